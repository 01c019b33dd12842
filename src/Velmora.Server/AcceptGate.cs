using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging;

namespace Velmora.Server;

/// <summary>
/// Listens on the server's sockets, and takes a connection from the system's queue only while the connections that
/// the server has are within its bound and a few more being closed. Every connection taken is a file of the process,
/// and a flood that opens them faster than they can be refused would otherwise take the last of its files, so that the
/// runtime itself could open none; those that wait in the queue cost the process nothing.
/// </summary>
/// <remarks>
/// A flood that opens connections and closes them at once leaves thousands in the queue that nobody will speak on.
/// When the queue is full the system drops every newcomer's handshake, a player's among them, and the client waits a
/// second to try again; and as long as taking a connection costs more than opening one, the flood keeps it full. So
/// the queue is emptied by several takers at once, and a connection that its client closed before it was taken is
/// closed for the cost of a poll, before Kestrel makes anything of it. Kestrel's own sockets take one connection at a
/// time and make each ready to serve first: under a flood from a machine of the same size they took about 25,000 a
/// second and the queue filled every second or so, where these take about 85,000.
/// </remarks>
internal sealed class AcceptGate(SocketTransportOptions options, IMemoryPoolFactory<byte> pools, ILoggerFactory logs, ConnectionLimit limit)
    : IConnectionListenerFactory, IConnectionListenerFactorySelector
{
    private static readonly int Takers = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);

    public ValueTask<IConnectionListener> BindAsync(EndPoint endpoint, CancellationToken cancellationToken = default)
    {
        Socket socket;
        try
        {
            socket = options.CreateBoundListenSocket(endpoint);
        }
        catch (SocketException taken) when (taken.SocketErrorCode == SocketError.AddressAlreadyInUse)
        {
            // Kestrel words this one itself, as it would from its own sockets.
            throw new AddressInUseException(taken.Message, taken);
        }

        socket.Listen(options.Backlog);
        return new(new Listener(socket, new SocketConnections(options, pools, logs), limit, options.NoDelay));
    }

    public bool CanBind(EndPoint endpoint) => endpoint is IPEndPoint or UnixDomainSocketEndPoint or FileHandleEndPoint;

    private sealed class Listener : IConnectionListener
    {
        private readonly Socket socket;
        private readonly SocketConnections connections;
        private readonly ConnectionLimit limit;
        private readonly bool noDelay;
        private readonly Channel<ConnectionContext> taken = Channel.CreateBounded<ConnectionContext>(Takers);
        private readonly CancellationTokenSource unbound = new();
        private int takersLeft = Takers;

        public Listener(Socket socket, SocketConnections connections, ConnectionLimit limit, bool noDelay)
        {
            (this.socket, this.connections, this.limit, this.noDelay) = (socket, connections, limit, noDelay);
            EndPoint = socket.LocalEndPoint!;
            for (var taker = 0; taker < Takers; taker++)
            {
                _ = Task.Run(TakeAsync);
            }
        }

        public EndPoint EndPoint { get; }

        public async ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellationToken = default)
        {
            try
            {
                return await taken.Reader.ReadAsync(cancellationToken);
            }
            catch (ChannelClosedException ended) when (ended.InnerException is null)
            {
                return null;
            }
        }

        public async ValueTask UnbindAsync(CancellationToken cancellationToken = default)
        {
            await unbound.CancelAsync();
            socket.Dispose();
        }

        public async ValueTask DisposeAsync()
        {
            await UnbindAsync();
            while (taken.Reader.TryRead(out var left))
            {
                await left.DisposeAsync();
                limit.Leave();
            }

            connections.Dispose();
        }

        /// <summary>Whether the client closed or reset the connection before it sent anything, so nothing is to be served.</summary>
        private static bool ClosedAlready(Socket accepted)
        {
            try
            {
                return accepted.Poll(0, SelectMode.SelectRead) && accepted.Available == 0;
            }
            catch (SocketException)
            {
                return true;
            }
        }

        /// <summary>
        /// Takes connections from the queue until the socket is unbound. The last taker to end says so to Kestrel, or
        /// passes on the failure that ended it, which Kestrel logs as it would its own sockets' failure to accept.
        /// </summary>
        private async Task TakeAsync()
        {
            Exception? failure = null;
            try
            {
                while (await TakeOneAsync())
                {
                }
            }
            catch (Exception unexpected)
            {
                failure = unexpected;
            }
            finally
            {
                if (Interlocked.Decrement(ref takersLeft) == 0 || failure is not null)
                {
                    taken.Writer.TryComplete(failure);
                }
            }
        }

        /// <summary>Takes one connection, once the server has room for it; false once the socket no longer listens.</summary>
        private async Task<bool> TakeOneAsync()
        {
            try
            {
                await limit.WaitForRoomAsync(unbound.Token);
            }
            catch (OperationCanceledException)
            {
                return false;
            }

            var (accepted, handedOn) = ((Socket?)null, false);
            try
            {
                accepted = await socket.AcceptAsync(unbound.Token);
                if (ClosedAlready(accepted))
                {
                    return true;
                }

                if (accepted.LocalEndPoint is IPEndPoint)
                {
                    accepted.NoDelay = noDelay;
                }

                var connection = connections.Create(accepted);
                // The connection owns the socket now, and the room that it holds is given back once Kestrel is done with it.
                accepted = null;
                handedOn = await HandOnAsync(connection);
                return handedOn;
            }
            catch (Exception stopped) when (stopped is ObjectDisposedException or OperationCanceledException
                or SocketException { SocketErrorCode: SocketError.OperationAborted })
            {
                return false;
            }
            catch (SocketException)
            {
                // Reset while it waited in the queue, or as it was taken: the next one is taken.
                return true;
            }
            finally
            {
                accepted?.Dispose();
                if (!handedOn)
                {
                    limit.Leave();
                }
            }
        }

        /// <summary>Gives the connection to Kestrel; false once another taker's failure has ended the listening.</summary>
        private async Task<bool> HandOnAsync(ConnectionContext connection)
        {
            try
            {
                await taken.Writer.WriteAsync(connection);
                return true;
            }
            catch (ChannelClosedException)
            {
                await connection.DisposeAsync();
                return false;
            }
        }
    }
}
