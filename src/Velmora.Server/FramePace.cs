using System.Buffers;
using System.IO.Pipelines;

namespace Velmora.Server;

/// <summary>
/// Reads an HTTP/2 connection's frames only as fast as its address's pace lets them be handled. Each frame costs the
/// server work however small it is, a PING or a reset stream as much as a call's head, and none of them reaches the
/// calls' bounds; so the frames of a read are counted, and the read waits for the pace before the server sees it.
/// Any other connection's bytes pass as they come.
/// </summary>
/// <remarks>The reader of frames takes a frame only once the whole of it is read, so a frame is never half consumed.</remarks>
/// <param name="charge">Counts the frames of a read, and of them the heads of streams, and gives how long the read waits.</param>
internal sealed class FramePace(PipeReader inner, Func<int, int, TimeSpan> charge, TimeProvider clock, CancellationToken closed) : PipeReader
{
    private const int FrameHeadBytes = 9;
    private const byte Headers = 0x1;

    private static readonly byte[] Preface = "PRI * HTTP/2.0\r\n\r\nSM\r\n\r\n"u8.ToArray();

    // Null until the connection's first bytes tell whether it speaks HTTP/2.
    private bool? framed;

    // Where in the connection the buffer last read begins, and where its next frame does.
    private long bufferStart;
    private long nextFrame = Preface.Length;
    private ReadOnlySequence<byte> lastBuffer;

    public override async ValueTask<ReadResult> ReadAsync(CancellationToken cancellationToken = default)
    {
        var result = await inner.ReadAsync(cancellationToken);
        var (frames, heads) = NewFrames(result.Buffer);
        if (frames > 0 && charge(frames, heads) is { Ticks: > 0 } wait)
        {
            using var waiting = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken, closed);
            // A connection that closes meanwhile gets its read at once, and ends.
            await Task.Delay(wait, clock, waiting.Token).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            cancellationToken.ThrowIfCancellationRequested();
        }

        return result;
    }

    public override bool TryRead(out ReadResult result)
    {
        if (!inner.TryRead(out result))
        {
            return false;
        }

        if (framed is false)
        {
            return true;
        }

        // A read that cannot wait leaves the bytes for the next one that can.
        inner.AdvanceTo(result.Buffer.Start);
        result = default;
        return false;
    }

    public override void AdvanceTo(SequencePosition consumed) => AdvanceTo(consumed, consumed);

    public override void AdvanceTo(SequencePosition consumed, SequencePosition examined)
    {
        if (framed is true)
        {
            bufferStart += lastBuffer.Slice(lastBuffer.Start, consumed).Length;
        }

        inner.AdvanceTo(consumed, examined);
    }

    public override void CancelPendingRead() => inner.CancelPendingRead();

    public override void Complete(Exception? exception = null) => inner.Complete(exception);

    public override ValueTask CompleteAsync(Exception? exception = null) => inner.CompleteAsync(exception);

    /// <summary>The frames whose heads have arrived since the last read, and how many of them open a stream.</summary>
    private (int Frames, int Heads) NewFrames(ReadOnlySequence<byte> buffer)
    {
        framed ??= Framed(buffer);
        if (framed is not true)
        {
            return (0, 0);
        }

        lastBuffer = buffer;
        var end = bufferStart + buffer.Length;
        var (frames, heads) = (0, 0);
        Span<byte> head = stackalloc byte[4];
        while (nextFrame + FrameHeadBytes <= end)
        {
            // Three bytes of length, then the type.
            buffer.Slice(nextFrame - bufferStart, head.Length).CopyTo(head);
            nextFrame += FrameHeadBytes + ((head[0] << 16) | (head[1] << 8) | head[2]);
            frames++;
            heads += head[3] == Headers ? 1 : 0;
        }

        return (frames, heads);
    }

    /// <summary>Whether the first bytes are HTTP/2's preface; null while those that came are only the start of it.</summary>
    private static bool? Framed(ReadOnlySequence<byte> buffer)
    {
        Span<byte> start = stackalloc byte[(int)Math.Min(buffer.Length, Preface.Length)];
        buffer.Slice(0, start.Length).CopyTo(start);
        return !start.SequenceEqual(Preface.AsSpan(0, start.Length)) ? false : start.Length == Preface.Length ? true : null;
    }
}
