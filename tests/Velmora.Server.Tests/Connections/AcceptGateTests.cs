using System.Buffers;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Velmora.Server.Api;
using Velmora.Server.Connections;

namespace Velmora.Server.Tests.Connections;

public sealed class AcceptGateTests
{
    // More than the takers hold between them, so that those after wait in the system's queue until Kestrel asks.
    private const int Waiting = 16;

    /// <summary>
    /// A flood that closes its connections at once leaves them in the system's queue; serving each would let the flood
    /// keep the queue full, so that the system drops a newcomer's handshake.
    /// </summary>
    [Fact]
    public async Task ConnectionsClosedOrResetInTheQueueAreNeverHandedOnAndANewcomerBehindThemIs()
    {
        using var refusals = new Refusals(NullLogger<Refusals>.Instance, TimeProvider.System);
        var gate = new AcceptGate(new SocketTransportOptions(), new SharedPools(), NullLoggerFactory.Instance, new OpenConnections(1000, 1000, refusals));
        await using var listener = await gate.BindAsync(new IPEndPoint(IPAddress.Loopback, 0));
        var server = listener.EndPoint;
        var open = new List<Socket>();
        try
        {
            for (var number = 0; number < Waiting; number++)
            {
                open.Add(await ConnectAsync(server));
            }

            for (var number = 0; number < 100; number++)
            {
                using var flood = await ConnectAsync(server);
                if (number % 2 == 0)
                {
                    flood.LingerState = new LingerOption(true, 0);
                }
            }

            var newcomer = await ConnectAsync(server);
            open.Add(newcomer);
            await newcomer.SendAsync(Encoding.ASCII.GetBytes("GET / HTTP/1.1\r\n"));
            await Task.Delay(300);

            var handedOn = new List<ConnectionContext>();
            for (var number = 0; number <= Waiting; number++)
            {
                handedOn.Add((await listener.AcceptAsync())!);
            }

            // Several takers at once hand them on in no certain order.
            Assert.Equal(Ports(open.Select(socket => socket.LocalEndPoint)), Ports(handedOn.Select(connection => connection.RemoteEndPoint)));
            foreach (var connection in handedOn)
            {
                await connection.DisposeAsync();
            }
        }
        finally
        {
            open.ForEach(socket => socket.Dispose());
        }
    }

    private static IEnumerable<int> Ports(IEnumerable<EndPoint?> ends) => ends.Select(end => ((IPEndPoint)end!).Port).Order();

    private static async Task<Socket> ConnectAsync(EndPoint server)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        await socket.ConnectAsync(server);
        return socket;
    }

    private sealed class SharedPools : IMemoryPoolFactory<byte>
    {
        public MemoryPool<byte> Create(MemoryPoolOptions? options = null) => MemoryPool<byte>.Shared;
    }
}
