/*
 * Tests the pace set for each address and the pipe reader that counts HTTP/2 frames and delays
 * reads. AddressPace is called directly, with a clock that moves only when a test advances it.
 * FramePace is wrapped around a real pipe by Counted, which records every charge and answers with
 * a fixed wait. Http2Bytes and Frame build the traffic, and ReadAllAsync feeds it in pieces and
 * consumes it as a server would.
 */
using System.Buffers;
using System.Buffers.Binary;
using System.IO.Pipelines;
using System.Net;
using System.Text;
using Microsoft.Extensions.Time.Testing;
using Velmora.Server.Bounds;
using Velmora.Server.Connections;

namespace Velmora.Server.Tests.Bounds;

public sealed class AddressPaceTests
{
    private static readonly IPAddress One = IPAddress.Parse("10.0.0.1");
    private static readonly IPAddress Other = IPAddress.Parse("10.0.0.2");
    /// <summary>
    /// Length in bytes of the fixed text that opens an HTTP/2 connection, as written in Http2Bytes.
    /// </summary>
    private const int Preface = 24;

    private readonly FakeTimeProvider clock = new(new DateTimeOffset(2026, 3, 1, 12, 0, 0, TimeSpan.Zero));

    [Fact]
    public void AnAddressSpendsASecondsWorthAtOnceThenWaitsItsTurnAloneAndHasItAgainOnceQuiet()
    {
        var pace = new AddressPace(perSecond: 10, clock, addressesKept: 8);

        var waits = Enumerable.Range(0, 12).Select(_ => pace.Charge(One, 1).TotalMilliseconds).ToList();
        var large = pace.Charge(One, 10);
        var other = pace.Charge(Other, 10);
        clock.Advance(TimeSpan.FromSeconds(4));
        var quiet = pace.Charge(One, 10);

        // At 10 a second the first ten charges are free; the eleventh is one over and waits 100
        // ms, the twelfth 200 ms.
        Assert.Equal([.. Enumerable.Repeat(0.0, 10), 100, 200], waits);
        // The large charge brings the total to 22, which is 12 over the allowance of 10, hence 1.2
        // seconds.
        Assert.Equal(TimeSpan.FromSeconds(1.2), large);
        Assert.Equal(TimeSpan.Zero, other);
        // Paying off those 22 takes 2.2 seconds, so after 4 the full allowance is back, but no
        // more than that.
        Assert.Equal(TimeSpan.Zero, quiet);
    }

    [Fact]
    public void TheAddressThatAskedLeastRecentlyIsForgottenFirst()
    {
        var pace = new AddressPace(perSecond: 1, clock, addressesKept: 2);
        pace.Charge(One, 5);
        pace.Charge(Other, 5);
        // Asking again makes One the more recent of the two, so the third address pushes out
        // Other.
        pace.Charge(One, 1);

        pace.Charge(IPAddress.Parse("10.0.0.3"), 1);

        Assert.Equal(2, pace.Count);
        // One is remembered with 5 + 1 charged; one more makes 7, less the 1 that is free, so 6
        // seconds.
        Assert.Equal(TimeSpan.FromSeconds(6), pace.Charge(One, 1));
        // Other would owe seconds too if it were remembered; zero shows that it starts anew.
        Assert.Equal(TimeSpan.Zero, pace.Charge(Other, 1));
    }

