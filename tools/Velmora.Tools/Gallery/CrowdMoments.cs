using BattleMode = Velmora.UserBattleData.BattleMode;

namespace Velmora.Tools;

/// <summary>The battles at their most crowded, each played from the menu to its worst moment.</summary>
public static class CrowdMoments
{
    private const int QueueBehindTheBoss = 12;

    public static IReadOnlyList<(string Name, Func<Driver, GamePlay> Play)> All { get; } =
    [
        ("duel", WorstDuel),
        ("coop-wave20", CoopWave20),
        ("boss-queue", BossWithAQueue),
    ];

    public static Func<Driver, GamePlay> Named(string name) => All.Single(moment => moment.Name == name).Play;

    /// <summary>The bench's battle: two full boards of seven-star cards, firing at 60 enemies.</summary>
    public static GamePlay WorstDuel(Driver game)
    {
        WorstCase.Match();
        var battle = game.UntilBattle();
        game.Until(battle.Active);
        var worstCase = battle.Node.Attach(new WorstCase(battle));
        game.Until(() => worstCase.IsFull, patience: 60);
        game.Wait(3);
        return battle;
    }

    /// <summary>Co-op's wave 20: its bosses, with a crowd of their followers that the boards cannot stop at once.</summary>
    public static GamePlay CoopWave20(Driver game)
    {
        MatchingDialog.Show(canCancel: false).PrepareBattleData(BattleMode.Coop);
        game.Until(() => GamePlay.Instance != null, patience: 60);
        GamePlay.Instance!.Wave = 20;
        var battle = game.UntilBattle();
        game.Until(battle.Active);
        WorstCase.FillBoards(battle, dot: 3);
        game.Until(() => BossesOut(battle) == 2, patience: 60);
        var followerLife = battle.FindAllBelow<GameEnemy>().First(enemy => enemy.EnemyType == EnemyType.Boss).MaxLife / 4;
        Queue(game, battle, count: 16, road => road.CreateSmall(followerLife));
        return battle;
    }

    /// <summary>A duel's boss on each road, with the rival's shadows queued up behind it, under both boards' fire.</summary>
    public static GamePlay BossWithAQueue(Driver game)
    {
        var battle = game.EnterBattle(BattleMode.PvP);
        game.Until(battle.Active);
        WorstCase.FillBoards(battle, dot: 4);
        battle.selfFighter.Life = battle.rivalFighter.Life = int.MaxValue;
        battle.BossTimer = 0.1f;
        game.Until(() => BossesOut(battle) == 2);
        Queue(game, battle, QueueBehindTheBoss, road => road.CreateNormal(GameConstance.EnemyBaseLife(battle.BossCount) * 30));
        return battle;
    }

    /// <summary>Sends enemies down both roads one after another, and lets them walk on for a while.</summary>
    private static void Queue(Driver game, GamePlay battle, int count, Action<GameEnemySpawner> send)
    {
        for (var enemy = 0; enemy < count; enemy++)
        {
            send(battle.selfFighter.enemySpawner);
            send(battle.rivalFighter.enemySpawner);
            game.Wait(0.4);
        }

        game.Wait(1);
    }

    private static int BossesOut(GamePlay battle) =>
        battle.FindAllBelow<GameEnemy>().Count(enemy => enemy.EnemyType == EnemyType.Boss && enemy.Active());
}
