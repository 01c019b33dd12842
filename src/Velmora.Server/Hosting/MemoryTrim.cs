using Microsoft.Extensions.Hosting;

namespace Velmora.Server.Hosting;

/// <summary>
/// Gives the memory that a flood left behind back to the system once it is over. The collector runs only as the
/// server allocates, so a server left idle after a flood would hold its dead bodies and buffers for good; each few
/// seconds, while the heap holds more than a quiet server needs, a full collection takes them back and returns the
/// pages it freed.
/// </summary>
internal sealed class MemoryTrim(TimeProvider clock) : BackgroundService
{
    // A quiet server commits a few dozen megabytes; past this, something has come and gone, or is still there.
    private const long QuietBytes = 128 << 20;

    private static readonly TimeSpan Every = TimeSpan.FromSeconds(10);

    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        using var timer = new PeriodicTimer(Every, clock);
        try
        {
            while (await timer.WaitForNextTickAsync(stoppingToken))
            {
                if (GC.GetGCMemoryInfo().TotalCommittedBytes > QuietBytes)
                {
                    GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
                }
            }
        }
        catch (OperationCanceledException)
        {
            // The server stops.
        }
    }
}
