namespace Velmora;

// How cards and bosses choose enemies and places.
public sealed partial class GameEnemySpawner
{
    private readonly List<GameEnemy> targetEnemyCache = new(40);
    private readonly List<GameEnemy> frontEnemyCache = [];
    private readonly Vector2[] roadPointsCache;
    private readonly float[] roadLengthsCache;

    public GameEnemy? FrontEnemy { get; private set; }
    public GameEnemy? StrongestEnemy { get; private set; }

    /// <summary>Whether an enemy walks the last stretch, which the two roads of Co-op share.</summary>
    public static bool IsEnemyInCoopPath(GameEnemy enemy) => enemy.Active() && enemy.RoadNode is { NextNode: null };

    public static float[] GetRoadLengthArr(IReadOnlyList<Vector2> points) => [.. points.Zip(points.Skip(1), Vector2.Distance)];

    public IReadOnlyList<Vector2> GetAllRoadPoints() => roadPointsCache;

    /// <summary>Whether this side may attack an enemy: one of its own road, or in Co-op one on the shared stretch.</summary>
    public bool CanTarget(GameEnemy enemy) => enemy.Spawner == this || (Battle.CoopMode && IsEnemyInCoopPath(enemy));

    /// <summary>The enemies that this side may attack, active or not. The next query on this road refills the list.</summary>
    public List<GameEnemy> GetAllTargetEnemy()
    {
        targetEnemyCache.Clear();
        targetEnemyCache.AddRange(enemyCollection);
        if (Battle.CoopMode)
        {
            foreach (var enemy in OtherRoad.enemyCollection)
            {
                if (IsEnemyInCoopPath(enemy))
                {
                    targetEnemyCache.Add(enemy);
                }
            }
        }

        return targetEnemyCache;
    }

    /// <summary>The enemies that are furthest along, front first. The list holds until the next call of this method.</summary>
    public List<GameEnemy> GetFrontNEnemy(int n)
    {
        frontEnemyCache.Clear();
        frontEnemyCache.AddRange(GetAllTargetEnemy());
        SortByDistance(frontEnemyCache, direction: -1);
        if (frontEnemyCache.Count > n)
        {
            frontEnemyCache.RemoveRange(n, frontEnemyCache.Count - n);
        }

        return frontEnemyCache;
    }

    public GameEnemy? GetRandomEnemy() => GetAllTargetEnemy() is { Count: > 0 } enemies ? enemies.RandomItem() : null;

    /// <summary>The leading enemy that does not carry a buff yet, or else the front one.</summary>
    public GameEnemy? GetDebuffRandomEnemy(string buffType) => Leader(without: buffType) ?? FrontEnemy;

    /// <summary>Every point along the road is as likely as any other.</summary>
    public Vector2 GetRandomRoadPoint()
    {
        var (stretch, share) = (0, 0f);
        Utility.WeightedRandomIndexAndScale(roadLengthsCache, ref stretch, ref share);
        return Vector2.Lerp(roadPointsCache[stretch], roadPointsCache[stretch + 1], share);
    }

    /// <summary>
    /// Enemies less than a unit apart count as level. That is no total order, which the library's sort requires, so this is
    /// an insertion sort; the lists are short and nearly in order anyway.
    /// </summary>
    private static void SortByDistance(List<GameEnemy> enemies, int direction)
    {
        for (var sorted = 1; sorted < enemies.Count; sorted++)
        {
            for (var i = sorted; i > 0 && (enemies[i - 1].MovedDistance - enemies[i].MovedDistance) * direction >= 1; i--)
            {
                (enemies[i - 1], enemies[i]) = (enemies[i], enemies[i - 1]);
            }
        }
    }

    private void UpdateFrontEnemy() => FrontEnemy = Leader(without: null);

    private void UpdateStrongestEnemy()
    {
        StrongestEnemy = null;
        foreach (var enemy in GetAllTargetEnemy())
        {
            if (enemy.Active() && enemy.Life > (StrongestEnemy?.Life ?? 0))
            {
                StrongestEnemy = enemy;
            }
        }
    }

    private GameEnemy? Leader(string? without)
    {
        GameEnemy? leader = null;
        foreach (var enemy in GetAllTargetEnemy())
        {
            if (enemy.Active() && enemy.MovedDistance > (leader?.MovedDistance ?? -1)
                && (without is null || enemy.GetBuff(without) is null))
            {
                leader = enemy;
            }
        }

        return leader;
    }
}
