namespace Velmora.Game.CardModels;

/// <summary>Pays effect 1 SP for each of the two cards of its merge.</summary>
public sealed class SpStoneModel() : CardModel(baseMetaId)
{
    public const int baseMetaId = 207;

    public override void OnMerged(GameCard other) => Fighter.AddScorePoint((int)GetEffect1Value());
}
