using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Velmora.Server;

/// <summary>
/// Takes a connection from the system's queue only while the connections that the server has are within its bound and
/// a few more being closed. Every connection taken is a file of the process, and a flood that opens them faster than
/// they can be refused would otherwise take the last of its files, so that the runtime itself could open none; those
/// that wait in the queue cost the process nothing, and a player's waits there in turn with the flood's.
/// </summary>
internal sealed class AcceptGate(IConnectionListenerFactory sockets, ConnectionLimit limit) : IConnectionListenerFactory, IConnectionListenerFactorySelector
{
    public async ValueTask<IConnectionListener> BindAsync(EndPoint endpoint, CancellationToken cancellationToken = default) =>
        new Listener(await sockets.BindAsync(endpoint, cancellationToken), limit);

    public bool CanBind(EndPoint endpoint) => sockets is not IConnectionListenerFactorySelector selector || selector.CanBind(endpoint);

    private sealed class Listener(IConnectionListener inner, ConnectionLimit limit) : IConnectionListener
    {
        public EndPoint EndPoint => inner.EndPoint;

        public async ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellationToken = default)
        {
            await limit.WaitForRoomAsync(cancellationToken);
            ConnectionContext? connection = null;
            try
            {
                connection = await inner.AcceptAsync(cancellationToken);
                return connection;
            }
            finally
            {
                if (connection is null)
                {
                    limit.Leave();
                }
            }
        }

        public ValueTask UnbindAsync(CancellationToken cancellationToken = default) => inner.UnbindAsync(cancellationToken);

        public ValueTask DisposeAsync() => inner.DisposeAsync();
    }
}
