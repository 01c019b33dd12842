namespace Velmora.Tools;

/// <summary>How a headless game is started.</summary>
public sealed record GameOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>Without one, the game gets a temporary folder that is removed afterwards.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Without one, a server is started in this process, with its database in the data folder.</summary>
    public string? ServerUrl { get; init; }

    public DateTimeOffset? StartTime { get; init; }

    public DebugConfig? DebugConfig { get; init; }

    /// <summary>By default the real one, without waiting for the hardware.</summary>
    public IDisk Disk { get; init; } = new LocalDisk(forceToDisk: false);
}
