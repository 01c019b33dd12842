using System.Buffers.Binary;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Text;

namespace Velmora.Tools;

/// <summary>
/// A connection over TLS from a loopback address of its own, that speaks HTTP/2 by frames written by hand, or HTTP/1.1
/// by the bytes it is given: what a stranger's client sends, as fast as it likes, whatever the server answers.
/// </summary>
internal sealed class TlsConnection : IAsyncDisposable
{
    public static readonly SslApplicationProtocol[] Http2 = [SslApplicationProtocol.Http2];
    public static readonly SslApplicationProtocol[] Http11 = [SslApplicationProtocol.Http11];

    private const byte Headers = 0x1;
    private const byte ResetStream = 0x3;
    private const byte Settings = 0x4;
    private const byte Ping = 0x6;
    private const byte EndHeaders = 0x4;
    private const int Cancel = 0x8;

    private static readonly byte[] Preface = "PRI * HTTP/2.0\r\n\r\nSM\r\n\r\n"u8.ToArray();

    private readonly Socket socket;
    private readonly SslStream tls;
    private int nextStream = 1;

    private TlsConnection(Socket socket, SslStream tls) => (this.socket, this.tls) = (socket, tls);

    /// <summary>Connects and shakes hands, asking for the protocol; fails when the server chooses another.</summary>
    public static async Task<TlsConnection> OpenAsync(
        IPAddress from, IPEndPoint server, SslApplicationProtocol[] protocol, CancellationToken stop)
    {
        // What the server has not read yet waits here rather than in megabytes of the system's buffers, which this
        // process would otherwise spend its time ciphering for, as fast as it can, while the server reads none of it.
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { SendBufferSize = 64 << 10 };
        try
        {
            socket.Bind(new IPEndPoint(from, 0));
            await socket.ConnectAsync(server, stop);
            var tls = new SslStream(new NetworkStream(socket, ownsSocket: false));
            await tls.AuthenticateAsClientAsync(new SslClientAuthenticationOptions
            {
                TargetHost = "localhost",
                ApplicationProtocols = [.. protocol],
                RemoteCertificateValidationCallback = (_, _, _, _) => true,
            }, stop);
            if (tls.NegotiatedApplicationProtocol != protocol[0])
            {
                throw new IOException($"The server chose {tls.NegotiatedApplicationProtocol} over {protocol[0]}.");
            }

            return new TlsConnection(socket, tls);
        }
        catch
        {
            socket.Dispose();
            // A refused or dropped connect is tried again, but not at once.
            await Task.Delay(100, CancellationToken.None);
            throw;
        }
    }

    /// <summary>The client's preface and its empty settings, which open an HTTP/2 connection.</summary>
    public Task StartHttp2Async(CancellationToken stop) => WriteAsync([.. Preface, .. Frame(Settings, 0, 0, [])], stop);

    /// <summary>Opens so many streams that each post the head of a form whose body never comes.</summary>
    public Task PostHeadsAsync(string path, int streams, int contentLength, CancellationToken stop) =>
        WriteAsync(Repeat(PostHead(path, contentLength), streams, [0]), stop);

    /// <summary>Opens so many streams and cancels each at once.</summary>
    public Task PostAndResetAsync(string path, int streams, CancellationToken stop)
    {
        var head = PostHead(path, 100);
        return WriteAsync(Repeat([.. head, .. Frame(ResetStream, 0, 0, BigEndian(Cancel))], streams, [0, head.Length]), stop);
    }

    /// <summary>So many PINGs in one write; their payloads are all the same, as nothing reads their answers.</summary>
    public Task PingAsync(int pings, CancellationToken stop) => WriteAsync(Repeat(Frame(Ping, 0, 0, new byte[8]), pings, []), stop);

    public Task WriteAsync(byte[] bytes, CancellationToken stop) => tls.WriteAsync(bytes, stop).AsTask();

    /// <summary>Reads and drops what the server sends, until it closes the connection.</summary>
    public async Task DrainAsync(CancellationToken stop)
    {
        var buffer = new byte[16 << 10];
        while (await tls.ReadAsync(buffer, stop) > 0)
        {
        }
    }

    public async ValueTask DisposeAsync()
    {
        // A reset, so that a flood's ended connections hold nothing of the server's while they close.
        socket.LingerState = new LingerOption(true, 0);
        await tls.DisposeAsync();
        socket.Dispose();
    }

    /// <summary>
    /// The frames over and over in one buffer, each time on a new stream: the frames that begin at the given offsets
    /// are given its number.
    /// </summary>
    private byte[] Repeat(byte[] frames, int times, int[] ofStream)
    {
        var bytes = new byte[frames.Length * times];
        for (var time = 0; time < times; time++)
        {
            var at = time * frames.Length;
            frames.CopyTo(bytes, at);
            foreach (var frame in ofStream)
            {
                BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(at + frame + 5), nextStream);
            }

            nextStream += ofStream.Length > 0 ? 2 : 0;
        }

        return bytes;
    }

    /// <summary>A HEADERS frame of literal fields (never indexed, names given whole), with no end to the stream.</summary>
    private static byte[] PostHead(string path, int contentLength)
    {
        (string, string)[] fields =
        [
            (":method", "POST"), (":scheme", "https"), (":authority", "localhost"), (":path", path),
            ("content-type", "application/x-www-form-urlencoded"), ("content-length", $"{contentLength}"),
        ];
        var block = fields.SelectMany(field => new byte[] { 0 }.Concat(Literal(field.Item1)).Concat(Literal(field.Item2)));
        return Frame(Headers, EndHeaders, 0, [.. block]);
    }

    /// <summary>A string of HPACK without Huffman coding; the floods' are all under 127 bytes, one byte of length.</summary>
    private static byte[] Literal(string text) => [(byte)text.Length, .. Encoding.ASCII.GetBytes(text)];

    private static byte[] Frame(byte type, byte flags, int stream, byte[] payload)
    {
        var frame = new byte[9 + payload.Length];
        frame[0] = (byte)(payload.Length >> 16);
        frame[1] = (byte)(payload.Length >> 8);
        frame[2] = (byte)payload.Length;
        frame[3] = type;
        frame[4] = flags;
        BinaryPrimitives.WriteInt32BigEndian(frame.AsSpan(5), stream);
        payload.CopyTo(frame, 9);
        return frame;
    }

    private static byte[] BigEndian(int value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(bytes, value);
        return bytes;
    }
}
