namespace Velmora.Game.CardModels;

/// <summary>Its merge raises an enemy on the rival's road, or in Co-op one on each road.</summary>
public sealed class NecromancerElfModel() : CardModel(baseMetaId)
{
    public const int baseMetaId = 415;

    public override void OnMerged(GameCard other)
    {
        if (!ClaimMerge(other))
        {
            return;
        }

        if (IsCoop)
        {
            Road.CreateSummonEnemy(dot);
        }

        Fighter.Rival.enemySpawner.CreateSummonEnemy(dot);
    }
}
