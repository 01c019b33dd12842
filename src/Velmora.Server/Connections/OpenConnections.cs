using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Http;
using Velmora.Server.Api;
using Velmora.Server.Bounds;

namespace Velmora.Server.Connections;

/// <summary>
/// Keeps the open connections within a bound below the process's open-file limit, and those of one client address
/// within a smaller one. When all are open, the address that holds the most gives way to a newcomer, busy or not: its
/// connection that has waited longest without a call goes, or else its oldest. So one client with many connections,
/// from one address or a hundred, can never shut out a player who holds fewer; among addresses that hold as many, one
/// with a connection that only waits goes before one whose calls all run, and the one quiet longest first. A new
/// connection is refused only when its address has its share, or holds one already and would then hold as many as the
/// address that gives way.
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
    private readonly Dictionary<IPAddress, AddressHold> byAddress = [];

    // Those that give way first come first.
    private readonly SortedSet<AddressHold> giveWayOrder = new(Comparer<AddressHold>.Create(AddressHold.CompareGiveWay));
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
            Mark(id, busy: false);
        }
    }

    private Held? Admit(ConnectionContext connection, IPAddress address)
    {
        var (held, closed, refusal) = ((Held?)null, (Held?)null, (string?)null);
        lock (gate)
        {
            var holds = byAddress.GetValueOrDefault(address)?.Count ?? 0;
            if (holds >= perAddress)
            {
                refusal = $"its address has {perAddress} open, the most that one address may hold";
            }
            else if (byId.Count >= total && holds > 0 && holds + 1 >= giveWayOrder.Min!.Count)
            {
                // Else the connections of a flood would take each other's places as fast as they come. An address
                // without one always has its way.
                refusal = $"all {total} connections that this server holds are open and its address holds nearly as many as any";
            }
            else
            {
                if (byId.Count >= total)
                {
                    closed = giveWayOrder.Min!.Next;
                    Release(closed);
                }

                held = Hold(connection, address);
            }
        }

        if (closed is not null)
        {
            closed.Connection.Abort(new ConnectionAbortedException("Closed to make room for a new connection."));
            refusals.RefuseConnection(closed.Address, $"its address held the most of the {total} open, the most that this server holds");
        }

        if (refusal is not null)
        {
            refusals.RefuseConnection(address, refusal);
        }

        return held;
    }

    private Held Hold(ConnectionContext connection, IPAddress address)
    {
        if (!byAddress.TryGetValue(address, out var holder))
        {
            byAddress[address] = holder = new AddressHold(address);
        }

        var held = new Held(connection, holder);
        byId[connection.ConnectionId] = held;
        Change(holder, () => holder.Add(held, ++moments));
        return held;
    }

    private void Release(Held held)
    {
        if (!byId.Remove(held.Connection.ConnectionId))
        {
            // Closed to make room already.
            return;
        }

        var holder = held.AddressHold;
        Change(holder, () => holder.Remove(held));
        if (holder.Count == 0)
        {
            giveWayOrder.Remove(holder);
            byAddress.Remove(holder.Address);
        }
    }

    private void Mark(string connectionId, bool busy)
    {
        lock (gate)
        {
            if (byId.TryGetValue(connectionId, out var held))
            {
                Change(held.AddressHold, () => held.AddressHold.Mark(held, busy, ++moments));
            }
        }
    }

    /// <summary>A holder's place in the order follows what it holds, so it leaves the set while that changes.</summary>
    private void Change(AddressHold holder, Action change)
    {
        giveWayOrder.Remove(holder);
        change();
        if (holder.Count > 0)
        {
            giveWayOrder.Add(holder);
        }
    }

    private sealed class Held(ConnectionContext connection, AddressHold holder)
    {
        public ConnectionContext Connection { get; } = connection;
        public AddressHold AddressHold { get; } = holder;
        public IPAddress Address => AddressHold.Address;
        public int Calls { get; set; }
        public LinkedListNode<Held>? Node { get; set; }
    }

    /// <summary>One address's connections: those without a call, the longest waiting first, then those with one.</summary>
    private sealed class AddressHold(IPAddress address)
    {
        private readonly LinkedList<Held> idle = new();
        private readonly LinkedList<Held> busy = new();

        public IPAddress Address { get; } = address;

        public int Count => idle.Count + busy.Count;

        /// <summary>When the address last opened a connection or began or ended a call.</summary>
        public long LastActive { get; private set; }

        /// <summary>Every connection of the address has a call in progress.</summary>
        public bool AllBusy => idle.Count == 0;

        /// <summary>The connection of this address that goes first.</summary>
        public Held Next => (idle.First ?? busy.First)!.Value;

        /// <summary>
        /// The address that holds the most first; of those, one with a connection that waits before one whose calls all
        /// run, and then the one quiet longest.
        /// </summary>
        public static int CompareGiveWay(AddressHold? one, AddressHold? other)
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
            held.Node = idle.AddLast(held);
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
            held.Node = held.Calls > 0 ? busy.AddLast(held) : idle.AddLast(held);
        }
    }
}
