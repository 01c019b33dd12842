namespace Velmora;

/// <summary>A battle's head-up display: starts it, mirrors it, passes on the player's actions and ends its scene.</summary>
public sealed partial class BattleMainWindow : UIWindow<BattleMainWindow>
{
    private readonly Dictionary<GameEnemy, HpBar> enemyHpBars = [];
    private readonly List<(bool IsStrong, float Distance, HpBar Bar)> barOrder = [];
    /// <summary>How far beyond the screen's edges the strips reach that keep numbers on it.</summary>
    private const float Beyond = 1000;

    /// <summary>The cells of a board, five by three.</summary>
    private static readonly Vector2 BoardSize = new Vector2(5, 3) * GameConstance.CellSpacing;

    private readonly List<Rect> fixedBarBoxes = [];
    private GamePlay? attachedPlay;
    private ObjectPool? hpBarPool;
    private CommonDialog? surrenderQuestion;
    private CommonDialog? closeQuestion;
    private bool endShown;

    private GamePlay gamePlay => attachedPlay ?? throw new InvalidOperationException("The window has no battle yet.");

    private GameFighter Self => gamePlay.selfFighter;

    private GameFighter Rival => gamePlay.rivalFighter;

    private bool IsRunning => IsOpen && attachedPlay?.Active() == true;

    /// <summary>
    /// The game time of the last heart's break, on either side, once both rows show their lives; null while a break is
    /// still to come.
    /// </summary>
    public double? HeartsSettledSince =>
        (selfLifeDisplay.SettledSince, rivalLifeDisplay.SettledSince) is ({ } self, { } rival) ? Math.Max(self, rival) : null;

    /// <summary>The boxes of the bars and plates that stand over the battle, and the edges of the screen, which no number may cover.</summary>
    public IReadOnlyList<Rect> FixedBars
    {
        get
        {
            fixedBarBoxes.Clear();
            foreach (var bar in fixedBars)
            {
                if (bar.ActiveInHierarchy)
                {
                    fixedBarBoxes.Add(bar.WorldRect);
                }
            }

            var screen = Node.WorldRect;
            var (wide, high) = (screen.Width + 2 * Beyond, screen.Height + 2 * Beyond);
            fixedBarBoxes.Add(new Rect(screen.Left - Beyond, screen.Bottom - Beyond, Beyond, high));
            fixedBarBoxes.Add(new Rect(screen.Right, screen.Bottom - Beyond, Beyond, high));
            fixedBarBoxes.Add(new Rect(screen.Left - Beyond, screen.Bottom - Beyond, wide, Beyond));
            fixedBarBoxes.Add(new Rect(screen.Left - Beyond, screen.Top, wide, Beyond));
            return fixedBarBoxes;
        }
    }

    public static BattleMainWindow Show() =>
        OpenWindow(WindowAsset.BattleMainWindow) ?? throw new InvalidOperationException("The battle's templates are not loaded.");

    public void Init(GamePlay play)
    {
        attachedPlay = play;
        List<int> rivalCardSets = [.. BattleHandOver.RivalCards.Keys];
        rivalCardSets.Shuffle();
        play.GameInit(BattleHandOver.SelfCards, BattleHandOver.RivalCards, BattleHandOver.Mode);

        (pvpGroup.Active, coopGroup.Active) = (!play.CoopMode, play.CoopMode);
        rivalTopParent.At(0, play.CoopMode ? -75 : 0);
        InitPowers(BattleHandOver.SelfCards.Keys, rivalCardSets);
        UpdateSp(Self.ScorePoint);
        selfUserInfo.ShowInfo(BattleHandOver.PlayerInfo);
        rivalUserInfo.ShowInfo(BattleHandOver.RivalInfo);
        UpdateBossTime(play.BossTimer);
        selfLifeDisplay.Init(Self.Life);
        rivalLifeDisplay.Init(Rival.Life);
        UpdateWaveDisplay(play.Wave);
        emojiBubblePool = CreatePool("EmojiBubblePool", BattleUiItemAsset.EmojiBubble, 2);
        hpBarPool = CreatePool("HpBarPool", BattleUiItemAsset.HpBar, 10);
        InitEmojiIcons();
        Subscribe();
        CommonTip.Room = ToastRoom;
        SaveFaultNotice.Room = () => noticeRoom.WorldRect;
    }

