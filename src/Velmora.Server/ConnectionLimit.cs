using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Http;
using Velmora.Server.Api;

namespace Velmora.Server;

/// <summary>
/// Keeps the open connections within a bound below the process's open-file limit, and those of one client address
/// within a smaller one. When all are open, the connection that has gone longest without a call in progress is closed
/// to make room, so that connections which only wait cannot shut other players out; a new connection is refused only
/// when its address has its share, or when every connection has a call running.
/// </summary>
internal sealed class ConnectionLimit(int total, int perAddress, Refusals refusals)
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, Held> byId = [];
    private readonly Dictionary<IPAddress, int> byAddress = [];

    // Those without a call in progress, the longest waiting first.
    private readonly LinkedList<Held> idle = new();

    public async Task ServeAsync(ConnectionContext connection, ConnectionDelegate next)
    {
        var address = (connection.RemoteEndPoint as IPEndPoint)?.Address ?? IPAddress.None;
        if (Admit(connection, address) is not { } held)
        {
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

    /// <summary>Marks the call's connection as busy while the call runs, so that it is not closed to make room.</summary>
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
            if (byAddress.GetValueOrDefault(address) >= perAddress)
            {
                refusal = $"its address has {perAddress} open, the most that one address may hold";
            }
            else if (byId.Count >= total && (closed = idle.First?.Value) is null)
            {
                refusal = $"all {total} connections that this server holds are serving calls";
            }
            else
            {
                if (closed is not null)
                {
                    Release(closed);
                }

                held = Hold(connection, address);
            }
        }

        if (closed is not null)
        {
            closed.Connection.Abort(new ConnectionAbortedException("Closed to make room for a new connection."));
            refusals.RefuseConnection(closed.Address, $"it had waited longest of the {total} open, the most that this server holds");
        }

        if (refusal is not null)
        {
            refusals.RefuseConnection(address, refusal);
        }

        return held;
    }

    private Held Hold(ConnectionContext connection, IPAddress address)
    {
        var held = new Held(connection, address);
        byId[connection.ConnectionId] = held;
        byAddress[address] = byAddress.GetValueOrDefault(address) + 1;
        held.Node = idle.AddLast(held);
        return held;
    }

    private void Release(Held held)
    {
        if (!byId.Remove(held.Connection.ConnectionId))
        {
            // Closed to make room already.
            return;
        }

        if (held.Node is not null)
        {
            idle.Remove(held.Node);
            held.Node = null;
        }

        if (--byAddress[held.Address] == 0)
        {
            byAddress.Remove(held.Address);
        }
    }

    private void Mark(string connectionId, bool busy)
    {
        lock (gate)
        {
            if (!byId.TryGetValue(connectionId, out var held))
            {
                return;
            }

            held.Calls += busy ? 1 : -1;
            if (held.Calls > 0 && held.Node is not null)
            {
                idle.Remove(held.Node);
                held.Node = null;
            }
            else if (held.Calls == 0)
            {
                held.Node = idle.AddLast(held);
            }
        }
    }

    private sealed class Held(ConnectionContext connection, IPAddress address)
    {
        public ConnectionContext Connection { get; } = connection;
        public IPAddress Address { get; } = address;
        public int Calls { get; set; }
        public LinkedListNode<Held>? Node { get; set; }
    }
}
