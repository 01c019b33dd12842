/*
 * Queues posted continuations from whichever thread completes them, and runs them on the thread
 * that calls Drain.
 */
using System.Collections.Concurrent;

namespace Velmora.Engine;

/// <summary>Brings the continuations of awaits back into the frame.</summary>
internal sealed class MainThread : SynchronizationContext
{
    private static readonly MainThread Context = new();
    private static readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> Posted = new();

    public static void Install() => SetSynchronizationContext(Context);

    public static void Drain()
    {
        // Runs until the queue is empty, so a callback posted by another callback still runs in
        // this same drain.
        while (Posted.TryDequeue(out var work))
        {
            Log.Guard(work, static posted => posted.Callback(posted.State));
        }
    }

    public override void Post(SendOrPostCallback d, object? state) => Posted.Enqueue((d, state));

    public override SynchronizationContext CreateCopy() => this;
}
