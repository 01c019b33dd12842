using System.Net;

namespace Velmora.Server;

/// <summary>
/// Lets each client address make so many calls in a window of time that opens at its first call, and keeps the
/// windows of at most so many addresses: a stranger with a million addresses would otherwise make the server keep a
/// million windows. The oldest window goes first, which also lets the one that has ended go; as every window is of
/// the same length, the oldest is always the one that ends first.
/// </summary>
/// <remarks>
/// The built-in partitioned limiter keeps a limiter for each address until it has been idle a while, and looks at
/// every one of them each tenth of a second under its lock: past a few hundred thousand addresses that scan took the
/// server's time, and nothing bounded their count.
/// </remarks>
internal sealed class CallWindows(WindowLimit limit, TimeProvider clock, int addressesKept)
{
    private readonly Lock gate = new();
    private readonly Dictionary<IPAddress, LinkedListNode<Window>> byAddress = [];
    private readonly LinkedList<Window> oldestFirst = new();

    /// <summary>The addresses whose windows are kept now.</summary>
    public int Count
    {
        get
        {
            lock (gate)
            {
                return byAddress.Count;
            }
        }
    }

    /// <summary>Counts a call of the address; null when it may be made, else how long until its window ends.</summary>
    public TimeSpan? TryCall(IPAddress address)
    {
        lock (gate)
        {
            var now = clock.GetUtcNow();
            while (oldestFirst.First is { } first && first.Value.End <= now)
            {
                DropOldest();
            }

            if (!byAddress.TryGetValue(address, out var node))
            {
                if (byAddress.Count >= addressesKept)
                {
                    DropOldest();
                }

                node = oldestFirst.AddLast(new Window(address, now + limit.Window));
                byAddress[address] = node;
            }

            var window = node.Value;
            if (window.Calls >= limit.Calls)
            {
                return window.End - now;
            }

            window.Calls++;
            return null;
        }
    }

    private void DropOldest()
    {
        byAddress.Remove(oldestFirst.First!.Value.Address);
        oldestFirst.RemoveFirst();
    }

    private sealed class Window(IPAddress address, DateTimeOffset end)
    {
        public IPAddress Address { get; } = address;
        public DateTimeOffset End { get; } = end;
        public int Calls { get; set; }
    }
}
