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
    private const byte Ack = 0x1;
    private const byte GoAway = 0x7;
    private const byte EndStream = 0x1;
    private const byte EndHeaders = 0x4;
    private const int Cancel = 0x8;
    private const short EnablePush = 0x2;

    // Where a cut write splits the head of its last frame or request.
    private const int HeadCut = 4;

    private static readonly byte[] Preface = "PRI * HTTP/2.0\r\n\r\nSM\r\n\r\n"u8.ToArray();

    // Long enough that the preface's first byte reaches the server as a read of its own.
    private static readonly TimeSpan PrefaceApart = TimeSpan.FromMilliseconds(5);

    private readonly Socket socket;
    private readonly SslStream tls;
    private readonly bool cut;
    private int nextStream = 1;

    private TlsConnection(Socket socket, SslStream tls, bool cut) => (this.socket, this.tls, this.cut) = (socket, tls, cut);

    /// <summary>Connects and shakes hands, asking for the protocol; fails when the server chooses another.</summary>
    /// <param name="cut">
    /// Whether what it sends comes cut: the preface's first byte alone, and each write in two TLS records, split inside
    /// the head of its last frame or request.
    /// </param>
    public static async Task<TlsConnection> OpenAsync(
        IPAddress from, IPEndPoint server, SslApplicationProtocol[] protocol, bool cut, CancellationToken stop)
    {
        // What the server has not read yet waits here rather than in megabytes of the system's buffers, which this
        // process would otherwise spend its time ciphering for, as fast as it can, while the server reads none of it.
        // Cut, a piece goes at once rather than waiting for the one before it to be acknowledged.
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { SendBufferSize = 64 << 10, NoDelay = cut };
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

            return new TlsConnection(socket, tls, cut);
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
    public async Task StartHttp2Async(CancellationToken stop)
    {
        byte[] start = [.. Preface, .. Frame(Settings, 0, 0, [])];
        if (cut)
        {
            await PieceAsync(start.AsMemory(0, 1), stop);
            await Task.Delay(PrefaceApart, stop);
        }

        await PieceAsync(start.AsMemory(cut ? 1 : 0), stop);
    }

    /// <summary>Opens so many streams that each post the head of a form whose body never comes.</summary>
    public Task PostHeadsAsync(string path, int streams, int contentLength, CancellationToken stop) =>
        WriteRepeatedAsync(PostHead(path, contentLength), streams, [0], stop);

    /// <summary>Opens so many streams and cancels each at once.</summary>
    public Task PostAndResetAsync(string path, int streams, CancellationToken stop)
    {
        var head = PostHead(path, 100);
        return WriteRepeatedAsync([.. head, .. Frame(ResetStream, 0, 0, BigEndian(Cancel))], streams, [0, head.Length], stop);
    }

    /// <summary>So many PINGs in one write; their payloads are all the same, as nothing reads their answers.</summary>
    public Task PingAsync(int pings, CancellationToken stop) => WriteRepeatedAsync(Frame(Ping, 0, 0, new byte[8]), pings, [], stop);

    /// <summary>So many SETTINGS in one write, each of which the server must apply and acknowledge.</summary>
    public Task SettingsAsync(int times, CancellationToken stop)
    {
        var setting = new byte[6];
        BinaryPrimitives.WriteInt16BigEndian(setting, EnablePush);
        return WriteRepeatedAsync(Frame(Settings, 0, 0, setting), times, [], stop);
    }

    /// <summary>So many copies of an HTTP/1.1 request in one write.</summary>
    public Task WriteRequestsAsync(byte[] request, int times, CancellationToken stop) => WriteRepeatedAsync(request, times, [], stop);

    /// <summary>GETs the path on a stream of its own and reads until its answer ends; false when the server ends the connection.</summary>
    public async Task<bool> GetAsync(string path, CancellationToken stop)
    {
        var stream = nextStream;
        var head = Head([(":method", "GET"), (":scheme", "https"), (":authority", "localhost"), (":path", path)], EndStream);
        await WriteRepeatedAsync(head, 1, [0], stop);
        while (await ReadFrameAsync(stop) is var (type, flags, of) && type != GoAway)
        {
            if (type == Settings && (flags & Ack) == 0)
            {
                await PieceAsync(Frame(Settings, Ack, 0, []), stop);
            }

            if (of == stream && (flags & EndStream) != 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Reads a frame's head and drops its payload; null once the server closes the connection.</summary>
    private async Task<(byte Type, byte Flags, int Stream)?> ReadFrameAsync(CancellationToken stop)
    {
        var head = new byte[9];
        if (!await FillAsync(head, stop))
        {
            return null;
        }

        var payload = new byte[(head[0] << 16) | (head[1] << 8) | head[2]];
        return await FillAsync(payload, stop) ? (head[3], head[4], BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(5)) & int.MaxValue) : null;
    }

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

    /// <summary>Writes the frames over and over, as <see cref="Repeat"/> gives them, in one write or cut in two.</summary>
    private Task WriteRepeatedAsync(byte[] frames, int times, int[] ofStream, CancellationToken stop) =>
        WriteCutAsync(Repeat(frames, times, ofStream), frames.Length, stop);

    /// <summary>Writes the bytes; cut, in two TLS records, the first ending inside the head of the last repeated piece.</summary>
    private async Task WriteCutAsync(byte[] bytes, int pieceLength, CancellationToken stop)
    {
        var at = cut ? bytes.Length - pieceLength + HeadCut : 0;
        if (at > 0)
        {
            await PieceAsync(bytes.AsMemory(0, at), stop);
        }

        await PieceAsync(bytes.AsMemory(at), stop);
    }

    private async Task PieceAsync(ReadOnlyMemory<byte> bytes, CancellationToken stop)
    {
        await tls.WriteAsync(bytes, stop);
        await tls.FlushAsync(stop);
    }

    /// <summary>Fills the buffer from what the server sends; false when it closes the connection first.</summary>
    private async Task<bool> FillAsync(byte[] buffer, CancellationToken stop)
    {
        try
        {
            await tls.ReadExactlyAsync(buffer, stop);
            return true;
        }
        catch (Exception error) when (error is EndOfStreamException or IOException)
        {
            return false;
        }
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
    private static byte[] PostHead(string path, int contentLength) => Head(
        [
            (":method", "POST"), (":scheme", "https"), (":authority", "localhost"), (":path", path),
            ("content-type", "application/x-www-form-urlencoded"), ("content-length", $"{contentLength}"),
        ], 0);

    /// <summary>A HEADERS frame of the fields, literal (never indexed, names given whole), with the flags beside its end of headers.</summary>
    private static byte[] Head((string Name, string Value)[] fields, byte flags)
    {
        var block = fields.SelectMany(field => new byte[] { 0 }.Concat(Literal(field.Name)).Concat(Literal(field.Value)));
        return Frame(Headers, (byte)(EndHeaders | flags), 0, [.. block]);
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
