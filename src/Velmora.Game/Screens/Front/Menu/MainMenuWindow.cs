/*
 * Carries the window from opening to release. Show opens it, LoadSubPages then fetches the page
 * templates one after another, and InitSubPages builds the pages from them once the login is over.
 * One index names a page throughout: its key in pageAssets, its template, its window and its place
 * on the scroll view. Closing the window releases the pages and templates, and also the assets
 * whose keys MainMenuLoadingDialog keeps.
 */
namespace Velmora;

/// <summary>The front end's main window: five pages side by side, between the player strip and the tab bar.</summary>
public sealed partial class MainMenuWindow : UIWindow<MainMenuWindow>
{
    private const int ShopPage = 0;

    /// <summary>
    /// A slot whose load failed stays null, and another LoadSubPages fetches only such slots.
    /// </summary>
    private readonly Template?[] pageTemplates = new Template?[pageAssets.Count];
    private readonly UIWindow?[] subWindows = new UIWindow?[pageAssets.Count];
    private readonly List<CanvasGroup> subWindowGroups = [];

    public event Action<float>? OnLoadSubPagesProgressEvent;

    /// <summary>Raised once for each <see cref="LoadSubPages"/>, with whether every page loaded.</summary>
    public event Action<bool>? OnLoadSubPagesCompleteEvent;

    private static IReadOnlyList<string> pageAssets => MainMenuPageAsset.All;

    /// <summary>
    /// With five pages this is index 2, the middle one, which is why OnShow can reach it with a
    /// scroll position of 0.5.
    /// </summary>
    private static int HomePage => pageAssets.Count / 2;

    /// <summary>Null when its template failed to load.</summary>
    public static MainMenuWindow? Show() => Instance ?? OpenWindow(WindowAsset.MainMenuWindow);

    public void LoadSubPages() => LoadPageTemplates().Forget();

    /// <summary>Builds one page in each frame, the home page first.</summary>
    public IEnumerator<Yield> InitSubPages()
    {
        mainScroll.CanScroll = false;
        subWindowGroups.Clear();

        // Its badges read the player's state, which is not settled before the login is over.
        tabBar.Active = true;
        // False sorts before true and OrderBy is stable, so five pages come as 2, 0, 1, 3, 4.
        foreach (var index in Enumerable.Range(0, subWindows.Length).OrderBy(index => index != HomePage))
        {
            InitSubPage(index, show: index == HomePage);
            yield return Yield.NextFrame;
        }

        mainScroll.CanScroll = true;
        UpdateSubWindowsDisplay();
        // A missing battle mode counts as PvP and leads to the home page; Random and Mirror lead
        // to the page after it.
        var fromEvent = DataCache.Get(DataCache.Keys.BattleMode, UserBattleData.BattleMode.PvP)
            is UserBattleData.BattleMode.Random or UserBattleData.BattleMode.Mirror;
        buttonsController.ScrollTo(fromEvent ? HomePage + 1 : HomePage);
    }

    public void UpdateUserInfo()
    {
        userInfo.IsSelf = true;
        userInfo.ShowInfo(new UserInfo(UserData.Name, UserData.Rank, UserData.Coin, UserData.Diamond, UserBattleData.WinRate));
    }

    public void OnMenu() => MenuDialog.Show();

    public void OnPlayerInfo() => PlayerInfoDialog.Show();

    public void OnScroll() => UpdateSubWindowsDisplay();

    protected internal override void ShowAgain() => Show();

    protected override void OnShow()
    {
        mainScroll.Content.Size = UIRoot.root.RealCanvasResolution * new Vector2(subWindows.Length, 1);
        mainScroll.NormalizedPosition = 0.5f;
        SetListeners(true);
    }

    protected override void OnClose()
    {
        SetListeners(false);
        ReleaseAllAssets();
    }

    private void SetListeners(bool on) => EventManager.Instance.SetListener(ShowShopUIEvent.EventId, OnShowShopUI, on);

    /// <summary>
    /// Scrolling needs only the index, while the focus is skipped as long as the shop page is not
    /// built.
    /// </summary>
    private void OnShowShopUI(BaseGameEventArgs args)
    {
        buttonsController.ScrollTo(ShopPage);
        var focus = (ShowShopUIEvent)args;
        (subWindows[ShopPage] as ShopWindow)?.FocusOnGroup(focus.FocusGroupIndex, focus.Center);
    }

    private async Task LoadPageTemplates()
    {
        mainScroll.CanScroll = false;
        var loaded = 0;
        for (var index = 0; index < pageTemplates.Length; index++)
        {
            var template = pageTemplates[index] ?? await Assets.LoadAsync<Template>(pageAssets[index]).OrLogged();
            // OnClose emptied the array before this template could enter it, so it is released
            // here, and no complete event follows.
            if (!IsOpen)
            {
                Assets.Release(template);
                return;
            }

            pageTemplates[index] = template;
            if (template != null)
            {
                // The cast keeps integer division from cutting the share to 0: 2 of 5 pages give
                // 0.4.
                OnLoadSubPagesProgressEvent?.Invoke((float)++loaded / pageTemplates.Length);
            }
        }

        OnLoadSubPagesCompleteEvent?.Invoke(loaded == pageTemplates.Length);
    }

    private void InitSubPage(int index, bool show)
    {
        subWindows[index] ??= UIRoot.root.ShowChildWindow(BuildPage(index));
        if (subWindows[index] is { } page)
        {
            SetSubWindowGroup(page, show);
        }
    }

    // It is placed before it is shown, since a page measures itself when it opens.
    private UIWindow? BuildPage(int index) =>
        pageTemplates[index]?.Instantiate<UIWindow>(mainScroll.Content).Set(page => SetSubWindow(page, index));

    private static void SetSubWindow(UIWindow page, int index)
    {
        var canvas = UIRoot.root.RealCanvasResolution;
        // The home page sits at 0 and the others whole canvas widths away: page 0 at -2 widths,
        // page 4 at +2.
        page.Pin(Anchor.Center, canvas.X * (index - HomePage)).Sized(canvas.X, canvas.Y);
    }

    private void SetSubWindowGroup(UIWindow page, bool show) =>
        subWindowGroups.Add(page.GetOrAddComponent<CanvasGroup>().Set(group => group.Alpha = show ? 1 : 0));

    private void UpdateSubWindowsDisplay() => mainScroll.UpdateGroups(subWindowGroups);

    /// <summary>
    /// Each page is closed before its template is released, and both slots are emptied so that a
    /// later load starts anew. The key lists are read from the loading dialog only now, at closing.
    /// </summary>
    private void ReleaseAllAssets()
    {
        for (var index = 0; index < subWindows.Length; index++)
        {
            UIRoot.root.CloseWindow(subWindows[index]);
            Assets.Release(pageTemplates[index]);
            (subWindows[index], pageTemplates[index]) = (null, null);
        }

        subWindowGroups.Clear();
        MainMenuLoadingDialog.GetAssetsList().ForEach(UIRoot.root.ReleaseUiAsset);
        MainMenuLoadingDialog.CardAssets.ForEach(ResourceManager.Instance.ReleaseAll);
    }
}
