namespace Velmora;

/// <summary>The root of a battle: its two sides, its start and its end.</summary>
public sealed partial class GamePlay : Component
{
    private const int StartDelayMilliseconds = 500;

    private bool isActive;

    /// <summary>The live battle.</summary>
    public static GamePlay? Instance { get; private set; }

    public GameFighter selfFighter { get; }

    /// <summary>The rival, or in Co-op the partner.</summary>
    public GameFighter rivalFighter { get; }

    /// <summary>The damage, heal and SP numbers that float over the battle.</summary>
    public FloatingNumbers Numbers { get; } = new();

    public UserBattleData.BattleMode battleMode { get; private set; }
    public bool CoopMode => battleMode == UserBattleData.BattleMode.Coop;

    /// <summary>The battle has ended, and nothing starts it again.</summary>
    public bool IsOver { get; private set; }

    /// <summary>Is told the mode and whether the player won, once, inside the call that ends the battle.</summary>
    public Action<UserBattleData.BattleMode, bool> ShowResult { get; set; } =
        static (mode, win) => BattleResultDialog.Show(mode, win);

    /// <summary>Sets the battle up from two decks, each a map from card id to level in the order of its slots.</summary>
    public void GameInit(Dictionary<int, int> selfCards, Dictionary<int, int> rivalCards, UserBattleData.BattleMode mode)
    {
        battleMode = mode;
        selfFighter.GameInit(selfCards, UserCardData.CardCriticDamage);
        rivalFighter.GameInit(rivalCards, 0);
        if (UserBattleData.PlayerUseAI)
        {
            selfFighter.With(new AIPlayer(selfFighter));
        }

        if (!UserData.InBattleGuide)
        {
            rivalFighter.With(new AIPlayer(rivalFighter));
        }

        RecordPlay(selfCards.Keys);
        BossTimer = GameConstance.BossAppearTime(BossCount);
        GenerateBossId();
        Dress(UserBattlefieldData.CurrentBattlefieldId());
    }

    /// <summary>Lets both sides buy and power up; nothing moves yet.</summary>
    public void GamePrepare()
    {
        selfFighter.PrepareOk();
        rivalFighter.PrepareOk();
    }

    /// <summary>Prepares at once, and sets the boards and roads going half a second later.</summary>
    public void GameStart() => StartAfterDelay().Forget();

    /// <summary>Whether touches, the countdown and the computer opponent run.</summary>
    public bool Active() => isActive;

    public void SetActive(bool active) => isActive = active && !IsOver;

    public void SetFightersPause(bool pause)
    {
        selfFighter.SetPause(pause);
        rivalFighter.SetPause(pause);
    }

    public void GameSurrender()
    {
        if (!IsOver)
        {
            selfFighter.Life = 0;
            GameEnd();
        }
    }

    public void GameEnd()
    {
        if (!IsOver)
        {
            Stop();
            ShowResult(battleMode, !CoopMode && selfFighter.Life > 0);
        }
    }

    public void DestroyGamePlay()
    {
        // The scene goes at once, so that none of its delayed calls can ask for an asset that has been released.
        Node.DestroyNow();
        BattleAssetsManager.ReleaseAllBattleAssets();
    }

    protected override void Awake() => Instance = this;

    protected override void Update()
    {
        if (isActive)
        {
            UpdateTouch();
            UpdateBossTimer();
        }
    }

    protected override void OnDestroy()
    {
        Stop();
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private async Task StartAfterDelay()
    {
        GamePrepare();
        await Wait.Milliseconds(StartDelayMilliseconds, this);
        if (IsOver)
        {
            return;
        }

        selfFighter.GameStart();
        rivalFighter.GameStart();
        isActive = true;
        if (CoopMode)
        {
            StartWave();
        }
    }

    private void Stop()
    {
        if (!IsOver)
        {
            (IsOver, isActive) = (true, false);
            nextWaveCall.Cancel();
            selfFighter.GameEnd();
            rivalFighter.GameEnd();
        }
    }

    private void RecordPlay(IEnumerable<int> cardIds)
    {
        if (CoopMode)
        {
            UserBattleData.CoopPlayedTimes++;
        }

        foreach (var id in cardIds)
        {
            UserAchievementData.AddAchievementRecord(UserAchievementData.AchievementType.BattleCardIdCount, id, 1);
            UserQuestData.AddQuestCurrentValueViaType(QuestType.UseCardBattle, id, 1);
        }
    }
}
