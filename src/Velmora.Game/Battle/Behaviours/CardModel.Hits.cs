namespace Velmora.Game;

public abstract partial class CardModel
{
    /// <summary>The first step of a bullet's hit: the chance to kill outright, which bosses and elites are safe from.</summary>
    public virtual void BeforeAttackHit(GameEnemy target)
    {
        if (!target.IsBossOrElite && seckillChance > 0 && Rng.Value <= seckillChance)
        {
            Kill(target);
        }
    }

    /// <summary>The second step: the bullet's own damage.</summary>
    public virtual void OnBulletHit(GameEnemy target) => target.TakeHit(this);

    /// <summary>The last step. The target may be dead by now.</summary>
    public virtual void AfterAttackHit(GameEnemy target) { }

    public virtual HurtObj GetAttackHurt(GameEnemy target) =>
        CalculateHurt(target, GetBulletDamage(target), GetCritChance(), critDamage);

    public virtual float GetCritChance() => critChanceAdd + GameConstance.BaseCritChance;

    public virtual HurtObj CalculateHurt(GameEnemy target, long damage, float critChance, float critDamage) =>
        critChance > Rng.Value ? new HurtObj((long)Math.Round(damage * critDamage), true) : new HurtObj(damage, false);

    /// <summary>Takes an enemy off the road whatever its life. One that has left it already is not paid for again.</summary>
    protected static void Kill(GameEnemy enemy)
    {
        if (enemy.Active())
        {
            enemy.Spawner.OnEnemyDestroy(enemy);
            enemy.DestroyMe();
            enemy.Spawner.Fighter.ShowEffect(AttackEffect.Death, enemy.Node.Position);
        }
    }

    /// <summary>A bullet's damage before the roll for a critical hit.</summary>
    protected virtual long GetBulletDamage(GameEnemy target) => GetAttackValue();

    /// <summary>Deals damage that no bullet carried, with a roll for a critical hit.</summary>
    protected void Strike(GameEnemy enemy, long damage) => Strike(enemy, damage, GetCritChance());

    protected void Strike(GameEnemy enemy, long damage, float critChance)
    {
        var (hurt, isCrit) = CalculateHurt(enemy, damage, critChance, critDamage);
        enemy.AddHurt(hurt, isCrit);
    }
}
