namespace Velmora.Engine;

/// <summary>The frame's clocks.</summary>
public static class Time
{
    public const float FixedDeltaTime = 0.02f;

    /// <summary>A stalled frame counts as no longer than this, so the game never leaps ahead.</summary>
    public const float MaxDeltaTime = 0.1f;

    private static double frameStart;
    private static double unstepped;

    public static float DeltaTime { get; private set; }

    /// <summary>Game seconds: the sum of all frame times.</summary>
    public static double Elapsed { get; private set; }

    public static long FrameCount { get; private set; }

    /// <summary>Wall-clock seconds since an arbitrary moment.</summary>
    public static double Realtime => App.Host.Seconds;

    public static DateTimeOffset UtcNow => App.Host.UtcNow;
    public static TimeZoneInfo Zone => App.Host.Zone;

    internal static void Begin() => (frameStart, unstepped) = (Realtime, 0);

    internal static void Advance()
    {
        var now = Realtime;
        DeltaTime = MathF.Min((float)(now - frameStart), MaxDeltaTime);
        frameStart = now;
        Elapsed += DeltaTime;
        unstepped += DeltaTime;
        FrameCount++;
    }

    internal static bool TakeFixedStep()
    {
        if (unstepped < FixedDeltaTime)
        {
            return false;
        }

        unstepped -= FixedDeltaTime;
        return true;
    }
}
