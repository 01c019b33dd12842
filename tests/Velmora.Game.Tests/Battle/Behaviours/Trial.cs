namespace Velmora.Tests.Behaviours;

/// <summary>A battle about one card or boss, with the means to take chance and movement out of it.</summary>
internal sealed class Trial(BattleFixture battle, int id)
{
    public const int FirstBoss = 911;
    public const int Robot = 107;
    public const long Tough = 1_000_000;

    /// <summary>A level at which every card's chance is a certainty.</summary>
    public const int SureLevel = 5000;

    public GameFighter Self => battle.Self;
    public GameFighter Rival => battle.Rival;
    public GameCardManager Board => battle.Board;
    public GameEnemySpawner Road => battle.Road;
    public Driver Game => battle.Game;

    /// <summary>The card's table row, whose base values are those of a new card.</summary>
    public CardBaseMeta Row => MetaManager.cardBaseMetas[id];

    /// <summary>The SP gained since the start.</summary>
    public int Earned => Self.ScorePoint - GameConstance.StartScorePoint;

    /// <summary>The board as "cell:stars", in the order of the cells.</summary>
    public string Stars => string.Join(' ', Board.cards.OrderBy(cell => cell.Key).Select(cell => $"{cell.Key}:{cell.Value.Dot}"));

    public static long Lost(GameEnemy enemy) => enemy.MaxLife - enemy.Life;

    /// <summary>Places a card, by default the one on trial, that never strikes a critical hit.</summary>
    public GameCard Card(int cell = 7, int dot = 1, int? kind = null, int level = 1)
    {
        var card = Place(kind ?? id, cell, dot);
        card.model!.level = level;
        card.AddBuff(new GameBuff(card, GameBuff.Types.AccelerateCrit) { EffectValue = -1 });
        card.UpdateBuff(0);
        return card;
    }

    public GameCard Place(int kind, int cell, int dot = 1, GameFighter? side = null) => battle.Place(cell, kind, dot, side);

    private const float TrialBossSpeed = 10;

    /// <summary>
    /// An enemy on the road. A boss walks slowly, so that it stays on the road through all its skills whatever its speed
    /// in the table.
    /// </summary>
    public GameEnemy Walker(float distance = 0, long life = Tough, EnemyType type = EnemyType.Normal, int bossId = 0)
    {
        var enemy = battle.Spawn(life, distance, type, bossId);
        if (bossId > 0)
        {
            enemy.speed = TrialBossSpeed;
        }

        return enemy;
    }

    /// <summary>An enemy that stands still; by default above the middle of the board.</summary>
    public GameEnemy Dummy(float distance = 576, long life = Tough, EnemyType type = EnemyType.Normal, int bossId = 0)
    {
        var enemy = Walker(distance, life, type, bossId);
        enemy.AddBuff(new GameBuff(enemy, "Pinned") { UpdateEffect = () => enemy.SpeedScale = 0 });
        return enemy;
    }

    /// <summary>Puts the boss on trial on the road, and waits for its first skill.</summary>
    public GameEnemy CastingBoss(long life = Tough)
    {
        var boss = Walker(life: life, bossId: id);
        Game.Until(() => boss.bossModel!.SpeedScale == 0);
        return boss;
    }

    /// <summary>What an enemy loses in each of the next frames in which it is hurt.</summary>
    public List<long> Hits(GameEnemy enemy, int count = 1)
    {
        List<long> hits = [];
        while (hits.Count < count)
        {
            var life = enemy.Life;
            Game.Until(() => enemy.Life != life);
            hits.Add(life - enemy.Life);
        }

        return hits;
    }

    /// <summary>The seconds until a condition holds.</summary>
    public double Time(Func<bool> condition)
    {
        var start = Game.Host.Seconds;
        Game.Until(condition, patience: 120);
        return Game.Host.Seconds - start;
    }

    public void Takes(double seconds, Func<bool> condition) => Assert.Equal(seconds, Time(condition), tolerance: 0.06);

    /// <summary>The share of its own speed at which an enemy walks.</summary>
    public double Pace(GameEnemy enemy)
    {
        Game.Step();
        var before = enemy.MovedDistance;
        Game.Step();
        return Math.Round((enemy.MovedDistance - before) / (enemy.speed * VirtualHost.FrameSeconds), 2);
    }

    /// <summary>Merges two new cards of the kind on trial with a real drag, into cell 1.</summary>
    public void MergePair(int dot = 1)
    {
        Card(0, dot);
        Card(1, dot);
        Drag(0, 1);
    }

    /// <summary>Drags a card, once it has grown to its full size.</summary>
    public void Drag(int from, int to)
    {
        Game.Wait(0.3);
        battle.Drag(from, to);
    }

    /// <summary>The effects of a kind that show in the battle.</summary>
    public List<T> Showing<T>()
        where T : Component => battle.Battle.FindAllBelow<T>();

    /// <summary>Waits for the card's first trap to be set, and then takes the card away.</summary>
    public GameContinuousAOE Trap(GameCard card)
    {
        var areas = Self.gameContinuousAOEManager.Areas;
        Game.Until(() => areas.Count > 0);
        Board.RemoveCardAt(card.Pos);
        return areas.Single();
    }

    public void End() => battle.Battle.GameEnd();
}
