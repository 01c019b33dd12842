// There is one engine to a process.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Velmora.Engine.Tests;

/// <summary>An empty scene on a virtual host. A failure that the engine swallowed fails the test.</summary>
public abstract class EngineTest : IDisposable
{
    private readonly Lazy<VirtualHost> host;

    protected EngineTest()
    {
        // The engine belongs to the thread that starts it, and the test's thread need not be the constructor's.
        host = new Lazy<VirtualHost>(() =>
        {
            var started = new VirtualHost(Folder) { HasAudio = true };
            App.Start(started);
            return started;
        });
        Log.Unhandled += Failures.Add;
    }

    protected string Folder { get; } = Directory.CreateTempSubdirectory("velmora-").FullName;
    protected VirtualHost Host => host.Value;
    protected List<Exception> Failures { get; } = [];
    protected List<string> Calls { get; } = [];

    public void Dispose()
    {
        Scene.Root.Children.ToList().ForEach(child => child.DestroyNow());
        Host.Step();
        Log.Unhandled -= Failures.Add;
        Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
        Assert.Empty(Failures);
    }

    protected static void AssertAt(float x, float y, Vector2 actual) =>
        Assert.True(Vector2.Distance(new Vector2(x, y), actual) < 0.01f, $"Expected <{x}, {y}> but was {actual}.");

    protected T Show<T>(T tree)
        where T : SceneObject
    {
        _ = Host;
        Scene.Root.Add(tree);
        return tree;
    }

    /// <summary>Checks, and then forgets, the calls noted since the last check.</summary>
    protected void AssertCalls(string expected)
    {
        Assert.Equal(expected, string.Join(' ', Calls));
        Calls.Clear();
    }

    protected void Tap(float x, float y) => Drag(new Vector2(x, y), new Vector2(x, y), frames: 0);

    protected void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Input.QueueDown(from);
        Host.Step();
        for (var frame = 1; frame <= frames; frame++)
        {
            Input.QueueMove(Vector2.Lerp(from, to, (float)frame / frames));
            Host.Step();
        }

        Input.QueueUp(to);
        Host.Step();
    }

    protected string WriteSvg(string rootAttributes, string body)
    {
        var path = Path.Combine(Folder, "art.svg");
        File.WriteAllText(path, $"""<svg xmlns="http://www.w3.org/2000/svg" {rootAttributes}>{body}</svg>""");
        return path;
    }
}
