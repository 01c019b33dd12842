namespace Velmora;

/// <summary>The way into the game for a host that has started the engine.</summary>
public static class VelmoraGame
{
    /// <summary>Registers every asset and builds the one scene, whose <see cref="AppMain"/> runs the start-up chain.</summary>
    public static void Start(string serverUrl, DebugConfig? debugConfig = null)
    {
        BuildSettings.ServerUrl = serverUrl.TrimEnd('/');
        AssetCatalog.RegisterAll();

        // Components wake in tree order, and AppMain uses the window manager at once.
        var camera = new Camera();
        Scene.Root.Add(camera, Managers(), new UIRoot(), new AppMain(camera) { DebugConfig = debugConfig });
    }

    /// <summary>
    /// Opens the saved game and sets a damaged file aside, as the start-up chain does, before there is a scene: a file
    /// that cannot be read or set aside then refuses the start where the host can say so, not in the middle of the chain.
    /// </summary>
    public static void OpenSaves() => LocalSave.CheckPreferences();

    /// <summary>Every file of the saved game in the data folder.</summary>
    public static string[] SavedFiles(string folder) => [.. PreferenceStore.FilesOf(folder), .. AccountCopy.FilesIn(folder)];

    /// <summary>The files that the game only adds to, and never reads.</summary>
    public static string[] RecordFiles(string folder) => AnalyticsFile.FilesIn(folder);

    /// <summary>A tree of the scene's singletons.</summary>
    internal static Node Managers() => new Node("Managers").Add(
        new EventManager(),
        new ResourceManager(),
        new ObjectPoolManager(),
        new CommonAssets(),
        new AudioManager(),
        new HttpRequestManager(),
        new RedPointManager(),
        new LanguageManager());
}
