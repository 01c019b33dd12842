namespace Velmora.Game.CardModels;

/// <summary>Has an effect 1 percent chance to send an enemy back to the start of its road, once for each enemy.</summary>
public sealed class BlackHoleElfModel() : BuffGiverModel(baseMetaId, GameBuff.Types.Teleported)
{
    public const int baseMetaId = 302;

    public override void AfterAttackHit(GameEnemy target)
    {
        if (Roll(GetEffect1Value()) && CanBuff(target))
        {
            var start = target.Spawner.roadNodeRoot;
            target.AddBuff(CreateBuff(target));
            (target.Node.Position, target.RoadNode, target.MovedDistance) = (start.Node.Position, start.NextNode, 0);
        }
    }
}
