namespace Velmora.Game.CardModels;

/// <summary>Merges with any kind of card, and lets that card act as if it had met its own kind.</summary>
public sealed class RainbowElfModel() : CardModel(baseMetaId)
{
    public const int baseMetaId = 304;

    public override void OnMerged(GameCard other)
    {
        if (other.model is { id: not baseMetaId } partner)
        {
            partner.OnMerged(GameCard);
        }
    }
}
