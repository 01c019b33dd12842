using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging;

namespace Velmora.Server.Connections;

/// <summary>
/// Listens on the server's sockets, and hands on a connection taken from the system's queue only while the connections
/// that the server has are within its bound and a few more being closed. Every connection taken is a file of the
/// process, and a flood that opens them faster than they can be refused would otherwise take the last of its files, so
/// that the runtime itself could open none; those that wait in the queue cost the process nothing. A taker that has no
/// room for what it took holds it, and takes nothing more until it has; so the files taken beyond the room are one
/// for each taker.
/// </summary>
/// <remarks>
/// A flood that opens connections and closes them at once leaves thousands in the queue that nobody will speak on.
/// When the queue is full the system drops every newcomer's handshake, a player's among them, and the client waits a
/// second to try again; and as long as taking a connection costs more than opening one, the flood keeps it full. So
/// the queue is emptied by several takers at once, and a connection that its client closed before it was taken is
/// closed for the cost of a poll, before Kestrel makes anything of it. Kestrel's own sockets take one connection at a
/// time and make each ready to serve first: under a flood from a machine of the same size they took about 25,000 a
/// second and the queue filled every second or so, where these take about 85,000.
/// <para>
/// A taker asks for room only once it has a connection, as one that waits on a listener nobody speaks on would
/// otherwise hold its room for nothing: with a few listeners, their takers held more than the room kept for arrivals,
/// and no newcomer could be taken to make the busiest address give way. Each listener has a taker of its own, and
/// borrows the rest from the few that all listeners share only while connections wait in its queue; so the files held
/// beyond the room stay few, however many listeners the server has.
/// </para>
/// </remarks>
internal sealed class AcceptGate(
    SocketTransportOptions options, IMemoryPoolFactory<byte> pools, ILoggerFactory logs, OpenConnections openConnections)
    : IConnectionListenerFactory, IConnectionListenerFactorySelector
{
    private static readonly int Takers = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);

    // How long a borrowed taker waits on a queue that another emptied first, before it is free for another listener.
    private static readonly TimeSpan BorrowedPatience = TimeSpan.FromSeconds(1);

    // The takers beyond each listener's own, which any listener may borrow while its queue is not empty.
    private readonly SemaphoreSlim sharedTakers = new(Takers - 1);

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
        var connections = new SocketConnections(options, pools, logs);
        return new(new Listener(socket, connections, openConnections, options.NoDelay, sharedTakers));
    }

    public bool CanBind(EndPoint endpoint) => endpoint is IPEndPoint or UnixDomainSocketEndPoint or FileHandleEndPoint;

    private sealed class Listener : IConnectionListener
    {
        private readonly Socket socket;
        private readonly SocketConnections connections;
        private readonly OpenConnections openConnections;
        private readonly bool noDelay;
        private readonly SemaphoreSlim sharedTakers;
        private readonly Channel<ConnectionContext> taken = Channel.CreateBounded<ConnectionContext>(Takers);
        private readonly CancellationTokenSource unbound = new();
        private int takersLeft = 1;

        public Listener(
            Socket socket, SocketConnections connections, OpenConnections openConnections, bool noDelay, SemaphoreSlim sharedTakers)
        {
            (this.socket, this.connections, this.openConnections) = (socket, connections, openConnections);
            (this.noDelay, this.sharedTakers) = (noDelay, sharedTakers);
            EndPoint = socket.LocalEndPoint!;
            _ = Task.Run(() => TakeAsync(borrowed: false));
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
                openConnections.Leave();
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

        /// <summary>Whether connections wait in the system's queue, or the socket no longer listens.</summary>
        private bool Waiting()
        {
            try
            {
                return socket.Poll(0, SelectMode.SelectRead);
            }
            catch (Exception stopped) when (stopped is ObjectDisposedException or SocketException)
            {
                return false;
            }
        }

        /// <summary>Borrows the shared takers that are free while connections wait behind the one just taken.</summary>
        private void BorrowTakers()
        {
            while (Waiting() && sharedTakers.Wait(0))
            {
                Interlocked.Increment(ref takersLeft);
                _ = Task.Run(() => TakeAsync(borrowed: true));
            }
        }

        /// <summary>
        /// Takes connections from the queue until the socket is unbound, or for a borrowed taker until the queue is empty. The
        /// last taker to end says so to Kestrel, or passes on the failure that ended it, which Kestrel logs as it would
        /// its own sockets' failure to accept.
        /// </summary>
        private async Task TakeAsync(bool borrowed)
        {
            Exception? failure = null;
            try
            {
                while (await TakeOneAsync(borrowed))
                {
                    if (!borrowed)
                    {
                        BorrowTakers();
                    }
                    else if (!Waiting())
                    {
                        break;
                    }
                }
            }
            catch (Exception unexpected)
            {
                failure = unexpected;
            }
            finally
            {
                if (borrowed)
                {
                    sharedTakers.Release();
                }

                if (Interlocked.Decrement(ref takersLeft) == 0 || failure is not null)
                {
                    taken.Writer.TryComplete(failure);
                }
            }
        }

        /// <summary>
        /// Takes one connection and hands it on once the server has room for it; false once the socket no longer
        /// listens, or a borrowed taker has waited its patience for nothing.
        /// </summary>
        private async Task<bool> TakeOneAsync(bool borrowed)
        {
            var (accepted, roomHeld, handedOn) = ((Socket?)null, false, false);
            try
            {
                accepted = borrowed ? await AcceptWithinPatienceAsync() : await socket.AcceptAsync(unbound.Token);

                if (ClosedAlready(accepted))
                {
                    return true;
                }

                var room = openConnections.WaitForRoomAsync(unbound.Token);
                var waited = !room.IsCompletedSuccessfully;
                await room;
                roomHeld = true;
                // Its client may have given up while it waited for the room.
                if (waited && ClosedAlready(accepted))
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
                if (roomHeld && !handedOn)
                {
                    openConnections.Leave();
                }
            }
        }

        private async Task<Socket> AcceptWithinPatienceAsync()
        {
            using var patience = CancellationTokenSource.CreateLinkedTokenSource(unbound.Token);
            patience.CancelAfter(BorrowedPatience);
            return await socket.AcceptAsync(patience.Token);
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
