namespace Velmora.Game.CardModels;

/// <summary>After every tenth shot it holds its fire and runs a laser back along the road, dealing effect 1.</summary>
public sealed class XRayElfModel() : CardModel(baseMetaId)
{
    public const int baseMetaId = 303;

    private const int laserRequire = 10;

    private Laser? laser;

    public override IEnumerable<string> AttackEffects => [AttackEffect.Laser];
    public int ShootCount { get; private set; }

    public override void OnRemove() => laser?.Life.ReleaseNow();

    public override void Update(float dt)
    {
        if (laser is null)
        {
            base.Update(dt);
        }
        else if (laser.IsSpent)
        {
            laser.Life.ReleaseNow();
        }
        else
        {
            laser.Advance(Position, dt);
        }
    }

    protected override void Shoot()
    {
        base.Shoot();
        ShootCount = (ShootCount + 1) % laserRequire;
        if (ShootCount == 0 && GameCard.Target is { } target)
        {
            PlayLaser(target);
        }
    }

    private void PlayLaser(GameEnemy target)
    {
        var damage = (long)GetEffect1ValueWithDot();
        laser = Fighter.ShowEffect<Laser>(AttackEffect.Laser, Position);
        laser.StartAt(target);
        laser.Area.Arm(Fighter, float.PositiveInfinity, enemy => Strike(enemy, damage));
        GameCard.sp.PlayIdle();

        // The laser may also run out by itself while the card sleeps, and from then on be another card's.
        laser.Life.onRelease = () => laser = null;
    }
}
