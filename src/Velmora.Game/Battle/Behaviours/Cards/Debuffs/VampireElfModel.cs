/*
 * A hit made while the card is in play attaches one buff, whose SecondEffect pays SP to this
 * card's Fighter.
 */
namespace Velmora.Game.CardModels;

/// <summary>Marks its target, which then pays effect 1 SP every effect 2 seconds.</summary>
public sealed class VampireElfModel() : BuffGiverModel(baseMetaId, GameBuff.Types.Absorb, BuffIcon.Absorb)
{
    public const int baseMetaId = 307;

    public override void AfterAttackHit(GameEnemy target)
    {
        if (IsInPlay && CanBuff(target))
        {
            // Amount and interval are read once, at the hit, so a later power-up leaves a running
            // drain as it is.
            var drain = CreateBuff(target);
            (drain.EffectValue, drain.EffectInterval) = (GetEffect1ValueWithDot(), GetEffect2Value());
            drain.SecondEffect = () => Fighter.AddScorePoint((int)drain.EffectValue);
            target.AddBuff(drain);
        }
    }
}
