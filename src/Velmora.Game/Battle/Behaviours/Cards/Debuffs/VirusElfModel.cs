/*
 * A hit only plants the infection; the damage comes later, when the buff's OnClear calls LeavePool
 * to arm an area effect.
 */
namespace Velmora.Game.CardModels;

/// <summary>Infects its target, which leaves a pool that deals effect 1 twice a second for effect 2 seconds.</summary>
public sealed class VirusElfModel() : BuffGiverModel(baseMetaId, GameBuff.Types.Infect, BuffIcon.Infect)
{
    public const int baseMetaId = 305;

    private const float PoolDamageInterval = 0.5f;

    public override IEnumerable<string> AttackEffects => [AttackEffect.Infect];

    public override void AfterAttackHit(GameEnemy target)
    {
        if (CanBuff(target))
        {
            var infection = CreateBuff(target);
            // The position is read when the buff is cleared, not at the hit, so the pool lies
            // where the enemy has got to.
            infection.OnClear = () => LeavePool(target.Node.Position);
            target.AddBuff(infection);
        }
    }

    protected override void Shoot()
    {
        base.Shoot();
        PlayOnce(AttackClip);
        GameCard.sp.UpdateCurrentTime();
    }

    private void LeavePool(Vector2 position)
    {
        // The card may have left play since the hit, and then no pool appears.
        if (IsInPlay)
        {
            // Fixed here, so one pool deals the same base damage throughout its life.
            var damage = (long)GetEffect1ValueWithDot();
            Fighter.ShowEffect<GameContinuousAOE>(AttackEffect.Infect, position)
                .Arm(Fighter, GetEffect2Value(), enemy => Strike(enemy, damage), PoolDamageInterval);
        }
    }
}
