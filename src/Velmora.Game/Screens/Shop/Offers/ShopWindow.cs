namespace Velmora;

/// <summary>The shop page: a column of offer groups, with the countdowns to the next daily offers and the next ad.</summary>
public sealed partial class ShopWindow : UIWindow
{
    private const float TickSeconds = 0.5f;

    private bool adRefreshAvailable = true;
    private int dailyTimerId;
    private int refreshBtnTimerId;

    /// <summary>Brings a group to the middle of the view, or its top edge to the top, as far as the page scrolls.</summary>
    public void FocusOnGroup(ShopGroupIndex index, bool center)
    {
        if (childGroup.GetValueOrDefault(index)?.Node is not { } panel)
        {
            return;
        }

        var viewHeight = contentScroll.Node.Size.Y;
        var target = MathF.Abs(panel.LocalPosition.Y) - (center ? viewHeight / 2 : panel.Pivot.Y * panel.Size.Y);
        contentScroll.Offset = target < 0 ? 0 : MathF.Min(target, contentScroll.Content.Size.Y - viewHeight);
        contentScroll.Velocity = 0;
    }

    public void OnScroll() => UpdateChildGroupsAlpha();

    protected override void OnShow()
    {
        Init();
        SetListeners(true);
        UpdateChildGroupsAlpha();
    }

    protected override void OnClose() => SetListeners(false);

    private static void CheckDailyUpdate()
    {
        if (TimeUtil.GetCurrentDay(true) >= UserShopData.DailyItemsEndDays)
        {
            UserShopData.RefreshDailyInfo();
        }
    }

    private static string TimeLeftUntil(long localSecond) =>
        Kit.Text("shop.timeLeft", TimeUtil.FormatTime(localSecond - (long)TimeUtil.GetCurrentSecondsLocal()));

    private static void SetBtnStatus(ButtonBehaviour btn, bool interactable)
    {
        btn.SetAvailable(interactable);
        btn.FindBelow<ImageSpriteSwitcher>()?.SwitchToSprite(interactable ? 0 : 1);
    }

    private void Init()
    {
        CheckDailyUpdate();
        UpdateDailyItems(UserShopData.DailyItemsInfo);
        Array.ForEach(dailyItems, cell => cell.OnDailyItemTapped += OnDailyItemClick);
        SetBtnStatus(refreshBtn, adRefreshAvailable = UserShopData.AdRefreshAvailable);
        InitRoyalChestItems();
        UpdatePremium();
        Array.ForEach(emojiItems, cell => cell.OnEmojiItemClickEvent += tapped => OnEmojiItemClick(tapped).Forget());
        InitCoins();
        Layout.ArrangeNow(contentScroll.Content);
    }

    private void SetListeners(bool on)
    {
        EventManager.Instance.SetListener(ShopDailyInfoChangeEvent.EventId, OnDailyInfoChanged, on);
        EventManager.Instance.SetListener(ShopPremiumStatusChangeEvent.EventId, OnPremiumStatusChanged, on);
        if (on)
        {
            dailyTimerId = TimerManager.AddTimer(TimerType.Unscaled, _ => UpdateDailyLeftTime(), 0, TickSeconds, 0);
            refreshBtnTimerId = TimerManager.AddTimer(TimerType.Unscaled, _ => UpdateAdRefreshBtn(), 0, TickSeconds, 0);
            PlatformEntry.RewardedAd.OnAdStatusChanged += OnAdStatusChanged;
            LanguageManager.LanguageChangeEvent += OnLanguageChanged;
        }
        else
        {
            TimerManager.RemoveTimer(TimerType.Unscaled, dailyTimerId);
            TimerManager.RemoveTimer(TimerType.Unscaled, refreshBtnTimerId);
            dailyTimerId = refreshBtnTimerId = 0;
            PlatformEntry.RewardedAd.OnAdStatusChanged -= OnAdStatusChanged;
            LanguageManager.LanguageChangeEvent -= OnLanguageChanged;
        }
    }

    private void OnDailyInfoChanged(BaseGameEventArgs change) => UpdateDailyItems(((ShopDailyInfoChangeEvent)change).ItemsInfo);

    private void OnPremiumStatusChanged(BaseGameEventArgs change) => UpdatePremium();

    private void OnLanguageChanged() => UpdateDailyItems(UserShopData.DailyItemsInfo);

    private void OnAdStatusChanged(AdStatus status) => UpdateAdRefreshBtn();

    private void UpdateChildGroupsAlpha() => contentScroll.UpdateGroups(childGroup.Values);

    private void UpdateDailyLeftTime()
    {
        CheckDailyUpdate();
        dailyRefreshTimeText.Text = TimeLeftUntil((long)UserShopData.DailyItemsEndDays * TimeUtil.DayInSecond);
    }

    private void UpdateAdRefreshBtn()
    {
        var due = UserShopData.AdRefreshAvailable;
        var dueSecond = (long)UserShopData.AdRefreshSeconds + UserShopData.AdRefreshIntervalSeconds;
        refreshBtnTimeLeftText.Shown(!due).Text = due ? "" : TimeLeftUntil(dueSecond);

        var interactable = due && PlatformEntry.RewardedAd.Status == AdStatus.Loaded;
        if (interactable != adRefreshAvailable)
        {
            SetBtnStatus(refreshBtn, adRefreshAvailable = interactable);
        }
    }
}
