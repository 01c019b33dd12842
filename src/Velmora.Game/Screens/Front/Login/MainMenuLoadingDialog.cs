/*
 * Runs two tracks at once, DoAssets for the interface templates and DoData for the login, and
 * opens the menu when both are through. DoAssets loads the templates, shows the menu window and
 * has it load its pages, which ends in OnPagesComplete. TryShowMenu goes on only when assetsDone
 * and dataDone are both up, so the later track is the one that opens the menu. IsOpen is checked
 * again after the awaited loads, since the dialog may have closed meanwhile.
 */
using System.Globalization;

namespace Velmora;

/// <summary>Stands before the main menu while its templates load and, side by side with them, the player logs in.</summary>
public sealed partial class MainMenuLoadingDialog : UIWindow<MainMenuLoadingDialog>
{
    private const float TemplateShare = 0.8f;
    private const float PageShare = 0.2f;
    private const int EntryDelayMilliseconds = 500;

    /// <summary>
    /// Static, so that the keys outlast this dialog: the menu window reads them through
    /// GetAssetsList when it closes.
    /// </summary>
    private static readonly OrderedDictionary<string, bool> assetLoadedFlags = [];

    private MainMenuWindow? menuWindow;
    private float menuSubPageProgress;
    private bool assetsDone;
    private bool dataDone;

    /// <summary>The keys of the card templates that the menu holds, and releases when it closes.</summary>
    public static List<string> CardAssets { get; set; } = [];

    /// <summary>
    /// Templates fill the first 0.8 of the bar and pages the rest: 5 of 10 loaded give 0.8 * 5 / 10
    /// = 0.4. The Max keeps an empty dictionary at 0, where the float division would give NaN.
    /// </summary>
    private static float AssetProgress =>
        TemplateShare * assetLoadedFlags.Values.Count(loaded => loaded) / Math.Max(1, assetLoadedFlags.Count);

    public static MainMenuLoadingDialog Show() =>
        OpenDialog(CommonDialogAsset.MainMenuLoadingDialog)
        ?? throw new InvalidOperationException("The common templates are not loaded.");

    /// <summary>The keys of the interface templates that the menu holds, and releases when it closes.</summary>
    public static List<string> GetAssetsList() => [.. assetLoadedFlags.Keys];

    public void StartLoading()
    {
        if (!IsOpen)
        {
            return;
        }

        (assetsDone, dataDone, menuSubPageProgress) = (false, false, 0);
        SetProgress(0);
        AudioManager.Instance.PlayBgm(SoundAsset.MenuBgm);
        DoAssets().Forget();
        DoData().Forget();
    }

    protected override void OnShow()
    {
        SetGroup(progressGroup, true);
        Array.ForEach([loginGroup, guestConfirmGroup, overrideDataConfirmGroup, offlineGroup], group => SetGroup(group, false));
    }

    private static void SetGroup(CanvasGroup group, bool shown) => group.Reveal(shown);

    private static void ShowLoadError() => CommonDialog.Show(new() { Content = Kit.Text("common.loadError"), OnOk = App.Quit });

    /// <summary>
    /// Distinct keeps a card that several decks share from being loaded twice. CardAssets is set
    /// before the loads begin, so the menu finds the keys even if it closes midway.
    /// </summary>
    private static Task LoadCardAssets()
    {
        var cardIds = UserCardData.GetCardSets().SelectMany(deck => deck).Distinct();
        CardAssets = [.. cardIds.Select(id => BattleAssetPrefix.CardPrefix + StoredText.Of(id))];
        return Task.WhenAll(CardAssets.Select(ResourceManager.Instance.LoadAssetAsync<Template>));
    }

    private async Task DoAssets()
    {
        assetLoadedFlags.Clear();
        // The keys are all entered as unloaded first, so that the share is counted against the
        // full number from the first event on.
        foreach (var key in MainMenuUiItemAsset.All.Concat(MainMenuDialogAsset.All).Append(WindowAsset.MainMenuWindow))
        {
            assetLoadedFlags[key] = false;
        }

        UIRoot.root.LoadUiEvent += OnLoadUi;
        await UIRoot.root.LoadUiAssets(GetAssetsList());
        UIRoot.root.LoadUiEvent -= OnLoadUi;
        if (!IsOpen)
        {
            return;
        }

        menuWindow = MainMenuWindow.Show();
        if (menuWindow is null)
        {
            ShowLoadError();
            return;
        }

        menuWindow.OnLoadSubPagesProgressEvent += OnPagesProgress;
        menuWindow.OnLoadSubPagesCompleteEvent += OnPagesComplete;
        menuWindow.LoadSubPages();
    }

    private void OnLoadUi(string key, bool loaded)
    {
        assetLoadedFlags[key] = loaded;
        ShowProgress(AssetProgress + menuSubPageProgress);
    }

    private void OnPagesProgress(float share)
    {
        menuSubPageProgress = PageShare * share;
        ShowProgress(AssetProgress + menuSubPageProgress);
    }

    private void OnPagesComplete(bool allLoaded)
    {
        // A failed page leaves assetsDone false, so the menu is not entered, and OK in the error
        // dialog quits.
        if (!allLoaded)
        {
            ShowLoadError();
            return;
        }

        menuWindow?.OnLoadSubPagesProgressEvent -= OnPagesProgress;
        menuWindow?.OnLoadSubPagesCompleteEvent -= OnPagesComplete;
        assetsDone = true;
        TryShowMenu().Forget();
    }

    private void ShowProgress(float value)
    {
        progress.KillTweens();
        Tween.To(() => progress.Value, SetProgress, value, 0.1f, progress);
    }

    private void SetProgress(float value) =>
        (progress.Value, progressText.Text) = (value, value.ToString("0%", CultureInfo.InvariantCulture));

    private async Task TryShowMenu()
    {
        if (!assetsDone || !dataDone || !IsOpen || menuWindow is not { } menu)
        {
            return;
        }

        ShowProgress(1);
        AppMain.Instance.SetUpSavedData();
        await LoadCardAssets();
        if (!IsOpen)
        {
            return;
        }

        // The pages are built only now, after the saved data is set up and the cards are loaded.
        // Entry waits for both the delay and the routine, so the longer of the two decides.
        var building = StartRoutine(menu.InitSubPages());
        await Wait.Milliseconds(EntryDelayMilliseconds, this);

        // The routine ends with this dialog, and on slow frames it needs longer than the delay.
        await Wait.Until(() => !building.IsRunning, this);
        menu.DoEnter();
        CloseWindow();
    }
}
