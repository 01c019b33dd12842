using System.IO.Pipelines;
using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Http.Features;

namespace Velmora.Server.Connections;

/// <summary>
/// A connection whose input the server reads through a pace. The pace goes on whatever input Kestrel gives the
/// connection, so that on https it reads the frames that TLS has deciphered rather than the ciphered bytes.
/// </summary>
internal sealed class PacedConnection(ConnectionContext inner, Func<PipeReader, PipeReader> pace) : ConnectionContext
{
    private IDuplexPipe? paced;

    public override string ConnectionId
    {
        get => inner.ConnectionId;
        set => inner.ConnectionId = value;
    }

    public override IFeatureCollection Features => inner.Features;

    public override IDictionary<object, object?> Items
    {
        get => inner.Items;
        set => inner.Items = value;
    }

    public override IDuplexPipe Transport
    {
        get => paced ??= new Paced(inner.Transport, pace(inner.Transport.Input));
        set => (inner.Transport, paced) = (value, null);
    }

    public override EndPoint? LocalEndPoint
    {
        get => inner.LocalEndPoint;
        set => inner.LocalEndPoint = value;
    }

    public override EndPoint? RemoteEndPoint
    {
        get => inner.RemoteEndPoint;
        set => inner.RemoteEndPoint = value;
    }

    public override CancellationToken ConnectionClosed
    {
        get => inner.ConnectionClosed;
        set => inner.ConnectionClosed = value;
    }

    public override void Abort(ConnectionAbortedException abortReason) => inner.Abort(abortReason);

    public override ValueTask DisposeAsync() => inner.DisposeAsync();

    private sealed class Paced(IDuplexPipe pipe, PipeReader input) : IDuplexPipe
    {
        public PipeReader Input { get; } = input;
        public PipeWriter Output => pipe.Output;
    }
}
