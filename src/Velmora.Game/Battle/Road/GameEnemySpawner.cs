/*
 * Runs one side's road from an enemy's creation to its death or arrival. GameInit must come first,
 * as it makes the pools for all kinds but bosses; GameStart then lets Update run, which spawns by
 * the schedule, picks the front and strongest enemies and moves everyone. Enemies report back
 * through OnEnemyDestroy or OnEnemyReachEnd, which pay points, shorten the list and tell the
 * battle what is over. The roads affect each other through OtherRoad: duel kills send enemies
 * across, and Co-op shares points and targets.
 */
namespace Velmora;

/// <summary>A side's road: the enemies on it, and what their deaths and arrivals mean.</summary>
public sealed partial class GameEnemySpawner : Component
{
    /// <summary>
    /// Counts the GameInit calls of all roads, so that each call gets pool names of its own.
    /// </summary>
    private static int serialId;

    private readonly Node coopEnemyParent;
    private readonly Vector2 spBossPos;
    private readonly Dictionary<EnemyType, ObjectPool> pools = [];
    private readonly List<GameEnemy> enemyCollection = new(20);
    /// <summary>
    /// Scratch list for sorting both Co-op roads together without mixing one road's enemies into
    /// the other's enemyCollection.
    /// </summary>
    private readonly List<GameEnemy> coopDrawOrder = [];
    private bool isActive;

    public GameEnemySpawner(GameFighter fighter, BattlefieldPlan.Side plan, Node coopEnemyParent)
    {
        (Fighter, spBossPos, this.coopEnemyParent) = (fighter, plan.BossPos, coopEnemyParent);
        roadPointsCache = plan.Road;
        roadLengthsCache = GetRoadLengthArr(plan.Road);
        var waypoints = new List<GameRoadNode>();
        foreach (var point in plan.Road)
        {
            // Passing the last waypoint links the pair in both directions; the first gets null.
            // The plan needs at least one point, or waypoints[0] throws.
            waypoints.Add(new GameRoadNode(waypoints.LastOrDefault()).At(point));
        }

        roadNodeRoot = waypoints[0];
        this.Add(waypoints);
    }

    public event Action<GameEnemySpawner, GameEnemy>? OnEnemyAdded;

    /// <summary>An enemy was killed, got through, or was absorbed by a boss.</summary>
    public event Action<GameEnemySpawner, GameEnemy>? OnEnemyRemoved;

    public GameFighter Fighter { get; }

    /// <summary>The first waypoint.</summary>
    public GameRoadNode roadNodeRoot { get; }

    public int EnemyCount => enemyCollection.Count;

    private GamePlay Battle => Fighter.Battle;
    private GameEnemySpawner OtherRoad => Fighter.Rival.enemySpawner;

    public void GameInit()
    {
        serialId++;
        AddPool(EnemyType.Normal, BattleAsset.EnemyTemplate, 4);
        AddPool(EnemyType.Fast, BattleAsset.SmallEnemyTemplate, 4);
        AddPool(EnemyType.Elite, BattleAsset.EliteEnemyTemplate, 2);
        // Co-op builds on this 100, since UpdateNumberData leaves baseLife alone there; in a duel
        // that call overwrites it.
        baseLife = 100;
        UpdateNumberData();

        void AddPool(EnemyType type, string key, int count)
        {
            var template = BattleAssetsManager.GetUniversalTemplate(key);
            pools[type] = ObjectPoolManager.Instance.CreateOrGetPool(key + serialId, template, count);
        }
    }

    public bool Active() => isActive;

    public void SetActive(bool active) => isActive = active;

    public void GameStart() => isActive = true;

    public void GameEnd()
    {
        isActive = false;
        enemyCollection.ForEach(static enemy => enemy.GameEnd());
        // A boss that is still waiting for its scheduled call must not be created after the end.
        bossCall.Cancel();
    }

    public GameEnemy CreateNormal(long life) => Create(EnemyType.Normal, life);

    public GameEnemy CreateSmall(long life) => Create(EnemyType.Fast, life);

    public GameEnemy CreateElite(long life) => Create(EnemyType.Elite, life);

    public GameEnemy CreateBoss(int id, long life) => Create(EnemyType.Boss, life, bossId: id);

    public GameEnemy? CreateEnemy(EnemyType type, long life, int bossId) => type switch
    {
        EnemyType.Normal or EnemyType.Fast or EnemyType.Elite => Create(type, life),
        EnemyType.Boss => CreateBoss(bossId, life),
        _ => null,
    };

    /// <summary>A card's summons: a burden in a duel, and easy points in Co-op.</summary>
    public GameEnemy CreateSummonEnemy(int dot) =>
        Battle.CoopMode ? Create(EnemyType.Normal, (long)(baseLife * 0.5f), points: 40 * dot) : CreateNormal(3 * baseLife);

    /// <summary>Counts a kill. An enemy that has left the road already is not counted again.</summary>
    public void OnEnemyDestroy(GameEnemy enemy)
    {
        if (!enemyCollection.Contains(enemy))
        {
            return;
        }

        // A kill sends an extra enemy across only in a duel and outside a boss phase, so a boss
        // killed in its phase sends none.
        if (!Battle.CoopMode && !bossPhase)
        {
            OtherRoad.RivalAdd();
        }

        AddScorePointsFromEnemy(enemy);
        RemoveEnemyFromCollection(enemy);
        if (Battle.CoopMode)
        {
            // Comes after the removal, since a wave ends only when both roads are empty, and
            // before the boss count rises, so WaveEnd runs with the old count.
            CheckWaveEnd();
            Battle.BossCount += enemy.BossId > 0 ? 1 : 0;
        }
        else if (enemy.BossId > 0)
        {
            Battle.BossOver();
        }
    }

