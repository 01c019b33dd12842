namespace Velmora.Game.CardModels;

/// <summary>Poisons its target for good: effect 1 a second, at the strength and critical chance of the hit.</summary>
public sealed class PoisonElfModel() : BuffGiverModel(baseMetaId, GameBuff.Types.Poison, BuffIcon.Poison)
{
    public const int baseMetaId = 104;

    public override void AfterAttackHit(GameEnemy target)
    {
        if (CanBuff(target))
        {
            var critChance = GetCritChance();
            var poison = CreateBuff(target);
            poison.EffectValue = GetEffect1ValueWithDot();
            poison.SecondEffect = () => Strike(target, (long)poison.EffectValue, critChance);
            target.AddBuff(poison);
        }
    }
}
