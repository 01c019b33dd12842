using System.Threading.RateLimiting;

namespace Velmora.Server;

/// <summary>
/// Lets one client address make so many calls in a window of time that opens at its first call. A refused call is told
/// what is left of the window, where the built-in fixed window would give a whole window whatever had passed of it.
/// </summary>
internal sealed class CallWindow(WindowLimit limit, TimeProvider clock) : RateLimiter
{
    private static readonly RateLimitLease Granted = new Lease(null);

    private readonly Lock gate = new();
    private DateTimeOffset end = clock.GetUtcNow();
    private int calls;

    /// <summary>The partitioned limiter drops a window that has been over for a while, and a later call opens a new one.</summary>
    public override TimeSpan? IdleDuration
    {
        get
        {
            lock (gate)
            {
                var now = clock.GetUtcNow();
                return now >= end ? now - end : null;
            }
        }
    }

    public override RateLimiterStatistics? GetStatistics()
    {
        lock (gate)
        {
            return new() { CurrentAvailablePermits = clock.GetUtcNow() >= end ? limit.Calls : limit.Calls - calls };
        }
    }

    protected override RateLimitLease AttemptAcquireCore(int permitCount)
    {
        lock (gate)
        {
            var now = clock.GetUtcNow();
            if (now >= end)
            {
                (end, calls) = (now + limit.Window, 0);
            }

            if (calls + permitCount > limit.Calls)
            {
                return new Lease(end - now);
            }

            calls += permitCount;
            return Granted;
        }
    }

    // Calls beyond the limit are refused at once, never queued.
    protected override ValueTask<RateLimitLease> AcquireAsyncCore(int permitCount, CancellationToken cancellationToken) =>
        ValueTask.FromResult(AttemptAcquireCore(permitCount));

    /// <summary>Granted when it has no wait to give.</summary>
    private sealed class Lease(TimeSpan? retryAfter) : RateLimitLease
    {
        public override bool IsAcquired => retryAfter is null;

        public override IEnumerable<string> MetadataNames => retryAfter is null ? [] : [MetadataName.RetryAfter.Name];

        public override bool TryGetMetadata(string metadataName, out object? metadata)
        {
            metadata = metadataName == MetadataName.RetryAfter.Name ? retryAfter : null;
            return metadata is not null;
        }
    }
}
