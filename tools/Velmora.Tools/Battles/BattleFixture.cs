namespace Velmora.Tools;

/// <summary>The real battle in a game without its screens. It gives the answers that the battle window would.</summary>
public sealed class BattleFixture
{
    /// <summary>About as long as a wave's banner or the draw of a boss shows.</summary>
    private const float AnnouncementSeconds = 2;

    /// <summary>Loads a battle, sets it up and steps the game until it runs.</summary>
    public BattleFixture(Driver game, BattleSetup setup)
    {
        Game = game;
        game.UntilLoaded();
        DataCache.Set(DataCache.Keys.SelfBattleCards, setup.SelfCards);
        DataCache.Set(DataCache.Keys.RivalBattleCards, setup.RivalCards);
        game.Await(BattleAssetsManager.LoadAllBattleAssets(setup.Mode, UserBattlefieldData.CurrentBattlefieldId()));
        Battle = BattleAssetsManager.LoadResErrorCount == 0 && BattleAssetsManager.battleSceneTemplate is { } scene
            ? scene.Instantiate<GamePlay>()
            : throw new DriverException($"The battle did not load.\n{string.Join('\n', game.Host.LogLines.TakeLast(8))}");

        UserBattleData.PlayerUseAI = setup.ComputerPlays;
        Battle.GameInit(setup.SelfCards, setup.RivalCards, setup.Mode);
        Rival.Get<AIPlayer>()?.Enabled = setup.ComputerPlays;
        Road.FollowsSchedule = Rival.enemySpawner.FollowsSchedule = setup.Spawns;
        Battle.BossTimer = setup.Spawns ? Battle.BossTimer : float.MaxValue;
        Battle.ShowResult = (_, won) => Results.Add(won);
        Battle.BossOverEvent += _ => Battle.Invoke(Battle.AfterRandomBoss, AnnouncementSeconds);
        EventManager.Instance.Register(BattleWaveChangedEvent.EventId, OnWaveChanged);
        if (setup.Starts)
        {
            Battle.GameStart();
            game.Until(Battle.Active);
        }
    }

    /// <summary>For a game that stops after its start-up, with the tutorial behind it. It never calls its server.</summary>
    public static GameOptions Options => new()
    {
        ServerUrl = "http://127.0.0.1:9",
        DebugConfig = new DebugConfig { SkipMenu = true, FinishGuidance = true },
    };

    public Driver Game { get; }
    public GamePlay Battle { get; }
    public GameFighter Self => Battle.selfFighter;
    public GameFighter Rival => Battle.rivalFighter;

    /// <summary>The player's board.</summary>
    public GameCardManager Board => Self.cardManager;

    /// <summary>The player's road.</summary>
    public GameEnemySpawner Road => Self.enemySpawner;

    /// <summary>Every result that the battle has reported: whether the player won.</summary>
    public List<bool> Results { get; } = [];

    /// <summary>Runs a still duel with the starting decks in a fresh game.</summary>
    public static void Play(Action<BattleFixture> play) => Play(new BattleSetup(), play);

    public static void Play(BattleSetup setup, Action<BattleFixture> play) =>
        FreshGame.Play(Options, game => play(new BattleFixture(game, setup)));

    /// <summary>Puts a card of its deck on a side's board, by default the player's.</summary>
    public GameCard Place(int cell, int id, int dot = 1, GameFighter? side = null)
    {
        var board = (side ?? Self).cardManager;
        board.CreateCard(cell, id, dot);
        return board.cards[cell];
    }

    /// <summary>Puts an enemy some way along a side's road, by default the player's.</summary>
    public GameEnemy Spawn(
        long life, float distance = 0, EnemyType type = EnemyType.Normal, int bossId = 0, GameFighter? side = null)
    {
        var enemy = (side ?? Self).enemySpawner.CreateEnemy(bossId > 0 ? EnemyType.Boss : type, life, bossId)
            ?? throw new ArgumentOutOfRangeException(nameof(type));
        enemy.MovedDistance = distance;
        while (enemy.RoadNode is { } ahead && Vector2.Distance(enemy.Node.Position, ahead.Node.Position) is var gap)
        {
            enemy.Node.Position = Vector2.Lerp(enemy.Node.Position, ahead.Node.Position, MathF.Min(1, distance / gap));
            if ((distance -= gap) <= 0)
            {
                break;
            }

            enemy.RoadNode = ahead.NextNode;
        }

        return enemy;
    }

    /// <summary>The middle of one of the player's cells.</summary>
    public Vector2 Cell(int cell) => Board.Node.Find($"Cell{cell}")!.Position;

    /// <summary>Drags from one of the player's cells to another with real pointer events.</summary>
    public void Drag(int from, int to) => Game.Drag(Cell(from), Cell(to));

    /// <summary>Takes the battle down, so that another can be set up in the same game.</summary>
    public void Close()
    {
        EventManager.Instance.Unregister(BattleWaveChangedEvent.EventId, OnWaveChanged);
        Battle.DestroyGamePlay();
        Game.Step();
    }

    private void OnWaveChanged(BaseGameEventArgs change) => Battle.Invoke(Battle.StartWave, AnnouncementSeconds);
}