    public void EnterWindow()
    {
        PlatformEntry.Report("battle_start", ("type", BattleHandOver.ReportedType(BattleHandOver.Mode)));
        if (UserData.InBattleGuide)
        {
            EnterGuide().Forget();
            return;
        }

        touchHolder.Active = false;
        if (gamePlay.CoopMode)
        {
            StartWave(gamePlay.Wave, gamePlay.GameStart);
        }
        else
        {
            PlayBossAni(gamePlay.GameStart);
        }
    }

    public void OnClickSurrender() => AskToSurrender().Forget();

    protected override void OnShow()
    {
        SetBattleListeners(true);
        App.CloseQuestion = AskBeforeClosing;
    }

    protected override void OnClose()
    {
        // The banners, the icon's flight and the roulette would all call back into the battle.
        this.KillTweens();
        RandomBossDialog.Close();
        surrenderQuestion?.Close();
        closeQuestion?.Close();

        enemyHpBars.Clear();
        foreach (var pool in new[] { emojiBubblePool, hpBarPool }.OfType<ObjectPool>())
        {
            ObjectPoolManager.Instance.ClearPool(pool.Name);
        }

        emojiBubblePool = hpBarPool = null;
        SetBattleListeners(false);
        App.CloseQuestion = null;
        CommonTip.Room = null;
        SaveFaultNotice.Room = null;
        if (attachedPlay != null)
        {
            Unsubscribe();
            attachedPlay.DestroyGamePlay();
        }

        BattleLoadingDialog.UiAssetsList.ForEach(UIRoot.root.ReleaseUiAsset);
        BattleLoadingDialog.EmojiAssetsList.ForEach(ResourceManager.Instance.ReleaseAll);
    }

    // After the battle's own frame, so that the bars do not trail their enemies and an end in this frame is known.
    protected override void LateUpdate()
    {
        UpdateHpBars();
        if (attachedPlay is { IsOver: true } && !endShown)
        {
            ShowEnd();
        }

        rivalPowerRow.Active = !SaveFaultNotice.Stands;

        // Hearts lost while the roulette stands over them break once it has gone.
        selfLifeDisplay.Held = rivalLifeDisplay.Held = RandomBossDialog.Instance != null;

        UpdatePowerArrows();
        surrenderBtn.Active = IsRunning && !UserData.InBattleGuide;
        if (IsRunning)
        {
            StartDueGuide();
        }
        else
        {
            surrenderQuestion?.Close();
        }

        // A closed window is asked about only while the battle would be lost; once it is over, OK would quit the menu.
        if (attachedPlay is not { IsOver: false })
        {
            closeQuestion?.Close();
        }
    }

    /// <summary>
    /// Once the battle is over, nothing more is announced over its board: the roulette goes, so that the last hearts
    /// break in sight, and so do the battle's toasts, which would stand over the result.
    /// </summary>
    private void ShowEnd()
    {
        endShown = true;
        RandomBossDialog.Close();
        CommonTip.Dismiss();
    }

    private async Task AskToSurrender()
    {
        surrenderQuestion = CommonDialog.Ask(Kit.Text("battle.surrender"));
        if (await surrenderQuestion.Results() && IsRunning)
        {
            gamePlay.GameSurrender();
        }
    }

    /// <summary>A window closed in the middle of a battle loses the battle, and with it any arena entry.</summary>
    private bool AskBeforeClosing()
    {
        if (attachedPlay is not { IsOver: false })
        {
            return false;
        }

        closeQuestion = BackKeyManager.AskToQuit();
        return true;
    }

