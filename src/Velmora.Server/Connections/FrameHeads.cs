using System.Buffers;

namespace Velmora.Server.Connections;

/// <summary>
/// Follows a connection's bytes as they come, however they are cut, to tell whether it speaks HTTP/2 and to find its
/// frames' heads. The preface is matched or refuted byte by byte, and a head or a payload that a read ends inside
/// carries on into the next, so that the frames counted are the same whether a client sends them whole or a byte at a
/// time, and whatever of them the server has taken meanwhile.
/// </summary>
internal sealed class FrameHeads
{
    private const int HeadBytes = 9;
    private const byte Headers = 0x1;

    private static ReadOnlySpan<byte> Preface => "PRI * HTTP/2.0\r\n\r\nSM\r\n\r\n"u8;

    private readonly byte[] head = new byte[HeadBytes];

    // How much of the preface has come; below zero once a byte differed from it.
    private int prefaceMatched;
    private int headFilled;
    private long payloadLeft;
    private (int Frames, int Heads) found;

    /// <summary>Whether the connection's first bytes were not HTTP/2's preface, so that it has no frames to count.</summary>
    public bool Refuted => prefaceMatched < 0;

    /// <summary>How many of the connection's bytes have been followed.</summary>
    public long Followed { get; private set; }

    /// <summary>Follows the bytes after those followed so far: the frames whose heads they end, and how many open a stream.</summary>
    public (int Frames, int Heads) Follow(ReadOnlySequence<byte> next)
    {
        Followed += next.Length;
        found = (0, 0);
        foreach (var segment in next)
        {
            var bytes = segment.Span;
            while (!bytes.IsEmpty && !Refuted)
            {
                bytes = bytes[Step(bytes)..];
            }
        }

        return found;
    }

    /// <summary>Takes bytes of the part under way, the preface, a frame's head or its payload, and gives how many.</summary>
    private int Step(ReadOnlySpan<byte> bytes)
    {
        if (prefaceMatched < Preface.Length)
        {
            var expected = Preface[prefaceMatched..];
            var taken = Math.Min(bytes.Length, expected.Length);
            prefaceMatched = bytes[..taken].SequenceEqual(expected[..taken]) ? prefaceMatched + taken : -1;
            return taken;
        }

        if (payloadLeft > 0)
        {
            var skipped = (int)Math.Min(payloadLeft, bytes.Length);
            payloadLeft -= skipped;
            return skipped;
        }

        var filled = Math.Min(bytes.Length, HeadBytes - headFilled);
        bytes[..filled].CopyTo(head.AsSpan(headFilled));
        headFilled += filled;
        if (headFilled == HeadBytes)
        {
            // Three bytes of length, then the type.
            payloadLeft = (head[0] << 16) | (head[1] << 8) | head[2];
            headFilled = 0;
            found = (found.Frames + 1, found.Heads + (head[3] == Headers ? 1 : 0));
        }

        return filled;
    }
}
