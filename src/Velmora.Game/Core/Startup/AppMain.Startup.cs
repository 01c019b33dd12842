/*
 * Runs the start-up chain: Init prepares the services and saved data, PreloadResources loads the
 * shared content and starts the platform, and CheckNewVersion decides between the main menu and
 * the update dialog. Each stage is awaited, as later ones use what earlier ones set up. Exceptions
 * that escape a stage end in StartProcedure, which logs them and shows a notice.
 */
namespace Velmora;

public sealed partial class AppMain
{
    /// <summary>Half the height that the cameras show on a screen, or null for the shape that the game is designed for.</summary>
    internal static float? FitCameraSize(float width, float height) => (height / width) switch
    {
        > 2.165625f => 693,
        > 1.775f and var ratio => ratio * 320,
        1.775f => null,
        < 1.33125f and var ratio => ratio * 426,
        _ => 568,
    };

    private async Task StartProcedure()
    {
        // The catch keeps the task from faulting, so whoever awaits Startup sees it complete even
        // after a failure.
        try
        {
            UIRoot.root.ShowSplashCover = true;
            await Init();
            await PreloadResources();
            if (DebugConfig is { SkipMenu: true })
            {
                // This path never loads the menu, so it sets up the saved data itself.
                SetUpSavedData();
                UIRoot.root.ShowSplashCover = false;
            }
            else if (await CheckNewVersion())
            {
                await LoadMainMenu();
            }
        }
        catch (Exception error)
        {
            Log.Exception(error);
            StartupFailureNotice.Show(error);
        }
    }

    private async Task Init()
    {
        Logs.Log("Start Init");
        await Assets.InitializeAsync();
        InitUserSavedData();
        LanguageManager.Instance.Init();
        UIRoot.root.TopTransform.Add(new SaveFaultNotice());
        AudioManager.Instance.Init();
        await LocalNotificationHelper.Instance.Initialize();
        // 1080 by 1920 has the ratio 1.778, just above 1.775, and gives 1.778 * 320, about 569. A
        // null leaves both cameras as they are. The two get the same size, so the interface and
        // the scene keep one scale.
        if (FitCameraSize(Display.Width, Display.Height) is { } size)
        {
            mainCamera.OrthographicSize = size;
            UIRoot.root.UICamera.OrthographicSize = size;
        }

        App.TargetFrameRate = 60;
        Logs.Log("Init Completed");
    }

    private async Task PreloadResources()
    {
        // The five loads overlap, and the wait ends only when all have finished. If one fails, its
        // exception surfaces then and the platform is not started.
        await Task.WhenAll(
        [
            PreloadMetas(),
            PreloadCommonSprites(),
            PreloadAudio(),
            LanguageManager.Instance.LoadDictionary(),
            UIRoot.root.LoadCommonUiAssets(),
        ]);

        // StartUp has to come first, since the lines below reach the platform, the reporter and
        // the ads through PlatformEntry. Only the platform's initialization is awaited; LoadAd
        // does not hold up start-up.
        PlatformEntry.StartUp(new FacebookPlatform(), new FacebookReporter(), new FacebookAd());
        await PlatformEntry.PlatformInstance.Initialize(null);
        PlatformEntry.Reporter.Initialize(null);
        PlatformEntry.RewardedAd.Initialize(Node);
        PlatformEntry.RewardedAd.LoadAd();
        Logs.Log("Preload Completed");
    }

    private static async Task PreloadMetas()
    {
        await MetaManager.PreloadAllMetaAsset();
        // Runs once the table assets are loaded, and the card and boss models are registered after
        // it.
        MetaManager.Init();
        CardModel.RegisterModels();
        BossModel.RegisterModels();
        Logs.Log("Metas Completed");
    }

    private static async Task PreloadCommonSprites()
    {
        await CommonAssets.Instance.PreloadAll();
        Logs.Log("Common Sprites Completed");
    }

    private static async Task PreloadAudio()
    {
        await AudioManager.Instance.LoadAllAudioAssets();
        Logs.Log("Audio Completed");
    }

    /// <summary>Returns whether start-up may go on. A check that fails or times out counts as passed.</summary>
    private static async Task<bool> CheckNewVersion()
    {
        try
        {
            // A negative result means that the running version is below the minimum, and false
            // then keeps StartProcedure from loading the menu.
            if (Utility.CompareVersion(App.Version, await FetchMinVersion()) < 0)
            {
                ShowUpdateDialog();
                return false;
            }
        }
        catch (Exception error)
        {
            Logs.Error(error);
        }

        return true;
    }

    private static async Task<string> FetchMinVersion()
    {
        // The query keeps caches from answering with an old document.
        var url = $"{BuildSettings.VersionDocumentUrl}?v={(int)TimeUtil.GetCurrentSeconds()}";
        var reply = await HttpRequestManager.Instance.AwaitResult(HttpRequestManager.Instance.Get(url));
        // An answer without a minimum version becomes an exception, which CheckNewVersion logs
        // before letting the player in.
        return RemoteConfig.FromJson(reply.GetDataUTF8String())?.MinVersion
            ?? throw new InvalidDataException($"No minimum version came from {url}. {reply.ErrorMessage}");
    }

    /// <summary>
    /// The splash cover is still up here, as only the menu and the SkipMenu path lower it.
    /// </summary>
    private static void ShowUpdateDialog()
    {
        var dialog = CommonDialog.Show(new()
        {
            Title = Kit.Text("common.update.title"),
            Content = Kit.Text("common.update"),
            OnOk = () =>
            {
                PlatformEntry.OpenInStore();
                App.Quit();
            },
        });
        UIRoot.root.AddTopUi(dialog.Node);
    }

    /// <summary>
    /// RebootGame uses this too. The cover drops only after the loading dialog is shown, so the
    /// bare scene stays hidden, and the dialog gets 100 ms before loading begins.
    /// </summary>
    private static async Task LoadMainMenu()
    {
        var loading = MainMenuLoadingDialog.Show();
        UIRoot.root.ShowSplashCover = false;
        await Wait.Milliseconds(100);
        loading.StartLoading();
        SetScheduledNotifications();
    }
}