    /// <summary>Toasts stand over the player's own board, clear of the timer, the hearts, the banners and the roads.</summary>
    private Rect ToastRoom() => Rect.Around(Self.cardManager.Node.Position, BoardSize);

    private ObjectPool CreatePool(string name, string templateKey, int count) => ObjectPoolManager.Instance.CreateOrGetPool(
        FormattableString.Invariant($"{name}_{InstanceId}"), UIRoot.root.GetCachedAsset(templateKey), count);

    private void SetBattleListeners(bool on)
    {
        EventManager.Instance.SetListener(BattleSpChangedEvent.EventId, OnSpChanged, on);
        EventManager.Instance.SetListener(BattleLifeChangedEvent.EventId, OnLifeChanged, on);
        EventManager.Instance.SetListener(BattleBossAppearEvent.EventId, OnBossAppear, on);
        EventManager.Instance.SetListener(BattleWaveChangedEvent.EventId, OnWaveChanged, on);
    }

    private void Subscribe()
    {
        gamePlay.BossTimerEvent += UpdateBossTime;
        gamePlay.BossOverEvent += OnBossOver;
        Self.OnReceiveEmojiEvent += ShowRivalEmoji;
        foreach (var fighter in new[] { Self, Rival })
        {
            fighter.OnBuyCardEvent += OnBuyCard;
            fighter.enemySpawner.OnEnemyAdded += OnEnemyAdded;
            fighter.enemySpawner.OnEnemyRemoved += OnEnemyRemoved;
        }
    }

    private void Unsubscribe()
    {
        gamePlay.BossTimerEvent -= UpdateBossTime;
        gamePlay.BossOverEvent -= OnBossOver;
        Self.OnReceiveEmojiEvent -= ShowRivalEmoji;
        foreach (var fighter in new[] { Self, Rival })
        {
            fighter.OnBuyCardEvent -= OnBuyCard;
            fighter.enemySpawner.OnEnemyAdded -= OnEnemyAdded;
            fighter.enemySpawner.OnEnemyRemoved -= OnEnemyRemoved;
        }
    }

    private void OnLifeChanged(BaseGameEventArgs args)
    {
        var change = (BattleLifeChangedEvent)args;
        (change.IsSelf ? selfLifeDisplay : rivalLifeDisplay).SetLife(change.NewAmount);
    }

    private void OnEnemyAdded(GameEnemySpawner road, GameEnemy enemy)
    {
        ReleaseHpBar(enemy);
        if (hpBarPool?.GetNode<HpBar>() is { } bar)
        {
            hpBarsContainer.Add(enemyHpBars[enemy] = bar);
            bar.SetTarget(enemy);
            bar.UpdateDisplay();
        }
    }

    private void OnEnemyRemoved(GameEnemySpawner road, GameEnemy enemy)
    {
        selfEnemyKilled += road == Self.enemySpawner ? 1 : 0;
        ReleaseHpBar(enemy);
    }

    private void ReleaseHpBar(GameEnemy enemy)
    {
        if (enemyHpBars.Remove(enemy, out var bar))
        {
            bar.Release();
        }
    }

    private void UpdateHpBars()
    {
        var numbers = attachedPlay?.Numbers;
        numbers?.SetBars(FixedBars);
        numbers?.Settle();

        // Strong enemies get their numbers first, and then those in front, which are the ones under fire.
        barOrder.Clear();
        foreach (var (enemy, bar) in enemyHpBars)
        {
            bar.UpdateDisplay();
            barOrder.Add((enemy.IsBossOrElite, enemy.MovedDistance, bar));
        }

        barOrder.Sort(static (a, b) => (b.IsStrong, b.Distance).CompareTo((a.IsStrong, a.Distance)));
        foreach (var (_, _, bar) in barOrder)
        {
            bar.ShowNumberIfClear(numbers);
        }
    }
}