    /// <summary>Pieces of every size up to a frame's head and beyond, read by a server that takes whole frames or all it reads.</summary>
    public static IEnumerable<object[]> Pieces() =>
        new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 23, 25, 4096 }.SelectMany(piece => new[] { new object[] { piece, false }, [piece, true] });

    [Theory]
    [MemberData(nameof(Pieces))]
    public async Task AnHttp2ConnectionsFramesAreCountedOnceAndItsHeadsApartWhereverItsReadsEnd(int piece, bool takesAll)
    {
        var bytes = Http2Bytes();
        var (charged, reader) = Counted(TimeSpan.Zero);

        var read = await ReadAllAsync(reader, bytes, piece, takesAll);

        Assert.Equal(bytes, read);
        // Sums are compared because the number of charges depends on the piece size. The five
        // frames include the two heads, and bytes left over and seen again by the next read must
        // not be counted twice.
        Assert.Equal((5, 2), (charged.Sum(charge => charge.Frames), charged.Sum(charge => charge.Heads)));
    }

    [Fact]
    public async Task AnHttp11ConnectionsBytesPassUncounted()
    {
        // The request begins with P, as the HTTP/2 preface does, so the first byte alone cannot
        // tell them apart.
        var bytes = Encoding.ASCII.GetBytes("PUT / HTTP/1.1\r\nHost: velmora\r\n\r\n" + new string('x', 200));
        var (charged, reader) = Counted(TimeSpan.Zero);

        Assert.Equal(bytes, await ReadAllAsync(reader, bytes, 7, takesAll: false));
        Assert.Empty(charged);
    }

    [Fact]
    public async Task AReadOfFramesBeyondThePaceWaitsItOut()
    {
        var (_, reader) = Counted(TimeSpan.FromSeconds(2));
        await reader.Writer.WriteAsync(Http2Bytes());

        // The bytes are already in the pipe, so only the pace can hold this read back, and it ends
        // only as the clock is advanced.
        var read = reader.Paced.ReadAsync().AsTask();
        clock.Advance(TimeSpan.FromSeconds(1.9));
        // Taken before the clock moves on, since afterwards the task may be complete.
        var early = read.IsCompleted;
        clock.Advance(TimeSpan.FromSeconds(0.1));

        Assert.False(early);
        Assert.Equal(Http2Bytes().Length, (await read).Buffer.Length);
    }

    /// <summary>
    /// The charge callback notes the frames and heads of each call and returns the same wait every
    /// time; zero lets reads through at once.
    /// </summary>
    private (List<(int Frames, int Heads)> Charged, (PipeWriter Writer, PipeReader Paced)) Counted(TimeSpan wait)
    {
        var pipe = new Pipe();
        List<(int, int)> charged = [];
        var paced = new FramePace(pipe.Reader, (frames, heads) =>
        {
            charged.Add((frames, heads));
            return wait;
        }, clock, CancellationToken.None);
        return (charged, (pipe.Writer, paced));
    }

    /// <summary>
    /// Writes the bytes in pieces of the size, and reads them as Kestrel may: all that each read brings, or an HTTP/2
    /// connection's preface whole and then whole frames only, and an HTTP/1.1 one's as they come.
    /// </summary>
    private static async Task<byte[]> ReadAllAsync((PipeWriter Writer, PipeReader Paced) pipe, byte[] bytes, int piece, bool takesAll)
    {
        var framed = bytes.AsSpan().StartsWith("PRI "u8);
        var read = new List<byte>();
        foreach (var chunk in bytes.Chunk(piece))
        {
            // Each piece is read before the next comes, so that the reads end where the pieces do.
            await pipe.Writer.WriteAsync(chunk);
            var result = await pipe.Paced.ReadAsync();
            var buffer = result.Buffer.ToArray();
            // The preface is expected only until something has been consumed. WholeFrames takes it
            // together with the frames behind it, or nothing while it is incomplete.
            var whole = !framed || takesAll ? buffer.Length : WholeFrames(buffer, read.Count == 0 ? Preface : 0);
            read.AddRange(buffer[..whole]);
            // Consumes the whole frames but marks everything as examined, so the next read waits
            // for new bytes and then brings the remainder again with them.
            pipe.Paced.AdvanceTo(result.Buffer.GetPosition(whole), result.Buffer.End);
        }

        return [.. read];
    }

    /// <summary>How many bytes from the start make whole frames, after the given bytes of preface.</summary>
    private static int WholeFrames(byte[] buffer, int preface)
    {
        if (buffer.Length < preface)
        {
            return 0;
        }

        var at = preface;
        // A frame starts with 9 bytes, the first three being the payload length, highest byte
        // first. A length of 00 00 28 is 40, so that frame ends 49 bytes on. The pattern always
        // matches and only names the end; the loop stops at a frame whose head or payload is not
        // all there.
        while (at + 9 <= buffer.Length && at + 9 + ((buffer[at] << 16) | (buffer[at + 1] << 8) | buffer[at + 2]) is var end
            && end <= buffer.Length)
        {
            at = end;
        }

        return at;
    }

    /// <summary>The preface, then settings, a head with its body's frame, a ping and a second head.</summary>
    private static byte[] Http2Bytes() =>
    [
        .. "PRI * HTTP/2.0\r\n\r\nSM\r\n\r\n"u8, .. Frame(0x4, 0, []), .. Frame(0x1, 1, new byte[40]), .. Frame(0x0, 1, new byte[300]),
        .. Frame(0x6, 0, new byte[8]), .. Frame(0x1, 3, new byte[7]),
    ];

    /// <summary>
    /// Writes the length in three bytes, the type, flags left at zero, and the stream number in
    /// four bytes from offset 5. A payload of 300 gives 00 01 2C and a frame of 309 bytes.
    /// </summary>
    private static byte[] Frame(byte type, int stream, byte[] payload)
    {
        var frame = new byte[9 + payload.Length];
        (frame[0], frame[1], frame[2], frame[3]) = ((byte)(payload.Length >> 16), (byte)(payload.Length >> 8), (byte)payload.Length, type);
        BinaryPrimitives.WriteInt32BigEndian(frame.AsSpan(5), stream);
        payload.CopyTo(frame, 9);
        return frame;
    }
}
