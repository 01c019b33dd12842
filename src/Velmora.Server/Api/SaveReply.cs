using System.Buffers;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Velmora.Server.Api;

/// <summary>
/// A player's save, URL-escaped in the envelope. Escaping can make it nine times as long, so it is escaped a piece
/// at a time as the client takes it, and only the save itself is held for a client that reads slowly.
/// </summary>
/// <param name="share">The share of the memory of replies that the save holds until it is written.</param>
internal sealed class SaveReply(string save, IDisposable share) : Reply
{
    private const int PieceLetters = 4 << 10;

    // A save as small as a played one costs no more than any reply, and so is not counted.
    private const int SmallBytes = 16 << 10;

    // A letter becomes at most three escaped bytes of UTF-8, of three letters each.
    private const int PieceBytes = PieceLetters * 9;

    private static ReadOnlySpan<byte> Head => "{\"error\":0,\"data\":{\"player\":\""u8;

    private static ReadOnlySpan<byte> Tail => "\"}}"u8;

    /// <summary>What a save of so many bytes of UTF-8 holds as a reply: at most two bytes a byte as text, and a piece.</summary>
    public static long HeldBytes(long size) => size <= SmallBytes ? 0 : (size * sizeof(char)) + PieceBytes;

    public override void Dispose() => share.Dispose();

    public override async Task WriteAsync(HttpResponse response)
    {
        Envelope.Label(response);
        var body = response.BodyWriter;
        body.Write(Head);
        var escaped = ArrayPool<char>.Shared.Rent(PieceBytes);
        try
        {
            for (var start = 0; start < save.Length;)
            {
                var length = Math.Min(PieceLetters, save.Length - start);
                // A pair of surrogates stays in one piece, as each alone is no letter to escape.
                if (start + length < save.Length && char.IsHighSurrogate(save[start + length - 1]))
                {
                    length--;
                }

                Uri.TryEscapeDataString(save.AsSpan(start, length), escaped, out var written);
                body.Advance(Encoding.ASCII.GetBytes(escaped.AsSpan(0, written), body.GetSpan(written)));
                start += length;
                if ((await body.FlushAsync(response.HttpContext.RequestAborted)).IsCompleted)
                {
                    return;
                }
            }
        }
        finally
        {
            ArrayPool<char>.Shared.Return(escaped);
        }

        body.Write(Tail);
        await body.FlushAsync(response.HttpContext.RequestAborted);
    }
}
