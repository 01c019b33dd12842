namespace Velmora;

// When enemies appear, and how strong they are.
public sealed partial class GameEnemySpawner
{
    private readonly PendingCall bossCall = new();

    /// <summary>The life of a normal enemy at the moment; the other kinds derive theirs from it.</summary>
    private long baseLife;
    private long baseLifeAdd;
    private float gameTime;

    /// <summary>The last whole second that has ticked.</summary>
    private int gameTimeT;

    private bool bossPhase;
    private int rivalAddEnemyCount;
    private float rivalAddEnemyInterval;
    private bool duringWave;
    private bool enemyAppearOver;
    private int coopSelfEnemyCount;

    /// <summary>When false, only the enemies that are created by hand walk the road.</summary>
    public bool FollowsSchedule { get; set; } = true;

    /// <summary>Starts the clock over with the numbers of the present phase or wave.</summary>
    public void UpdateNumberData()
    {
        (gameTime, gameTimeT, rivalAddEnemyCount, rivalAddEnemyInterval) = (0, -1, 0, 0);
        if (Battle.CoopMode)
        {
            (baseLifeAdd, coopSelfEnemyCount, enemyAppearOver) = (GameConstance.CoopBaseLifeAdd(Battle.Wave), 0, false);
        }
        else
        {
            baseLife = GameConstance.EnemyBaseLife(Battle.BossCount);
            baseLifeAdd = GameConstance.EnemyBaseLifeAdd(Battle.BossCount);
        }
    }

    public void StartWave()
    {
        duringWave = true;
        UpdateNumberData();
    }

    public void WaveEnd() => duringWave = false;

    /// <summary>Queues one extra enemy for a kill on the other road.</summary>
    public void RivalAdd()
    {
        if (isActive)
        {
            rivalAddEnemyInterval = MathF.Max(rivalAddEnemyInterval, 0);
            rivalAddEnemyCount++;
        }
    }

    /// <summary>Draws the road's enemies together into a boss, which gains half of the life that they had left.</summary>
    public void BossAppear(int id)
    {
        var absorbed = rivalAddEnemyCount * baseLife;
        foreach (var enemy in enemyCollection)
        {
            enemy.SetActive(false);
            absorbed += enemy.Life;
            new Sequence(enemy.Node)
                .Append(enemy.Node.TweenMove(spBossPos, 0.8f))
                .AppendInterval(0.2f)
                .Append(enemy.Node.TweenScale(0, 0.3f))
                .OnComplete(enemy.DestroyNode);
            OnEnemyRemoved?.Invoke(this, enemy);
        }

        (rivalAddEnemyCount, bossPhase) = (0, true);
        enemyCollection.Clear();
        bossCall.Schedule(1, () => BringBoss(id, GameConstance.BossBaseLife(Battle.BossCount) + (long)(absorbed * 0.5f)));
    }

    public void OnBossOver()
    {
        bossPhase = false;
        UpdateNumberData();
    }

    private void BringBoss(int id, long life)
    {
        var boss = CreateBoss(id, life);
        boss.SetActive(false);
        boss.Node.Position = spBossPos;
        new Sequence(boss.Node)
            .AppendInterval(1)
            .Append(boss.Node.TweenMove(roadNodeRoot.Node.Position, 0.8f))
            .AppendInterval(1)
            .OnComplete(() => boss.SetActive(!Battle.IsOver));
    }

    private void UpdateSchedule(float dt)
    {
        if (Battle.CoopMode)
        {
            UpdateCoop(dt);
        }
        else if (!bossPhase)
        {
            UpdateDuel(dt);
        }
    }

    /// <summary>Advances the clock. After a long frame the seconds that were missed tick one to a frame.</summary>
    private bool Tick(float dt)
    {
        gameTime += dt;
        var ticks = (int)gameTime > gameTimeT;
        gameTimeT += ticks ? 1 : 0;
        return ticks;
    }

    private void UpdateDuel(float dt)
    {
        if (rivalAddEnemyInterval >= 0 && (rivalAddEnemyInterval -= dt) < 0 && rivalAddEnemyCount > 0)
        {
            rivalAddEnemyCount--;
            rivalAddEnemyInterval = GameConstance.RivalAddEnemyInterval;
            CreateNormal(baseLife);
        }

        if (!Tick(dt))
        {
            return;
        }

        if (UserData.InBattleGuide)
        {
            CreateNormal(gameTime > 20 ? 200 : 100);
        }
        else
        {
            SpawnDuelSecond(gameTimeT, Battle.BossCount);
        }
    }

    private void SpawnDuelSecond(int second, int phase)
    {
        bool IsDue(int period) => second > 0 && second % period == 0;

        baseLife += IsDue(GameConstance.EnemyBaseLifeTime(phase)) ? baseLifeAdd : 0;
        if (IsDue(GameConstance.EnemyFreshElite(phase)))
        {
            CreateElite(5 * baseLife);
        }
        else if (IsDue(GameConstance.EnemyFreshSmall(phase)))
        {
            CreateSmall(baseLife / 2);
        }
        else if (second == 0 || IsDue(GameConstance.EnemyFreshNormal(phase)))
        {
            CreateNormal(baseLife);
        }
    }

    private void UpdateCoop(float dt)
    {
        if (!duringWave || enemyAppearOver || !Tick(dt))
        {
            return;
        }

        var wave = Battle.Wave;
        baseLife += baseLifeAdd;
        if (GameConstance.IsCoopBossWave(wave))
        {
            enemyAppearOver = true;
            CreateBoss(Battle.BossId, (long)(GameConstance.CoopBossLifeAddp(wave) * baseLife));
            return;
        }

        var isEliteWave = GameConstance.IsCoopEliteWave(wave);
        if (isEliteWave && coopSelfEnemyCount == 0)
        {
            CreateElite((long)MathF.Round(GameConstance.CoopEliteLifeAddp(wave) * baseLife));
        }

        if (isEliteWave && coopSelfEnemyCount >= GameConstance.CoopEnemyCount - GameConstance.CoopSmallEnemyCount(wave))
        {
            CreateSmall(baseLife / 2);
        }
        else
        {
            CreateNormal(baseLife);
        }

        enemyAppearOver = ++coopSelfEnemyCount >= GameConstance.CoopEnemyCount;
    }

    private void CheckWaveEnd()
    {
        // Summoned enemies also die between waves, when there is no wave to end.
        if (duringWave && enemyAppearOver && OtherRoad.enemyAppearOver && EnemyCount == 0 && OtherRoad.EnemyCount == 0)
        {
            Battle.WaveEnd();
        }
    }
}
