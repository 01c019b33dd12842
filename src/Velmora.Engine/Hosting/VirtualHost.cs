/*
 * Stands in for a real machine, with time that advances only through Step and Run. Each step moves
 * the clock and then runs one engine frame, so the caller decides how much time a frame sees. The
 * calendar is derived from that same clock. Log lines, opened addresses and a quit request are
 * only recorded, for the caller to read back.
 */
namespace Velmora.Engine;

/// <summary>A seeded host without a display, whose clock moves only when it is stepped.</summary>
public sealed class VirtualHost(string dataDirectory, int seed = 1) : IHost
{
    public const double FrameSeconds = 1.0 / 60;

    private DateTimeOffset epoch = new(2026, 3, 2, 12, 0, 0, TimeSpan.Zero);

    public double Seconds { get; private set; }

    /// <summary>Setting it moves the calendar, as a player changing the date would; no game time passes.</summary>
    public DateTimeOffset UtcNow
    {
        get => epoch.AddSeconds(Seconds);
        // Taking off the seconds already run makes the getter return exactly this value now, while
        // Seconds stays as it was.
        set => epoch = value.ToUniversalTime().AddSeconds(-Seconds);
    }

    public TimeZoneInfo Zone { get; init; } = TimeZoneInfo.Utc;
    public Random Random { get; set; } = new(seed);
    public string DataDirectory { get; } = Directory.CreateDirectory(dataDirectory).FullName;
    public IDisk Disk { get; init; } = new LocalDisk(forceToDisk: false);
    public bool IsLockStep { get; set; } = true;
    public bool HasAudio { get; init; }
    public bool IsNetworkReachable { get; set; } = true;
    public string? ServerFault { get; set; }
    public bool QuitRequested { get; private set; }
    public List<string> LogLines { get; } = [];
    public List<string> OpenedAddresses { get; } = [];

    public void Step(double seconds = FrameSeconds)
    {
        Seconds += seconds;
        App.RunFrame();
    }

    public void Run(double seconds)
    {
        // The small subtraction keeps a rounding error from adding a frame. A part of a frame
        // still counts as a whole one: 0.11 seconds is 6.6 frames, so 7 run.
        for (var frames = Math.Ceiling(seconds / FrameSeconds - 1e-6); frames > 0; frames--)
        {
            Step();
        }
    }

    public void WriteLog(string line) => LogLines.Add(line);

    public void SetTextEntry(Rect? field)
    {
    }

    public void OpenAddress(string address) => OpenedAddresses.Add(address);

    public void RequestQuit() => QuitRequested = true;
}
