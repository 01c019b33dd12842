namespace Velmora;

/// <summary>The entry component: it runs the start-up chain, pumps the game's clocks, saves, and reboots to the menu.</summary>
public sealed partial class AppMain(Camera mainCamera) : Component
{
    /// <summary>Null until the scene's component has woken.</summary>
    public static AppMain Instance { get; private set; } = null!;

    public Camera MainCamera => mainCamera;

    public float CameraOrth => mainCamera.OrthographicSize;

    public DebugConfig? DebugConfig { get; init; }

    public bool UseDebugConfig => DebugConfig is not null;

    /// <summary>Completes when the start-up chain has ended: at the main-menu loading, the update dialog or a failure.</summary>
    public Task Startup { get; private set; } = Task.CompletedTask;

    /// <summary>Closes everything and logs in afresh. The tables, the shared assets and the save document stay.</summary>
    public async Task RebootGame()
    {
        UIRoot.root.ShowSplashCover = true;
        UIRoot.root.ClearWindows();
        UIRoot.root.ClearDialogs();
        UserRemoteData.LoginToken = null;
        ClearSavedDataCache();
        setUpData = false;
        await Wait.Milliseconds(1000);
        await LoadMainMenu();
    }

    protected override void Awake()
    {
        Instance = this;
        Startup = StartProcedure();
    }

    protected override void Update()
    {
        if (Input.BackPressed)
        {
            BackKeyManager.Call();
        }

        TimerManager.UpdateTimers(TimerType.Normal, Time.DeltaTime);
        TimerManager.UpdateTimers(TimerType.Unscaled, Time.DeltaTime);
        InvokeFunc._HandleUpdateFuncs();
        InvokeFunc._HandleInvokeFuncs();
    }

    protected override void FixedUpdate()
    {
        TimerManager.UpdateTimers(TimerType.Fixed, Time.FixedDeltaTime);
        TimerManager.UpdateTimers(TimerType.UnscaledFixed, Time.FixedDeltaTime);
    }

    protected override void LateUpdate()
    {
        if (CodePlayerPrefs.Dirty)
        {
            CodePlayerPrefs.Save();
        }
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            SaveEverything();
        }
    }

    protected override void OnQuit() => SaveEverything();
}
