using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Http;
using Velmora.Server.Api;
using Velmora.Server.Bounds;

namespace Velmora.Server.Connections;

/// <summary>
/// Keeps the open connections within a bound below the process's open-file limit, and those of one client address
/// within a smaller one. When all are open, the holder of the most gives way to a newcomer, busy or not: its
/// connection that has waited longest without a call goes, or else its oldest. A connection is held by its address
/// until a call on it shows a player's token, and from then on by that token, wherever it comes from; so one client
/// with many connections, from one address or a hundred, with one token or none, can never shut out a player who holds
/// fewer, and the players behind one shared address are not the first to give way merely for being many. Among holders
/// of as many, one with a connection that only waits goes before one whose calls all run, and the one quiet longest
/// first. A new connection is refused only when its address has its share, or holds one already without a token and
/// would then hold as many as the holder that gives way.
/// </summary>
/// <remarks>
/// Kestrel's own bound of connections refuses the newcomer whoever holds the rest, which is what a flood wants, and so
/// this one takes its place. An IPv6 client is counted by its /64, as one host is given the whole of one.
/// </remarks>
internal sealed class OpenConnections(int total, int perAddress, Refusals refusals)
{
    // Room for those taken from the system's queue but not yet admitted, refused or done with.
    private const int Arriving = 64;

    private readonly SemaphoreSlim room = new(total > int.MaxValue - Arriving ? int.MaxValue : total + Arriving);
    private readonly Lock gate = new();
    private readonly Dictionary<string, Held> byId = [];
    private readonly Dictionary<HoldKey, Hold> byHolder = [];

    // Each address's connections, whoever holds them, for its share.
    private readonly Dictionary<IPAddress, int> byAddress = [];

    // Those that give way first come first.
    private readonly SortedSet<Hold> giveWayOrder = new(Comparer<Hold>.Create(Hold.CompareGiveWay));
    private long moments;

    /// <summary>Waits until the server has room for one more connection, which it then holds until it leaves.</summary>
    public Task WaitForRoomAsync(CancellationToken cancel) => room.WaitAsync(cancel);

    public void Leave() => room.Release();

    public async Task ServeAsync(ConnectionContext connection, ConnectionDelegate next)
    {
        try
        {
            var address = ClientAddress.Of(connection);
            if (Admit(connection, address) is not { } held)
            {
                // A reset frees its file at once, where a close would wait on the client.
                connection.Abort(new ConnectionAbortedException("Refused to keep within the bound of connections."));
                return;
            }

            try
            {
                await next(connection);
            }
            finally
            {
                lock (gate)
                {
                    Release(held);
                }
            }
        }
        finally
        {
            Leave();
        }
    }

    /// <summary>Marks the call's connection as busy while the call runs, so that it is the last of its address to go.</summary>
    public async Task CallAsync(HttpContext context, RequestDelegate next)
    {
        var id = context.Connection.Id;
        Mark(id, busy: true);
        try
        {
            await next(context);
        }
        finally
        {
            Mark(id, busy: false, context.Features.Get<CheckedToken>()?.Token);
        }
    }

    private Held? Admit(ConnectionContext connection, IPAddress address)
    {
        var (held, closed, refusal) = ((Held?)null, (Held?)null, (string?)null);
        lock (gate)
        {
            var holds = byHolder.GetValueOrDefault(HoldKey.Of(address))?.Count ?? 0;
            if (byAddress.GetValueOrDefault(address) >= perAddress)
            {
                refusal = $"its address has {perAddress} open, the most that one address may hold";
            }
            else if (byId.Count >= total && holds > 0 && holds + 1 >= giveWayOrder.Min!.Count)
            {
                // Else the connections of a flood would take each other's places as fast as they come. An address
                // without one that no token holds always has its way.
                refusal = $"all {total} connections that this server holds are open and its address holds nearly as many as any";
            }
            else
            {
                if (byId.Count >= total)
                {
                    closed = giveWayOrder.Min!.Next;
                    Release(closed);
                }

                held = Keep(connection, address);
            }
        }

        if (closed is not null)
        {
            closed.Connection.Abort(new ConnectionAbortedException("Closed to make room for a new connection."));
            var holder = closed.Hold!.Key.Token is null ? "its address" : "the player's token that it showed";
            refusals.RefuseConnection(closed.Address, $"{holder} held the most of the {total} open, the most that this server holds");
        }

        if (refusal is not null)
        {
            refusals.RefuseConnection(address, refusal);
        }

        return held;
    }

