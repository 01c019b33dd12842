/*
 * A hit on an enemy without this buff attaches one, whose update keeps the enemy's HurtScale in
 * step with the card.
 */
namespace Velmora.Game.CardModels;

/// <summary>Makes its target take effect 1 percent more damage from everything.</summary>
public sealed class CrabElfModel() : BuffGiverModel(baseMetaId, GameBuff.Types.HurtAdd, BuffIcon.HurtAdd)
{
    public const int baseMetaId = 204;

    public override void AfterAttackHit(GameEnemy target)
    {
        if (CanBuff(target))
        {
            var crack = CreateBuff(target, () => GetEffect1ValueWithDot() / 100);
            // Added after the handler from CreateBuff, which refreshes EffectValue first: 20
            // percent gives 0.2, then a scale of 1.2.
            crack.UpdateEffect += () => target.HurtScale = 1 + crack.EffectValue;
            target.AddBuff(crack);
        }
    }
}
