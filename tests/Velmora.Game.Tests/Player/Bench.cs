using System.Text.Json.Nodes;

namespace Velmora.Tests.Player;

/// <summary>A fresh game without screens or start-up chain: the managers, the real tables and the analytics stand-in.</summary>
internal sealed class Bench
{
    private readonly List<Exception> failures = [];

    private Bench(string folder, string serverUrl)
    {
        Host = new VirtualHost(folder);
        Log.Unhandled += failures.Add;
        App.Start(Host);
        BuildSettings.ServerUrl = serverUrl;
        AssetCatalog.RegisterAll();
        Scene.Root.Add(VelmoraGame.Managers());
        Await(MetaManager.PreloadAllMetaAsset());
        MetaManager.Init();
        PlatformEntry.StartUp(new FacebookPlatform(), new FacebookReporter(), new BaseAd());
        PlatformEntry.Reporter.Initialize();
    }

    public VirtualHost Host { get; }

    /// <summary>The analytics events so far, each as its name followed by its parameters.</summary>
    public IEnumerable<string> Analytics => File.ReadLines(Path.Combine(Host.DataDirectory, "analytics.jsonl"))
        .Skip(1)
        .Select(line => JsonNode.Parse(line)!)
        .Select(entry => $"{entry["name"]}{entry["parameters"]!.ToJsonString()}");

    public static void Run(Action<Bench> test) => Run("", test);

    public static void Run(string serverUrl, Action<Bench> test)
    {
        using var folder = new TemporaryFolder();
        string path = folder.Path;
        FreshGame.Isolate(() =>
        {
            var bench = new Bench(path, serverUrl);
            test(bench);
            Assert.Empty(bench.failures);
        });
    }

    /// <summary>Collects what each event of a class carries, before the event goes back to its pool.</summary>
    public static List<TPayload> Record<TEvent, TPayload>(Func<TEvent, TPayload> read)
        where TEvent : GameEvent<TEvent>, new()
    {
        List<TPayload> payloads = [];
        EventManager.Instance.Register(GameEvent<TEvent>.EventId, args => payloads.Add(read((TEvent)args)));
        return payloads;
    }

    public void Await(Task task)
    {
        for (int frame = 0; !task.IsCompleted; frame++)
        {
            Assert.True(frame < 1000, "The task never finished.");
            Host.Step();
        }

        task.GetAwaiter().GetResult();
    }

    public T Await<T>(Task<T> task)
    {
        Await((Task)task);
        return task.Result;
    }

    public void SkipSeconds(double seconds) => Host.UtcNow = Host.UtcNow.AddSeconds(seconds);

    public void SkipDay() => SkipSeconds(TimeUtil.DayInSecond);

    public int CountLogged(string text) => Host.LogLines.Count(line => line.Contains(text));
}
