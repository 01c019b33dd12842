namespace Velmora.Game.CardModels;

/// <summary>Every hit slows its target by a further effect 1 percent.</summary>
public sealed class IceElfModel() : BuffGiverModel(baseMetaId, GameBuff.Types.IceSlow, BuffIcon.Slow)
{
    public const int baseMetaId = 105;

    public override void AfterAttackHit(GameEnemy target) => AddSlowLayer(target);
}
