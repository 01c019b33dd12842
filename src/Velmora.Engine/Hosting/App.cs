namespace Velmora.Engine;

/// <summary>The running application: its host, its frame, and its life-cycle notices.</summary>
public static class App
{
    private static IHost? host;
    private static PreferenceStore? preferences;

    /// <summary>Dotted integers.</summary>
    public static string Version { get; } = typeof(App).Assembly.GetName().Version!.ToString(3);

    public static int TargetFrameRate { get; set; } = 60;
    public static IHost Host => host ?? throw new InvalidOperationException("The engine has not been started.");
    public static string DataDirectory => Host.DataDirectory;
    public static bool IsNetworkReachable => Host.IsNetworkReachable;
    public static string? ServerFault => Host.ServerFault;
    public static PreferenceStore Preferences => preferences ??= new PreferenceStore(DataDirectory, Host.Disk);

    /// <summary>Makes the calling thread the main thread.</summary>
    public static void Start(IHost newHost)
    {
        host = newHost;
        preferences = null;
        Time.Begin();
        MainThread.Install();
    }

    public static void RunFrame()
    {
        Time.Advance();
        Background.Deliver();
        MainThread.Drain();
        Input.BeginFrame();

        Scene.StartPending();
        while (Time.TakeFixedStep())
        {
            Scene.Run(Phase.FixedUpdate);
        }

        Overlaps.Step();
        Scene.StartPending();
        Scene.Run(Phase.Update);
        Routine.StepAll(endOfFrame: false);
        DelayedCalls.Step();
        Wait.Step();
        Tween.StepAll(Time.DeltaTime);
        MainThread.Drain();

        Scene.StartPending();
        Scene.Run(Phase.LateUpdate);
        Routine.StepAll(endOfFrame: true);
        Scene.DestroyPending();
        Layout.ArrangeAll();
    }

    public static void NotifyPause(bool paused) => Scene.Notify(component => component.RunPause(paused));

    public static void NotifyQuit() => Scene.Notify(component => component.RunQuit());

    /// <summary>Asks the host to end the program; the quit notice follows.</summary>
    public static void Quit() => Host.RequestQuit();

    /// <summary>
    /// The game's say on a closed window: true when it has put a question to the player, who may then still quit.
    /// </summary>
    public static Func<bool>? CloseQuestion { get; set; }

    /// <summary>The player closed the window. Quits, unless the game asks first; true when it asks.</summary>
    public static bool RequestClose()
    {
        if (CloseQuestion?.Invoke() == true)
        {
            return true;
        }

        Quit();
        return false;
    }

    /// <summary>Takes the collector's long pause now, behind a loading screen, rather than in the play that follows.</summary>
    public static void CollectGarbage() => GC.Collect();

    public static void OpenAddress(string address) => Host.OpenAddress(address);

    internal static void WriteLog(string line)
    {
        if (host is null)
        {
            Log.BeforeStart?.Invoke(line);
        }
        else
        {
            host.WriteLog(line);
        }
    }
}
