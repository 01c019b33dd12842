namespace Velmora.Game.CardModels;

/// <summary>Dropped on a card with as many stars, it swaps cells with that card. The board carries this out.</summary>
public sealed class TwinsElfModel() : CardModel(baseMetaId)
{
    public const int baseMetaId = 309;
}
