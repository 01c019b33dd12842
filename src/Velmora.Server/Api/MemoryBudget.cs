using Microsoft.AspNetCore.Http;

namespace Velmora.Server.Api;

/// <summary>
/// Bounds the bytes that calls hold in memory at once, by all clients together and by each one. A call beyond the
/// bound of all waits its turn, in the order of arrival so that a large one is not passed over for ever, and is
/// refused when it has waited too long. A call beyond its client's share is refused at once, so that one client's
/// calls never stand in the line before those of others.
/// </summary>
/// <param name="holds">What the bytes are, for the log: "bodies", say.</param>
internal sealed class MemoryBudget(string holds, long bytes, TimeSpan patience)
{
    // One client may hold this part of the whole, or a single call of any size when it holds nothing else.
    private const int ClientShares = 8;

    private readonly SemaphoreSlim line = new(1);
    private readonly Lock gate = new();
    private readonly long capacity = bytes;
    private readonly Dictionary<string, long> heldByClient = [];
    private long free = bytes;
    private TaskCompletionSource returned = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>
    /// A share that goes back when disposed. The clients are the keys that one holder goes by (its address, its
    /// token), each of which is bounded to its share; none, where clients are not told apart.
    /// </summary>
    public async Task<IDisposable> TakeAsync(long size, IReadOnlyList<string> clients, CancellationToken aborted)
    {
        if (size == 0)
        {
            // A call without a body waits behind none.
            return NoShare.Instance;
        }

        size = Math.Min(size, capacity);
        var share = Reserve(size, clients);
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(aborted);
        timeout.CancelAfter(patience);
        try
        {
            await line.WaitAsync(timeout.Token);
        }
        catch (OperationCanceledException)
        {
            share.Dispose();
            throw Busy();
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
                        share.Holds = true;
                        return share;
                    }

                    wait = returned.Task;
                }

                await wait.WaitAsync(timeout.Token);
            }
        }
        catch (OperationCanceledException)
        {
            share.Dispose();
            throw Busy();
        }
        finally
        {
            line.Release();
        }
    }

    /// <summary>A share taken only if it is free now, as for what a call holds already.</summary>
    public IDisposable TakeNow(long size, IReadOnlyList<string> clients)
    {
        if (size == 0)
        {
            return NoShare.Instance;
        }

        size = Math.Min(size, capacity);
        var share = Reserve(size, clients);
        lock (gate)
        {
            if (free >= size)
            {
                free -= size;
                share.Holds = true;
                return share;
            }
        }

        share.Dispose();
        throw Busy();
    }

    private RefusedException Busy() =>
        new(ErrorCode.Unavailable, StatusCodes.Status503ServiceUnavailable, $"the server is busy: its memory for {holds} stayed taken");

    /// <summary>Counts the size against each client's share, or refuses the call as one that asks too much.</summary>
    private Share Reserve(long size, IReadOnlyList<string> clients)
    {
        lock (gate)
        {
            if (clients.Any(client => heldByClient.GetValueOrDefault(client) is > 0 and var held
                && held + size > capacity / ClientShares))
            {
                throw new RefusedException(
                    ErrorCode.Unavailable, StatusCodes.Status429TooManyRequests, $"over its client's share of the memory for {holds}");
            }

            foreach (var client in clients)
            {
                heldByClient[client] = heldByClient.GetValueOrDefault(client) + size;
            }
        }

        return new Share(this, size, clients);
    }

    private void Return(Share share)
    {
        TaskCompletionSource done;
        lock (gate)
        {
            foreach (var client in share.Clients)
            {
                if ((heldByClient[client] -= share.Size) == 0)
                {
                    heldByClient.Remove(client);
                }
            }

            if (!share.Holds)
            {
                return;
            }

            free += share.Size;
            (done, returned) = (returned, new(TaskCreationOptions.RunContinuationsAsynchronously));
        }

        done.SetResult();
    }

    private sealed class Share(MemoryBudget budget, long size, IReadOnlyList<string> clients) : IDisposable
    {
        private int disposed;

        public long Size { get; } = size;

        public IReadOnlyList<string> Clients { get; } = clients;

        /// <summary>Whether the size is taken from the whole as well as from the clients' shares.</summary>
        public bool Holds { get; set; }

        public void Dispose()
        {
            if (Interlocked.Exchange(ref disposed, 1) == 0)
            {
                budget.Return(this);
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
