namespace Velmora.Game.CardModels;

/// <summary>Dropped on a card with as many stars, it becomes a copy of that card. The board carries this out.</summary>
public sealed class GhostElfModel() : CardModel(baseMetaId)
{
    public const int baseMetaId = 404;
}
