namespace Velmora.Server.Logging;

/// <summary>
/// Lets a log write only so many lines a minute, so that a flood cannot fill the disk. When a minute that left lines
/// out ends, its clock hands their count to the log, whether or not anything else comes.
/// </summary>
internal sealed class MinuteBound(TimeProvider clock, Action<int> writeLeftOut) : IDisposable
{
    public const int LinesPerMinute = 60;

    private static readonly TimeSpan Minute = TimeSpan.FromMinutes(1);

    private readonly Lock gate = new();
    private long minute = -1;
    private int written;
    private int leftOut;
    private ITimer? minuteEnd;

    /// <summary>Whether the line may be written; if not, it is counted.</summary>
    public bool TryTake()
    {
        lock (gate)
        {
            var now = clock.GetUtcNow();
            var current = now.UtcTicks / Minute.Ticks;
            if (current != minute)
            {
                (minute, written) = (current, 0);
            }

            if (written < LinesPerMinute)
            {
                written++;
                return true;
            }

            if (leftOut++ == 0)
            {
                var untilEnd = TimeSpan.FromTicks(((current + 1) * Minute.Ticks) - now.UtcTicks);
                minuteEnd = clock.CreateTimer(_ => WriteLeftOut(), null, untilEnd, Timeout.InfiniteTimeSpan);
            }

            return false;
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            minuteEnd?.Dispose();
        }
    }

    private void WriteLeftOut()
    {
        int count;
        lock (gate)
        {
            (count, leftOut) = (leftOut, 0);
            minuteEnd?.Dispose();
            minuteEnd = null;
        }

        writeLeftOut(count);
    }
}
