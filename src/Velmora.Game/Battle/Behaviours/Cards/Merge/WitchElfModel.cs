namespace Velmora.Game.CardModels;

/// <summary>Its merge conjures a one-star card of the deck on a free cell.</summary>
public sealed class WitchElfModel() : CardModel(baseMetaId)
{
    public const int baseMetaId = 410;

    public override void OnMerged(GameCard other)
    {
        if (ClaimMerge(other))
        {
            Board.CreateRandom();
        }
    }
}
