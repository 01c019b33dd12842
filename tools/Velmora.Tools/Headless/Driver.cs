using Velmora.Server.Hosting;

namespace Velmora.Tools;

/// <summary>Runs the real game on virtual time and plays it as a person would. One to a process or load context.</summary>
public sealed partial class Driver : IDisposable
{
    private const double DefaultPatience = 30;

    private readonly TemporaryFolder? temporary;
    private readonly GameServer? server;
    private readonly Queue<Exception> failures = new();

    public Driver(GameOptions options)
    {
        var folder = options.DataDirectory ?? (temporary = new TemporaryFolder()).Path;
        Host = new VirtualHost(folder, options.Seed) { Disk = options.Disk };
        Host.UtcNow = options.StartTime ?? Host.UtcNow;
        server = options.ServerUrl is null ? Task.Run(() => GameServer.StartAsync(folder)).Result : null;
        ServerUrl = options.ServerUrl ?? server!.Url;
        Log.Unhandled += failures.Enqueue;
        App.Start(Host);
        VelmoraGame.Start(ServerUrl, options.DebugConfig);
    }

    public event Action? Stepped;

    public VirtualHost Host { get; }
    public string ServerUrl { get; }

    /// <summary>Takes the failures that the game did not handle. Without it, the first one fails the run.</summary>
    public Action<Exception>? OnFailure { get; set; }

    public void Step(double seconds = VirtualHost.FrameSeconds)
    {
        Host.Step(seconds);
        ReportFailures();
        Stepped?.Invoke();
    }

    public void Wait(double seconds)
    {
        for (var end = Host.Seconds + seconds - 1e-6; Host.Seconds < end;)
        {
            Step();
        }
    }

    public void Until(
        Func<bool> condition,
        double patience = DefaultPatience,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var end = Host.Seconds + patience; !condition(); Step())
        {
            if (Host.Seconds > end)
            {
                throw Fail($"Waited {patience} s for {what}");
            }
        }
    }

    public void Until(string target, double patience = DefaultPatience) => Until(() => Sees(target), patience, target);

    /// <summary>Until the start-up has loaded the tables and the shared assets. It stops there, short of the login.</summary>
    public void UntilLoaded()
    {
        UntilStarted();
        MainMenuLoadingDialog.Close();
    }

    /// <summary>Steps the game until a task of its own has finished.</summary>
    public T Await<T>(Task<T> task)
    {
        Await((Task)task);
        return task.Result;
    }

    public void Await(Task task)
    {
        Until(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    public bool Sees(string target) => Target.Parse(target).Find().Any();

    public void Expect(string target)
    {
        if (!Sees(target))
        {
            throw Fail($"{target} is not on screen");
        }
    }

    public void Shot(string file, float scale = 1)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, Display.Capture(scale));
        ReportFailures();
    }

    /// <summary>Gives the quit notice, as closing the window does.</summary>
    public void Dispose()
    {
        App.NotifyQuit();
        Task.Run(async () => await (server?.DisposeAsync() ?? default)).Wait();
        temporary?.Dispose();
    }

    private DriverException Fail(string problem, Exception? cause = null) =>
        new($"{problem}.\nLog:\n{string.Join('\n', Host.LogLines.TakeLast(8))}\nOn screen:\n{ScreenReader.Describe()}", cause);

    private void ReportFailures()
    {
        while (failures.TryDequeue(out var failure))
        {
            (OnFailure ?? (unhandled => throw Fail($"The game failed: {unhandled}", unhandled)))(failure);
        }
    }
}