    private Held Keep(ConnectionContext connection, IPAddress address)
    {
        var held = new Held(connection, address);
        byId[connection.ConnectionId] = held;
        byAddress[address] = byAddress.GetValueOrDefault(address) + 1;
        Join(held, HoldKey.Of(address), ++moments);
        return held;
    }

    private void Join(Held held, HoldKey key, long now)
    {
        if (!byHolder.TryGetValue(key, out var holder))
        {
            byHolder[key] = holder = new Hold(key);
        }

        held.Hold = holder;
        Change(holder, () => holder.Add(held, now));
    }

    private void Leave(Held held)
    {
        var holder = held.Hold!;
        Change(holder, () => holder.Remove(held));
        if (holder.Count == 0)
        {
            giveWayOrder.Remove(holder);
            byHolder.Remove(holder.Key);
        }
    }

    private void Release(Held held)
    {
        if (!byId.Remove(held.Connection.ConnectionId))
        {
            // Closed to make room already.
            return;
        }

        Leave(held);
        if (--byAddress[held.Address] == 0)
        {
            byAddress.Remove(held.Address);
        }
    }

    /// <param name="token">The player's token that the call showed, when it has ended and showed one.</param>
    private void Mark(string connectionId, bool busy, string? token = null)
    {
        lock (gate)
        {
            if (!byId.TryGetValue(connectionId, out var held))
            {
                return;
            }

            var holder = held.Hold!;
            Change(holder, () => holder.Mark(held, busy, ++moments));
            if (token is not null && holder.Key.Token != token)
            {
                Leave(held);
                // A moment of its own, as the order tells holders apart by when they were last active.
                Join(held, HoldKey.Of(token), ++moments);
            }
        }
    }

    /// <summary>A holder's place in the order follows what it holds, so it leaves the set while that changes.</summary>
    private void Change(Hold holder, Action change)
    {
        giveWayOrder.Remove(holder);
        change();
        if (holder.Count > 0)
        {
            giveWayOrder.Add(holder);
        }
    }

    private sealed class Held(ConnectionContext connection, IPAddress address)
    {
        public ConnectionContext Connection { get; } = connection;
        public IPAddress Address { get; } = address;
        public Hold? Hold { get; set; }
        public int Calls { get; set; }
        public LinkedListNode<Held>? Node { get; set; }
    }

    /// <summary>Who holds a connection: its address, or the player's token that a call on it showed.</summary>
    private readonly record struct HoldKey(IPAddress? Address, string? Token)
    {
        public static HoldKey Of(IPAddress address) => new(address, null);

        public static HoldKey Of(string token) => new(null, token);
    }

    /// <summary>One holder's connections: those without a call, the longest waiting first, then those with one.</summary>
    private sealed class Hold(HoldKey key)
    {
        private readonly LinkedList<Held> idle = new();
        private readonly LinkedList<Held> busy = new();

        public HoldKey Key { get; } = key;

        public int Count => idle.Count + busy.Count;

        /// <summary>When the holder last opened or took over a connection, or began or ended a call.</summary>
        public long LastActive { get; private set; }

        /// <summary>Every connection of the holder has a call in progress.</summary>
        public bool AllBusy => idle.Count == 0;

        /// <summary>The connection of this holder that goes first.</summary>
        public Held Next => (idle.First ?? busy.First)!.Value;

        /// <summary>
        /// The holder of the most first; of those, one with a connection that waits before one whose calls all run, and
        /// then the one quiet longest.
        /// </summary>
        public static int CompareGiveWay(Hold? one, Hold? other)
        {
            if (ReferenceEquals(one, other))
            {
                return 0;
            }

            var order = other!.Count.CompareTo(one!.Count);
            order = order != 0 ? order : one.AllBusy.CompareTo(other.AllBusy);
            return order != 0 ? order : one.LastActive.CompareTo(other.LastActive);
        }

        public void Add(Held held, long now)
        {
            LastActive = now;
            Place(held);
        }

        public void Remove(Held held)
        {
            held.Node!.List!.Remove(held.Node);
            held.Node = null;
        }

        public void Mark(Held held, bool starts, long now)
        {
            LastActive = now;
            held.Calls += starts ? 1 : -1;
            Remove(held);
            Place(held);
        }

        /// <summary>Last among the connections of its kind: busy while a call runs on it, else waiting.</summary>
        private void Place(Held held) => held.Node = held.Calls > 0 ? busy.AddLast(held) : idle.AddLast(held);
    }
}
