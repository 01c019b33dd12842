/*
 * Loads what a battle needs and decides whether it can start. OnShow fills in the mode's texts,
 * and StartLoading, which the opener calls separately, runs three loads at once. Their callbacks
 * feed one progress bar and the success fields, and Load reads those fields when every load has
 * ended. It then either creates the battle and closes, or shows an error that leads back to the
 * main menu.
 */
namespace Velmora;

/// <summary>Loads a battle's assets, templates and emoji behind one bar, and then hands over to the battle window.</summary>
public sealed partial class BattleLoadingDialog : UIWindow<BattleLoadingDialog>
{
    // These outlive the dialog: the battle window releases by them when it closes.
    private static readonly Dictionary<string, bool> uiAssetsLoadedFlags = [];
    private static readonly HashSet<string> emojiAssetKeys = [];

    private UserBattleData.BattleMode battleMode;
    private bool loadBattleAssetsSuc = true;
    /// <summary>
    /// Starts at 1 because asset progress may arrive before LoadUiAssets has counted its keys, and
    /// UpdateProgress divides by it.
    /// </summary>
    private int totalUiCount = 1;
    private int loadedUiCount;
    private float loadedAssetsProgress;

    public static List<string> UiAssetsList => [.. uiAssetsLoadedFlags.Keys];

    public static List<string> EmojiAssetsList => [.. emojiAssetKeys];

    public static BattleLoadingDialog Show() => OpenDialog(CommonDialogAsset.BattleLoadingDialog)
        ?? throw new InvalidOperationException("The common templates are not loaded.");

    public void StartLoading() => Load().Forget();

    protected override void OnShow()
    {
        battleMode = BattleHandOver.Mode;
        background.Sprite = CommonAssets.Instance.GetLoadingSprite(battleMode);
        background.SetNativeSize();
        (modeText.Text, goalText.Text) = (Kit.Text($"battle.mode.{battleMode}"), Kit.Text($"battle.goal.{battleMode}"));
        ShowProgress(0);
    }

    protected override void OnClose() => StopListening();

    private async Task Load()
    {
        try
        {
            // All three are awaited together, so a failure in one still lets the others finish
            // before the catch runs.
            await Task.WhenAll(LoadBattleAssets(), LoadUiAssets(), LoadEmojiAssets());
        }
        catch (Exception exception)
        {
            Logs.Error(exception);
            loadBattleAssetsSuc = false;
        }

        // OnClose does this too. Removing a handler that is not attached does nothing, so both may
        // run in either order.
        StopListening();
        // The dialog may have been closed during the load; then neither a battle nor an error may
        // appear.
        if (!IsOpen)
        {
            return;
        }

        // A failed template raises no exception here, it only leaves the count short: 11 loaded of
        // 12 leads to the error message.
        if (loadBattleAssetsSuc && loadedUiCount == totalUiCount && BattleAssetsManager.battleSceneTemplate is { } scene)
        {
            await StartBattle(scene);
        }
        else
        {
            var message = Kit.Text("battle.loadError", BattleAssetsManager.LoadResErrorCount);
            CommonDialog.Show(new() { Content = message, OnOk = BackToMainMenu });
        }
    }

    private Task LoadBattleAssets()
    {
        BattleAssetsManager.LoadResourcesProgressEvent += OnAssetsProgress;
        BattleAssetsManager.LoadResourcesCompleteEvent += OnAssetsComplete;
        return BattleAssetsManager.LoadAllBattleAssets(battleMode, UserBattlefieldData.CurrentBattlefieldId());
    }

    private Task LoadUiAssets()
    {
        string[] keys = [.. BattleUiItemAsset.All, .. BattleDialogAsset.All, WindowAsset.BattleMainWindow];
        uiAssetsLoadedFlags.Clear();
        Array.ForEach(keys, key => uiAssetsLoadedFlags[key] = false);
        // The keys must be distinct: a duplicate would count twice here but once in the
        // dictionary, and loadedUiCount could never reach the total.
        totalUiCount = keys.Length;
        UIRoot.root.LoadUiEvent += OnUiLoaded;
        return UIRoot.root.LoadUiAssets(keys);
    }

    private static async Task LoadEmojiAssets()
    {
        int[] sets = [BattleHandOver.SelfEmojiId, BattleHandOver.RivalEmojiId];
        emojiAssetKeys.Clear();
        // Players with the same emoji set share one entry, and OfType drops sets that have no key.
        emojiAssetKeys.UnionWith(sets.Select(EmojiAsset.GetEmojiAssetKey).OfType<string>());
        // The property returns a copy, so a change to the static set during an await cannot break
        // this loop.
        foreach (var key in EmojiAssetsList)
        {
            await ResourceManager.Instance.LoadAssetAsync<Atlas>(key);
        }
    }

    private async Task StartBattle(Template scene)
    {
        var battleWindow = BattleMainWindow.Show();
        battleWindow.Init(scene.Instantiate<GamePlay>());
        // Runs halfway through the one-second wait below, while this dialog is still open.
        Invoke(App.CollectGarbage, delay: 0.5f);
        await Wait.Milliseconds(1000, this);
        if (IsOpen)
        {
            CloseWindow();
            AudioManager.Instance.PlayBgm(SoundAsset.BattleBgm);
            battleWindow.EnterWindow();
        }
    }

    private void BackToMainMenu()
    {
        if (MainMenuWindow.Instance is null)
        {
            MainMenuLoadingDialog.Show().StartLoading();
        }

        CloseWindow();
    }

    private void StopListening()
    {
        BattleAssetsManager.LoadResourcesProgressEvent -= OnAssetsProgress;
        BattleAssetsManager.LoadResourcesCompleteEvent -= OnAssetsComplete;
        UIRoot.root.LoadUiEvent -= OnUiLoaded;
    }

    private void OnAssetsProgress(float fraction)
    {
        loadedAssetsProgress = fraction;
        UpdateProgress();
    }

    private void OnAssetsComplete(bool success) => loadBattleAssetsSuc = success;

    private void OnUiLoaded(string key, bool success)
    {
        // The menu below may be loading templates of its own.
        if (uiAssetsLoadedFlags.ContainsKey(key))
        {
            uiAssetsLoadedFlags[key] = success;
            // Recounted instead of incremented, so a key reported twice counts once and a failed
            // one not at all.
            loadedUiCount = uiAssetsLoadedFlags.Count(flag => flag.Value);
            UpdateProgress();
        }
    }

    private void UpdateProgress()
    {
        // Battle assets fill 80% of the bar and templates 20%: half the assets and 3 of 10
        // templates give 0.4 + 0.06 = 46%. The float factor comes first, so the counts are not
        // divided as integers.
        var target = 0.8f * loadedAssetsProgress + 0.2f * loadedUiCount / totalUiCount;
        // The previous tween may still be running and would pull the bar towards its older target.
        progress.KillTweens();
        Tween.To(() => progress.Value, ShowProgress, target, 0.1f, progress);
    }

    private void ShowProgress(float value) =>
        (progress.Value, progressText.Text) = (value, FormattableString.Invariant($"{value:0%}"));
}
