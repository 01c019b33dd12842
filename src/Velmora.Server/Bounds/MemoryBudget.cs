using Microsoft.AspNetCore.Http;
using Velmora.Server.Api;

namespace Velmora.Server.Bounds;

/// <summary>
/// Bounds the bytes that calls hold in memory at once, by all clients together and by each one. A call beyond the
/// bound of all first makes the client that holds the most give way, when that client holds more than the caller's
/// would, or as much and for a while already: its oldest share is taken back at once and its call is cut off.
/// Otherwise the call waits its turn, in the order of arrival so that a large one is not passed over for ever, and is
/// refused when it has waited too long. A call beyond its client's share is refused at once, so that one client's
/// calls never stand in the line before those of others.
/// </summary>
/// <remarks>
/// Kestrel's minimum data rates end a stalled body or an unread reply only after their grace, and a body that came
/// quickly up to its last byte stays above any rate for a minute; meanwhile a few dozen addresses can hold the whole
/// budget. Giving way is what keeps a new address from being shut out by them.
/// </remarks>
/// <param name="holds">What the bytes are, for the log: "bodies", say.</param>
internal sealed class MemoryBudget(string holds, long bytes, TimeSpan patience, TimeProvider clock)
{
    /// <summary>One client may hold this part of the whole, or a single call of any size when it holds nothing else.</summary>
    public const int ClientShares = 8;

    // A client that holds as much as the caller would gives way only once its share has been held this long, so that
    // calls which arrive together are served by turns rather than cut off by each other; a player's reply or body has
    // long left by then. The line looks again each time this passes.
    private static readonly TimeSpan Settled = TimeSpan.FromSeconds(1.5);

    private readonly SemaphoreSlim line = new(1);
    private readonly Lock gate = new();
    private readonly long capacity = bytes;
    private readonly Dictionary<string, long> heldByClient = [];

