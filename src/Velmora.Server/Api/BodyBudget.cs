namespace Velmora.Server.Api;

/// <summary>
/// Bounds the bytes of posted bodies that are held in memory at once. A body beyond the bound waits its turn, in the
/// order of arrival so that a large one is not passed over for ever, and is refused when it has waited too long.
/// </summary>
internal sealed class BodyBudget(long bytes, TimeSpan patience)
{
    private readonly SemaphoreSlim line = new(1);
    private readonly Lock gate = new();
    private readonly long capacity = bytes;
    private long free = bytes;
    private TaskCompletionSource returned = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>A share that goes back when disposed; null when none was free within the patience.</summary>
    public async Task<IDisposable?> TakeAsync(long size, CancellationToken aborted)
    {
        if (size == 0)
        {
            // A call without a body waits behind none.
            return NoShare.Instance;
        }

        size = Math.Min(size, capacity);
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(aborted);
        timeout.CancelAfter(patience);
        try
        {
            await line.WaitAsync(timeout.Token);
        }
        catch (OperationCanceledException)
        {
            return null;
        }

        try
        {
            while (true)
            {
                Task wait;
                lock (gate)
                {
                    if (free >= size)
                    {
                        free -= size;
                        return new Share(this, size);
                    }

                    wait = returned.Task;
                }

                await wait.WaitAsync(timeout.Token);
            }
        }
        catch (OperationCanceledException)
        {
            return null;
        }
        finally
        {
            line.Release();
        }
    }

    private void Return(long size)
    {
        TaskCompletionSource done;
        lock (gate)
        {
            free += size;
            (done, returned) = (returned, new(TaskCreationOptions.RunContinuationsAsynchronously));
        }

        done.SetResult();
    }

    private sealed class Share(BodyBudget budget, long size) : IDisposable
    {
        private int disposed;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref disposed, 1) == 0)
            {
                budget.Return(size);
            }
        }
    }

    private sealed class NoShare : IDisposable
    {
        public static readonly NoShare Instance = new();

        public void Dispose()
        {
        }
    }
}
