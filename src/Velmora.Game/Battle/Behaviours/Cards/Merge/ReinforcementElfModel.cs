namespace Velmora.Game.CardModels;

/// <summary>Dropped on a card with as many stars, it gives that card one more. The board carries this out.</summary>
public sealed class ReinforcementElfModel() : CardModel(baseMetaId)
{
    public const int baseMetaId = 417;
}