    public void OnEnemyReachEnd(GameEnemy enemy)
    {
        if (Battle.CoopMode)
        {
            // In Co-op one arrival of any kind ends the battle, and it pays no points.
            RemoveEnemyFromCollection(enemy);
            Battle.GameEnd();
            return;
        }

        // In a duel a boss costs two lives and any other enemy one, and the arrival still pays its
        // points.
        Fighter.AddLife(enemy.BossId > 0 ? -2 : -1);
        RemoveEnemyFromCollection(enemy);
        AddScorePointsFromEnemy(enemy);
        if (enemy.BossId > 0)
        {
            Battle.BossOver();
        }
    }

    protected override void Update()
    {
        if (!isActive)
        {
            return;
        }

        if (FollowsSchedule)
        {
            UpdateSchedule(Time.DeltaTime);
        }

        UpdateFrontEnemy();
        UpdateStrongestEnemy();
        // An indexed loop, because an enemy that dies or arrives during GameUpdate leaves the list
        // at once, which would make a foreach throw.
        for (var i = 0; i < enemyCollection.Count; i++)
        {
            enemyCollection[i].GameUpdate(Time.DeltaTime);
        }
    }

    protected override void OnDestroy()
    {
        enemyCollection.Clear();
        foreach (var pool in pools.Values)
        {
            ObjectPoolManager.Instance.ClearPoolInTime(pool.Name, 1);
        }
    }

    private GameEnemy Create(EnemyType type, long life, int bossId = 0, int points = 0)
    {
        var enemy = type == EnemyType.Boss
            ? BattleAssetsManager.GetBossTemplate(bossId).Instantiate<GameEnemy>()
            : pools[type].GetNode<GameEnemy>();
        enemy.Node.SetParent(Battle.CoopMode ? coopEnemyParent : Node, keepWorldPlacement: false);
        (enemy.Spawner, enemy.EnemyType, enemy.BossId, enemy.Node.Scale) = (this, type, bossId, Vector2.One);
        enemy.speed = WalkingSpeedMeta.Of(type, bossId, Battle.CoopMode, Battle.BossCount);
        // GameInit reads the spawner, kind and boss id set above to find the start, the points and
        // the boss model. It also resets MovedDistance, by which the next call sorts.
        enemy.GameInit(life, points);
        AddEnemyToCollection(enemy);
        return enemy;
    }

    private void AddEnemyToCollection(GameEnemy enemy)
    {
        enemyCollection.Add(enemy);
        UpdateEnemySiblingIndex();
        EventManager.Instance.Emit(BattleEnemyCountChangedEvent.Create(Fighter.IsSelfPlayer, EnemyCount));
        OnEnemyAdded?.Invoke(this, enemy);
    }

    private void RemoveEnemyFromCollection(GameEnemy enemy)
    {
        enemyCollection.Remove(enemy);
        UpdateEnemySiblingIndex();
        UpdateCardTargetAfterRemove(enemy);
        if (Battle.CoopMode)
        {
            // The other side's cards may be aiming at this enemy on the shared stretch.
            OtherRoad.UpdateCardTargetAfterRemove(enemy);
        }

        EventManager.Instance.Emit(BattleEnemyCountChangedEvent.Create(Fighter.IsSelfPlayer, EnemyCount));
        OnEnemyRemoved?.Invoke(this, enemy);
    }

    private void AddScorePointsFromEnemy(GameEnemy enemy)
    {
        Fighter.AddScorePoint(enemy.ScorePoints);
        if (Battle.CoopMode)
        {
            Fighter.Rival.AddScorePoint(enemy.ScorePoints);
        }
    }

    private void UpdateCardTargetAfterRemove(GameEnemy enemy)
    {
        // Cleared at once rather than at the next Update, so that nothing picks an enemy that has
        // just left the road.
        FrontEnemy = FrontEnemy == enemy ? null : FrontEnemy;
        StrongestEnemy = StrongestEnemy == enemy ? null : StrongestEnemy;
        foreach (var card in Fighter.cardManager.cards.Values)
        {
            if (card.Target == enemy)
            {
                card.LoseTarget();
            }
        }
    }

    /// <summary>Draws the enemy that is furthest along on top. In Co-op the player's road orders both roads.</summary>
    private void UpdateEnemySiblingIndex()
    {
        var order = enemyCollection;
        if (Battle.CoopMode)
        {
            order = coopDrawOrder.ClearSelf();
            order.AddRange(Battle.selfFighter.enemySpawner.enemyCollection);
            order.AddRange(Battle.rivalFighter.enemySpawner.enemyCollection);
        }

        SortByDistance(order, direction: 1);
        for (var i = 0; i < order.Count; i++)
        {
            // Steps of 10 leave room for the effects, which SetSiblingIndex draws one above the
            // figure: the rearmost enemy gets 10 and 11, the next 20 and 21.
            order[i].SetSiblingIndex(10 + i * 10);
        }
    }
}