    // The shares taken from the whole, oldest first.
    private readonly LinkedList<Share> holding = new();
    private long free = bytes;
    private TaskCompletionSource returned = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>
    /// A share that goes back when disposed. The holder's clients are the keys that it goes by (its address, its
    /// token), each of which is bounded to its share; none, where clients are not told apart.
    /// </summary>
    public async Task<IDisposable> TakeAsync(long size, Holder holder, CancellationToken aborted)
    {
        if (size == 0)
        {
            // A call without a body waits behind none.
            return NoShare.Instance;
        }

        var share = Reserve(Math.Min(size, capacity), holder);
        if (TryHold(share, aheadOfLine: true).Taken)
        {
            return share;
        }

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
            while (TryHold(share, aheadOfLine: false) is var (taken, wait) && !taken)
            {
                await wait.WaitAsync(timeout.Token);
            }

            return share;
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

    /// <summary>A share taken only if it is free now, or made free by a greedier client, as for what a call holds already.</summary>
    public IDisposable TakeNow(long size, Holder holder)
    {
        if (size == 0)
        {
            return NoShare.Instance;
        }

        var share = Reserve(Math.Min(size, capacity), holder);
        if (TryHold(share, aheadOfLine: false).Taken)
        {
            return share;
        }

        share.Dispose();
        throw Busy();
    }

    private RefusedException Busy() =>
        new(ErrorCode.Unavailable, StatusCodes.Status503ServiceUnavailable, $"the server is busy: its memory for {holds} stayed taken");

    /// <summary>Counts the size against each client's share, or refuses the call as one that asks too much.</summary>
    private Share Reserve(long size, Holder holder)
    {
        lock (gate)
        {
            if (holder.Clients.Any(client => heldByClient.GetValueOrDefault(client.Key) is > 0 and var held
                && held + size > capacity / client.Parts))
            {
                throw new RefusedException(
                    ErrorCode.Unavailable, StatusCodes.Status429TooManyRequests, $"over its client's share of the memory for {holds}");
            }

            Count(holder.Clients, size);
        }

        return new Share(this, size, holder);
    }

    /// <summary>
    /// Takes the share from the whole, making room if it can; otherwise what to wait for before trying again. Ahead of
    /// the line, it is taken only when none wait in the line, or by room that a greedier client makes: clients that hold
    /// as much as the caller would stand in the line first, which is how a client holding little passes them.
    /// </summary>
    private (bool Taken, Task Wait) TryHold(Share share, bool aheadOfLine)
    {
        List<Share> gaveWay = [];
        try
        {
            lock (gate)
            {
                if (aheadOfLine && line.CurrentCount == 0 && Greediest(share, settledToo: false) is null)
                {
                    return (false, Task.CompletedTask);
                }

                while (free < share.Size && Greediest(share, settledToo: !aheadOfLine) is { } greediest)
                {
                    Drop(greediest);
                    gaveWay.Add(greediest);
                }

                if (free < share.Size)
                {
                    // A holder may settle meanwhile, and so give way, with nothing returned.
                    return (false, Task.WhenAny(returned.Task, Task.Delay(Settled, clock)));
                }

                free -= share.Size;
                share.Taken = clock.GetUtcNow();
                share.Node = holding.AddLast(share);
                return (true, Task.CompletedTask);
            }
        }
        finally
        {
            gaveWay.ForEach(given => given.Holder.GiveWay(holds));
        }
    }

    /// <summary>
    /// The oldest share of the client that holds the most, if that is more than the share's own client holds with it,
    /// or as much and held since before the settling time; null where clients are not told apart.
    /// </summary>
    private Share? Greediest(Share share, bool settledToo)
    {
        if (share.Holder.Clients.Count == 0)
        {
            return null;
        }

        var caller = Weight(share);
        var settledSince = clock.GetUtcNow() - Settled;
        var (greediest, most) = ((Share?)null, 0L);
        foreach (var held in holding)
        {
            var weight = Weight(held);
            if (weight > most && (weight > caller || (settledToo && weight == caller && held.Taken <= settledSince)))
            {
                (greediest, most) = (held, weight);
            }
        }

        return greediest;
    }

    /// <summary>
    /// What the share's client holds, by the key of it that holds the most, against what a client may hold: an address
    /// with many players behind it that holds its larger part weighs as one client that holds its own.
    /// </summary>
    private long Weight(Share share) => share.Holder.Clients
        .Select(client => heldByClient.GetValueOrDefault(client.Key) * client.Parts / ClientShares).DefaultIfEmpty().Max();

    /// <summary>Takes a share back from the whole and from its clients, at once, as its call is cut off.</summary>
    private void Drop(Share share)
    {
        holding.Remove(share.Node!);
        share.Node = null;
        share.GaveWay = true;
        free += share.Size;
        Count(share.Holder.Clients, -share.Size);
    }

    private void Count(IReadOnlyList<BudgetClient> clients, long size)
    {
        foreach (var (key, _) in clients)
        {
            if ((heldByClient[key] = heldByClient.GetValueOrDefault(key) + size) == 0)
            {
                heldByClient.Remove(key);
            }
        }
    }

    private void Return(Share share)
    {
        TaskCompletionSource done;
        lock (gate)
        {
            if (share.GaveWay)
            {
                // Taken back already.
                return;
            }

            Count(share.Holder.Clients, -share.Size);
            if (share.Node is null)
            {
                return;
            }

            holding.Remove(share.Node);
            share.Node = null;
            free += share.Size;
            (done, returned) = (returned, new(TaskCreationOptions.RunContinuationsAsynchronously));
        }

        done.SetResult();
    }

    private sealed class Share(MemoryBudget budget, long size, Holder holder) : IDisposable
    {
        private int disposed;

        public long Size { get; } = size;

        public Holder Holder { get; } = holder;

        /// <summary>Where the share stands among those taken from the whole; null until it is taken, and after.</summary>
        public LinkedListNode<Share>? Node { get; set; }

        /// <summary>When it was taken from the whole.</summary>
        public DateTimeOffset Taken { get; set; }

        /// <summary>Whether it was taken back to make room for another client's.</summary>
        public bool GaveWay { get; set; }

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
