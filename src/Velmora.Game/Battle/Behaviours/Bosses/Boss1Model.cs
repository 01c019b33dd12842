/*
 * Each cast halts the boss for its clip while two normal minions and then a fast one appear, half
 * a second apart.
 */
namespace Velmora.Game.BossModels;

/// <summary>Summons three minions, each with a share of the life that it has left.</summary>
public sealed class Boss1Model() : BossModel(Id)
{
    public const int Id = 911;

    private const float SummonInterval = 0.5f;

    protected override void CastSkill(GameEnemy owner)
    {
        base.CastSkill(owner);
        Summon(owner, EnemyType.Normal, 0.1f);
        owner.Invoke(() => Summon(owner, EnemyType.Normal, 0.1f), SummonInterval);
        owner.Invoke(() => Summon(owner, EnemyType.Fast, 0.05f), 2 * SummonInterval);
    }

    private void Summon(GameEnemy owner, EnemyType type, float lifeShare)
    {
        // The delayed summons may fall due after the boss has left the road.
        if (owner.Active())
        {
            // Taken from the life left at that moment: 1000 gives 100, while 5 gives 0.5, cut to 0
            // and raised to 1.
            Fighter.enemySpawner.CreateEnemy(type, Math.Max(1, (long)(owner.Life * lifeShare)), bossId: 0);
        }
    }
}
