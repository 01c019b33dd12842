namespace Velmora.Game.CardModels;

/// <summary>Throws mines that deal its attack. One in ten is a super mine, which also takes a share of each life.</summary>
public sealed class BombElfModel() : TrapModel(baseMetaId, AttackEffect.Bomb)
{
    public const int baseMetaId = 402;

    private const float MineSeconds = 120;
    private const float FuseDistance = 40;
    private const float SuperPercent = 10;
    private const float SuperLifeShare = 0.02f;

    protected override void InstallTrap()
    {
        var isSuper = Roll(SuperPercent);
        var thrown = Throw(mine =>
        {
            mine.Arm(Fighter, MineSeconds, onUpdate: OnTrapUpdate);
            (mine.Damage, mine.isSuper) = (GetAttackValue(), isSuper);
        });
        thrown.Get<Rig>()?.Play(isSuper ? "DaiJi_gaoji" : "DaiJi");
    }

    private static bool IsSteppedOn(GameContinuousAOE mine)
    {
        foreach (var enemy in mine.others)
        {
            if (Vector2.Distance(enemy.Node.Position, mine.Node.Position) < FuseDistance)
            {
                return true;
            }
        }

        return false;
    }

    private void OnTrapUpdate(GameContinuousAOE mine, float dt)
    {
        if (!mine.hasTriggerd && IsSteppedOn(mine))
        {
            Explode(mine);
        }
    }

    private void Explode(GameContinuousAOE mine)
    {
        mine.hasTriggerd = true;
        mine.others.ForEach(enemy => Strike(enemy, (long)(mine.Damage + (mine.isSuper ? enemy.Life * SuperLifeShare : 0))));
        mine.Node.Sorting = EffectSorting.InTheAir;
        if (mine.Get<Rig>() is { } figure)
        {
            figure.Play(mine.isSuper ? "Boom_gaoji" : "Boom");

            // Shortening its life, unlike a delayed call, cannot reach the mine after it has gone back to the pool.
            mine.lifeInterval = mine.hasExistTime + figure.Duration;
        }
    }
}
