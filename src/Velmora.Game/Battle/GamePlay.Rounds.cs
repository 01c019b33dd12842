namespace Velmora;

// The boss cycle of a duel and the waves of Co-op.
public sealed partial class GamePlay
{
    private const float SecondsBetweenWaves = 1;

    private readonly List<int> bossIds = [.. BossModel.BossList.Keys];
    private readonly PendingCall nextWaveCall = new();

    /// <summary>Raised with the seconds left in every frame of the countdown.</summary>
    public event Action<float>? BossTimerEvent;

    /// <summary>Raised with the next boss's id when both are over. Answer with <see cref="AfterRandomBoss"/>.</summary>
    public event Action<int>? BossOverEvent;

    /// <summary>The bosses that are over in a duel, or that were killed in Co-op.</summary>
    public int BossCount { get; set; }

    public int Wave { get; set; } = 1;

    /// <summary>A duel's next boss, or the boss of the present waves.</summary>
    public int BossId { get; set; }

    public float BossTimer { get; set; }

    /// <summary>0 during the countdown, 2 while both bosses are out, and 1 from then until the next has been announced.</summary>
    public int BossPhase { get; private set; }

    /// <summary>One road's boss was killed or got through.</summary>
    public void BossOver()
    {
        if (!isActive || BossPhase <= 0)
        {
            return;
        }

        if (BossPhase == 2)
        {
            BossPhase = 1;
        }
        else
        {
            GenerateBossId();
            BossOverEvent?.Invoke(BossId);
        }
    }

    public void AfterRandomBoss()
    {
        BossPhase--;
        BossCount++;
        BossTimer = GameConstance.BossAppearTime(BossCount);
        selfFighter.enemySpawner.OnBossOver();
        rivalFighter.enemySpawner.OnBossOver();
    }

    public void StartWave()
    {
        selfFighter.StartWave();
        rivalFighter.StartWave();
    }

    public void WaveEnd()
    {
        selfFighter.WaveEnd();
        rivalFighter.WaveEnd();
        if (!IsOver)
        {
            nextWaveCall.Schedule(SecondsBetweenWaves, NextWave);
        }
    }

    /// <summary>Announces the next wave, which waits for <see cref="StartWave"/>.</summary>
    public void NextWave()
    {
        Wave++;
        GenerateBossId();
        EventManager.Instance.Emit(BattleWaveChangedEvent.Create(Wave - 1, Wave));
    }

    private void GenerateBossId() => BossId = CoopMode ? GameConstance.CalculateCoopBossId(Wave, bossIds) : bossIds.RandomItem();

    private void UpdateBossTimer()
    {
        if (CoopMode || BossPhase > 0 || UserData.InBattleGuide)
        {
            return;
        }

        BossTimer -= Time.DeltaTime;
        if (BossTimer <= 0)
        {
            BossTimer = 0;
            selfFighter.enemySpawner.BossAppear(BossId);
            rivalFighter.enemySpawner.BossAppear(BossId);
            BossPhase = 2;
            EventManager.Instance.Emit(BattleBossAppearEvent.Create(BossId));
        }

        BossTimerEvent?.Invoke(BossTimer);
    }
}
