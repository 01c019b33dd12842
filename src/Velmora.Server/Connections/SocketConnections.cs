using System.Buffers;
using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging;

namespace Velmora.Server.Connections;

/// <summary>Makes accepted sockets into connections that Kestrel serves, as its own sockets' transport would.</summary>
/// <remarks>
/// Kestrel's HTTP layer takes its buffers from the connection's pool and asks it for a few bytes at a time, expecting a
/// block of 4 KB back; the public factory of connections lends the runtime's shared pool, which hands back as few as
/// were asked for, and so a reply could not be written at all. Each connection is given Kestrel's own pool instead.
/// </remarks>
internal sealed class SocketConnections : IDisposable
{
    private readonly SocketConnectionContextFactory factory;
    private readonly MemoryPoolFeature pool;

    public SocketConnections(SocketTransportOptions options, IMemoryPoolFactory<byte> pools, ILoggerFactory logs)
    {
        factory = new SocketConnectionContextFactory(
            new SocketConnectionFactoryOptions
            {
                IOQueueCount = options.IOQueueCount,
                WaitForDataBeforeAllocatingBuffer = options.WaitForDataBeforeAllocatingBuffer,
                MaxReadBufferSize = options.MaxReadBufferSize,
                MaxWriteBufferSize = options.MaxWriteBufferSize,
                UnsafePreferInlineScheduling = options.UnsafePreferInlineScheduling,
            },
            logs.CreateLogger("Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets"));
        pool = new MemoryPoolFeature(pools.Create(new MemoryPoolOptions { Owner = "sockets" }));
    }

    public ConnectionContext Create(Socket accepted)
    {
        var connection = factory.Create(accepted);
        connection.Features.Set<IMemoryPoolFeature>(pool);
        return connection;
    }

    public void Dispose()
    {
        factory.Dispose();
        pool.MemoryPool.Dispose();
    }

    private sealed class MemoryPoolFeature(MemoryPool<byte> pool) : IMemoryPoolFeature
    {
        public MemoryPool<byte> MemoryPool => pool;
    }
}
