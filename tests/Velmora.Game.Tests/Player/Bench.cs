using System.Text.Json.Nodes;
using Velmora.Tests.Foundation;

namespace Velmora.Tests.Player;

/// <summary>A <see cref="BareScene"/> with the real tables and the analytics stand-in.</summary>
internal sealed class Bench
{
    private Bench(VirtualHost host, string serverUrl)
    {
        Host = host;
        BuildSettings.ServerUrl = serverUrl;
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

    public static void Run(string serverUrl, Action<Bench> test) => BareScene.Run(host => test(new Bench(host, serverUrl)));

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
        for (var frame = 0; !task.IsCompleted; frame++)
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
