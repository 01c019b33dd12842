using System.Buffers;
using System.IO.Pipelines;

namespace Velmora.Server.Connections;

/// <summary>
/// Reads an HTTP/2 connection's frames only as fast as its address's pace lets them be handled. Each frame costs the
/// server work however small it is, a PING or a reset stream as much as a call's head, and none of them reaches the
/// calls' bounds; so the frames whose heads a read brings are counted, and the read waits for the pace before the
/// server sees it. Any other connection's bytes pass as they come.
/// </summary>
/// <remarks>
/// The server may take a read's bytes whole or only its whole frames, and a client may cut its bytes anywhere: each
/// byte is followed once, the first time a read brings it, so that neither can make a frame count twice or not at all.
/// </remarks>
/// <param name="charge">Counts the frames of a read, and of them the heads of streams, and gives how long the read waits.</param>
internal sealed class FramePace(PipeReader inner, Func<int, int, TimeSpan> charge, TimeProvider clock, CancellationToken closed) : PipeReader
{
    private readonly FrameHeads heads = new();

    // Where in the connection the buffer last read begins.
    private long bufferStart;
    private ReadOnlySequence<byte> lastBuffer;

    public override async ValueTask<ReadResult> ReadAsync(CancellationToken cancellationToken = default)
    {
        var result = await inner.ReadAsync(cancellationToken);
        if (heads.Refuted)
        {
            return result;
        }

        lastBuffer = result.Buffer;
        var (frames, opened) = heads.Follow(result.Buffer.Slice(heads.Followed - bufferStart));
        if (frames > 0 && charge(frames, opened) is { Ticks: > 0 } wait)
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

        if (heads.Refuted)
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
        if (!heads.Refuted)
        {
            bufferStart += lastBuffer.Slice(lastBuffer.Start, consumed).Length;
        }

        inner.AdvanceTo(consumed, examined);
    }

    public override void CancelPendingRead() => inner.CancelPendingRead();

    public override void Complete(Exception? exception = null) => inner.Complete(exception);

    public override ValueTask CompleteAsync(Exception? exception = null) => inner.CompleteAsync(exception);
}
