namespace Velmora.Tools;

/// <summary>Watches one side through a battle: how long its bosses last, the longest stretches with nothing to do, and
/// how fast its hearts go.</summary>
public sealed class PaceWatch
{
    private readonly GameFighter side;
    private readonly List<BattlePace.BossPhase> phases = [];
    private readonly Dictionary<GameEnemy, (int Number, double Start)> bosses = [];
    private double seconds;
    private double idle;
    private double longestIdle;
    private int ordinaryEnemies;
    private double bossOnly;
    private double longestBossOnly;
    private double? firstHeartLost;
    private double? lastHeartLost;

    public PaceWatch(GameFighter side)
    {
        this.side = side;
        side.enemySpawner.OnEnemyAdded += OnAdded;
        side.enemySpawner.OnEnemyRemoved += OnRemoved;
    }

    /// <summary>Counts a frame of the running battle.</summary>
    public void Step(double frameSeconds)
    {
        if (!side.Battle.Active())
        {
            return;
        }

        seconds += frameSeconds;
        idle = CanAct() ? 0 : idle + frameSeconds;
        longestIdle = Math.Max(longestIdle, idle);
        bossOnly = ordinaryEnemies > 0 ? 0 : bossOnly + frameSeconds;
        longestBossOnly = Math.Max(longestBossOnly, bossOnly);
        WatchHearts();
    }

    /// <summary>A boss still on the road when the battle ends was not killed.</summary>
    public BattlePace Finish()
    {
        side.enemySpawner.OnEnemyAdded -= OnAdded;
        side.enemySpawner.OnEnemyRemoved -= OnRemoved;
        phases.AddRange(bosses.Select(boss => Phase(boss.Key, boss.Value, killed: false)));
        bosses.Clear();
        WatchHearts();
        return new BattlePace(
            [.. phases.OrderBy(phase => phase.Number)], Math.Round(longestIdle, 1), Math.Round(longestBossOnly, 1),
            lastHeartLost - firstHeartLost is double span ? Math.Round(span, 1) : null);
    }

    private void OnAdded(GameEnemySpawner road, GameEnemy enemy)
    {
        if (enemy.BossId > 0)
        {
            bosses[enemy] = (phases.Count + bosses.Count, seconds);
        }
        else
        {
            ordinaryEnemies++;
        }
    }

    /// <summary>A boss leaves its road by death, or by reaching the end, after which it has no waypoint ahead.</summary>
    private void OnRemoved(GameEnemySpawner road, GameEnemy enemy)
    {
        if (bosses.Remove(enemy, out var boss))
        {
            phases.Add(Phase(enemy, boss, killed: enemy.RoadNode is not null));
        }
        else if (enemy.BossId == 0)
        {
            ordinaryEnemies--;
        }
    }

    /// <summary>The hearts are read rather than heard, since the last one may go in the frame that ends the battle.</summary>
    private void WatchHearts()
    {
        if (side.Life < GameConstance.MaxLife)
        {
            firstHeartLost ??= seconds;
        }

        if (side.Life <= 0)
        {
            lastHeartLost ??= seconds;
        }
    }

    private BattlePace.BossPhase Phase(GameEnemy boss, (int Number, double Start) entry, bool killed) =>
        new(entry.Number, boss.BossId, Math.Round(seconds - entry.Start, 1), killed, boss.MaxLife);

    /// <summary>Whether the side can summon, power up or merge.</summary>
    private bool CanAct()
    {
        var board = side.cardManager;
        var summons = side.ScorePoint >= side.BuyCost && board.GetEmptyPosCount() > 0;
        var powersUp = board.GetCardCount() > 0 && side.cardIds.Any(id => side.GetCardPower(id) is var level
            && level < GameConstance.MaxPowerUp && side.ScorePoint >= GameConstance.CostPowerUp[level]);
        var merges = board.cards.Values.Where(card => card.Dot < GameConstance.MaxDot)
            .CountBy(card => (card.Id, card.Dot)).Any(kind => kind.Value >= 2);
        return summons || powersUp || merges;
    }
}
