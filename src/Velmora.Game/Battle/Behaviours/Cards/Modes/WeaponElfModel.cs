namespace Velmora.Game.CardModels;

/// <summary>Fires a bullet more for each star. At seven stars it fires two slow shots that slay or maim.</summary>
public sealed class WeaponElfModel() : CardModel(baseMetaId)
{
    public const int baseMetaId = 414;

    private const float SuperInterval = 4;
    private const float SecondShotDelay = 1;
    private const double SuperLifeShare = 0.2;

    public override IEnumerable<string> AttackEffects => [AttackEffect.Laser, AttackEffect.Death];
    public bool isSuperMode => dot >= GameConstance.MaxDot;

    public override float GetAttackSpeedValue() => isSuperMode ? SuperInterval : base.GetAttackSpeedValue();

    public override void GameInit()
    {
        base.GameInit();
        attackSpeedInterval = GetAttackSpeedValue();
    }

    /// <summary>Its stars alone decide about a kill; the chance from buffs does not count.</summary>
    public override void BeforeAttackHit(GameEnemy target)
    {
        if (isSuperMode && !target.IsBossOrElite)
        {
            Kill(target);
        }
    }

    protected override long GetBulletDamage(GameEnemy target) =>
        isSuperMode && target.IsBossOrElite ? (long)(target.Life * SuperLifeShare) : GetAttackValue();

    protected override void Shoot()
    {
        atkAnimationName = isSuperMode ? "GongJi_4" : "GongJi_2";
        for (var bullets = isSuperMode ? 1 : 1 + dot; bullets > 0; bullets--)
        {
            base.Shoot();
        }

        if (isSuperMode)
        {
            PlayOnce(atkAnimationName);
            GameCard.Invoke(ShootAgain, SecondShotDelay);
        }
    }

    private void ShootAgain()
    {
        if (IsInPlay && CardHasTarget)
        {
            base.Shoot();
        }
    }
}
