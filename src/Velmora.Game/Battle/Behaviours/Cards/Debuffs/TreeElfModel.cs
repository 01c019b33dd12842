namespace Velmora.Game.CardModels;

/// <summary>Has an effect 1 percent chance to root an enemy for effect 2 seconds, once for each enemy.</summary>
public sealed class TreeElfModel() : BuffGiverModel(baseMetaId, GameBuff.Types.Freeze, BuffIcon.Freeze)
{
    public const int baseMetaId = 109;

    public override void AfterAttackHit(GameEnemy target)
    {
        if (Roll(GetEffect1Value()) && target.GetBuff(GameBuff.Types.FreezeOver) is null)
        {
            var freeze = CreateBuff(target);
            freeze.DieTime = GetEffect2Value();
            freeze.UpdateEffect = () => target.SpeedScale = 0;
            target.AddBuff(freeze);
            target.AddBuff(new GameBuff(target, GameBuff.Types.FreezeOver));
        }
    }
}
