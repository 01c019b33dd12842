namespace Velmora.Engine;

/// <summary>The machine that the engine runs on: a real desktop, or a virtual one for tests and tools.</summary>
public interface IHost
{
    /// <summary>Wall-clock seconds since an arbitrary moment; never runs backwards.</summary>
    double Seconds { get; }

    DateTimeOffset UtcNow { get; }

    TimeZoneInfo Zone { get; }

    Random Random { get; }

    /// <summary>The folder for saved state; it exists.</summary>
    string DataDirectory { get; }

    IDisk Disk { get; }

    /// <summary>True when every frame first waits for background work, so that runs repeat exactly.</summary>
    bool IsLockStep { get; }

    bool HasAudio { get; }

    bool IsNetworkReachable { get; }

    /// <summary>
    /// Why the game's own server, which runs in this process, failed a call, worded for the player; null when the
    /// game talks to a server elsewhere, which may only be out of reach.
    /// </summary>
    string? ServerFault { get; }

    void WriteLog(string line);

    /// <summary>Starts text entry for a field at the given world rectangle, or ends it.</summary>
    void SetTextEntry(Rect? field);

    void OpenAddress(string address);

    void RequestQuit();
}
