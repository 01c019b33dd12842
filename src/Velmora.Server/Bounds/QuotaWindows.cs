namespace Velmora.Server.Bounds;

/// <summary>
/// Lets each client, by its address or by its player, make so many calls in a window of time that opens at its first
/// call, and keeps the windows of at most so many clients: a stranger with a million addresses would otherwise make
/// the server keep a million windows. The oldest window goes first, which also lets the one that has ended go; as
/// every window is of the same length, the oldest is always the one that ends first.
/// </summary>
/// <remarks>
/// The built-in partitioned limiter keeps a limiter for each address until it has been idle a while, and looks at
/// every one of them each tenth of a second under its lock: past a few hundred thousand addresses that scan took the
/// server's time, and nothing bounded their count.
/// </remarks>
internal sealed class QuotaWindows<TClient>(Quota quota, TimeProvider clock, int kept)
    where TClient : notnull
{
    private readonly Lock gate = new();
    private readonly Dictionary<TClient, LinkedListNode<Window>> byClient = [];
    private readonly LinkedList<Window> oldestFirst = new();

    /// <summary>The clients whose windows are kept now.</summary>
    public int Count
    {
        get
        {
            lock (gate)
            {
                return byClient.Count;
            }
        }
    }

    /// <summary>Counts a call of the client; null when it may be made, else how long until its window ends.</summary>
    public TimeSpan? TryCall(TClient client)
    {
        lock (gate)
        {
            var now = clock.GetUtcNow();
            while (oldestFirst.First is { } first && first.Value.End <= now)
            {
                DropOldest();
            }

            if (!byClient.TryGetValue(client, out var node))
            {
                if (byClient.Count >= kept)
                {
                    DropOldest();
                }

                node = oldestFirst.AddLast(new Window(client, now + quota.Window));
                byClient[client] = node;
            }

            var window = node.Value;
            if (window.Calls >= quota.Calls)
            {
                return window.End - now;
            }

            window.Calls++;
            return null;
        }
    }

    /// <summary>
    /// Takes back a call that the server refused after counting it, as one that asked the client to come back later
    /// must not count against it. The window that counted it may have ended, and then there is nothing to take back.
    /// </summary>
    public void GiveBack(TClient client, DateTimeOffset counted)
    {
        lock (gate)
        {
            if (byClient.TryGetValue(client, out var node) && node.Value.End - quota.Window <= counted && node.Value.Calls > 0)
            {
                node.Value.Calls--;
            }
        }
    }

    private void DropOldest()
    {
        byClient.Remove(oldestFirst.First!.Value.Client);
        oldestFirst.RemoveFirst();
    }

    private sealed class Window(TClient client, DateTimeOffset end)
    {
        public TClient Client { get; } = client;
        public DateTimeOffset End { get; } = end;
        public int Calls { get; set; }
    }
}
