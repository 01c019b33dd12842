/*
 * Answers the engine's calls for time, storage, text entry and quitting by passing them to the
 * system clock, the data folder, the window and the server link. The state of its own is small: a
 * running clock, a random source and a quit flag that is raised and never lowered.
 */
using System.Diagnostics;
using static SDL.SDL3;

namespace Velmora.Desktop;

/// <summary>The real machine.</summary>
internal sealed class DesktopHost(DataFolder folder, GameWindow window, ServerLink server) : IHost
{
    /// <summary>
    /// Starts with the host and is monotonic, so Seconds does not jump when the system's time is
    /// changed, as UtcNow can.
    /// </summary>
    private readonly Stopwatch clock = Stopwatch.StartNew();

    public double Seconds => clock.Elapsed.TotalSeconds;
    public DateTimeOffset UtcNow => DateTimeOffset.UtcNow;
    public TimeZoneInfo Zone => TimeZoneInfo.Local;
    public Random Random { get; } = new();
    public string DataDirectory => folder.Path;
    public IDisk Disk { get; } = new LocalDisk();
    public bool IsLockStep => false;
    public bool HasAudio { get; init; }
    public bool IsNetworkReachable => server.IsReachable;
    public string? ServerFault => server.Fault;
    public bool QuitRequested { get; private set; }

    public void WriteLog(string line) => folder.Log.Write(line);

    public void SetTextEntry(Rect? field) => window.SetTextEntry(field);

    /// <summary>Only web pages are handed to the system; any other scheme could start a program.</summary>
    public void OpenAddress(string address)
    {
        // The tests run left to right, so SDL is called only for an absolute address whose scheme
        // has passed.
        if (!Uri.TryCreate(address, UriKind.Absolute, out var url) || url.Scheme is not ("http" or "https")
            || !SDL_OpenURL(url.AbsoluteUri))
        {
            WriteLog($"Nothing on this desktop opens {address}");
        }
    }

    public void RequestQuit() => QuitRequested = true;
}
