using System.Buffers.Binary;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Text;

namespace Velmora.Server.Tests.Support;

/// <summary>
/// An HTTP/2 client of frames written by hand, over TLS or plain, that cuts what it sends where the test says: each
/// piece is its own write, flushed and given time to arrive alone, as a TLS record or a read of its own.
/// </summary>
internal sealed class HandFramedClient : IAsyncDisposable
{
    private const byte Headers = 0x1;
    private const byte Settings = 0x4;
    private const byte GoAway = 0x7;
    private const byte EndStream = 0x1;
    private const byte EndHeaders = 0x4;
    private const byte Ack = 0x1;

    // The server writes a status of its static table as the table's index, with the top bit set.
    private const byte NotFound = 0x80 | 13;

    private static readonly byte[] Preface = "PRI * HTTP/2.0\r\n\r\nSM\r\n\r\n"u8.ToArray();
    private static readonly TimeSpan PieceApart = TimeSpan.FromMilliseconds(20);

    private readonly Socket socket;
    private readonly Stream stream;
    private readonly string scheme;
    private int nextStream = 1;

    private HandFramedClient(Socket socket, Stream stream, string scheme) => (this.socket, this.stream, this.scheme) = (socket, stream, scheme);

    /// <summary>Connects from the loopback address and, over https, shakes hands for HTTP/2.</summary>
    public static async Task<HandFramedClient> OpenAsync(Uri server, IPAddress from)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        socket.Bind(new IPEndPoint(from, 0));
        await socket.ConnectAsync(server.Host, server.Port);
        Stream stream = new NetworkStream(socket, ownsSocket: true);
        if (server.Scheme == Uri.UriSchemeHttps)
        {
            var tls = new SslStream(stream);
            await tls.AuthenticateAsClientAsync(new SslClientAuthenticationOptions
            {
                TargetHost = "localhost",
                ApplicationProtocols = [SslApplicationProtocol.Http2],
                RemoteCertificateValidationCallback = (_, _, _, _) => true,
            });
            stream = tls;
        }

        return new HandFramedClient(socket, stream, server.Scheme);
    }

    /// <summary>The preface and empty settings, cut after so many bytes of the preface; none cuts nothing.</summary>
    public Task StartAsync(int prefaceCut) => SendCutAsync([.. Preface, .. Frame(Settings, 0, 0, [])], prefaceCut);

    /// <summary>GETs the path on a stream of its own, the head of its frame cut after so many bytes; true when answered 404.</summary>
    public async Task<bool> GetNotFoundAsync(string path, int headCut)
    {
        var id = nextStream;
        nextStream += 2;
        (string, string)[] fields = [(":method", "GET"), (":scheme", scheme), (":authority", "localhost"), (":path", path)];
        var block = fields.SelectMany(field => new byte[] { 0 }.Concat(Literal(field.Item1)).Concat(Literal(field.Item2)));
        await SendCutAsync(Frame(Headers, EndHeaders | EndStream, id, [.. block]), headCut);
        var status = (byte)0;
        while (await ReadFrameAsync() is var (type, flags, stream, payload))
        {
            if (type == GoAway)
            {
                return false;
            }

            if (type == Settings && (flags & Ack) == 0)
            {
                await SendCutAsync(Frame(Settings, Ack, 0, []), 0);
            }

            status = stream == id && type == Headers ? payload[0] : status;
            if (stream == id && (flags & EndStream) != 0)
            {
                return status == NotFound;
            }
        }

        return false;
    }

    public async ValueTask DisposeAsync()
    {
        await stream.DisposeAsync();
        socket.Dispose();
    }

    private async Task SendCutAsync(byte[] bytes, int cut)
    {
        if (cut > 0)
        {
            await stream.WriteAsync(bytes.AsMemory(0, cut));
            await stream.FlushAsync();
            await Task.Delay(PieceApart);
        }

        await stream.WriteAsync(bytes.AsMemory(cut));
        await stream.FlushAsync();
    }

    /// <summary>The next frame the server sends, or null once it closes the connection.</summary>
    private async Task<(byte Type, byte Flags, int Stream, byte[] Payload)?> ReadFrameAsync()
    {
        var head = new byte[9];
        try
        {
            await stream.ReadExactlyAsync(head);
            var payload = new byte[(head[0] << 16) | (head[1] << 8) | head[2]];
            await stream.ReadExactlyAsync(payload);
            return (head[3], head[4], BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(5)) & int.MaxValue, payload);
        }
        catch (Exception error) when (error is EndOfStreamException or IOException)
        {
            return null;
        }
    }

    /// <summary>A string of HPACK without Huffman coding, of under 127 bytes.</summary>
    private static byte[] Literal(string text) => [(byte)text.Length, .. Encoding.ASCII.GetBytes(text)];

    private static byte[] Frame(byte type, int flags, int stream, byte[] payload)
    {
        var frame = new byte[9 + payload.Length];
        (frame[0], frame[1], frame[2], frame[3], frame[4]) =
            ((byte)(payload.Length >> 16), (byte)(payload.Length >> 8), (byte)payload.Length, type, (byte)flags);
        BinaryPrimitives.WriteInt32BigEndian(frame.AsSpan(5), stream);
        payload.CopyTo(frame, 9);
        return frame;
    }
}
