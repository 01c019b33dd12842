namespace Velmora.Engine;

/// <summary>What a <see cref="Routine"/> waits for.</summary>
public readonly record struct Yield(float Delay, bool IsEndOfFrame)
{
    public static Yield NextFrame => default;
    public static Yield EndOfFrame => new(0, true);

    /// <summary>Game time.</summary>
    public static Yield Seconds(float seconds) => new(seconds, false);
}
