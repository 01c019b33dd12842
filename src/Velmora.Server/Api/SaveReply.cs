using System.Buffers;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Velmora.Server.Api;

/// <summary>
/// A player's save, URL-escaped in the envelope. Escaping can make it nine times as long, so it is escaped a piece
/// at a time as the client takes it, and only the save itself is held for a client that reads slowly.
/// </summary>
internal sealed class SaveReply(string save) : Reply
{
    private const int PieceLetters = 4 << 10;

    // A save as small as a played one costs no more than any reply, and so is not counted.
    private const int SmallLetters = 16 << 10;

    // A letter becomes at most three escaped bytes of UTF-8, of three letters each.
    private const int PieceBytes = PieceLetters * 9;

    private static ReadOnlySpan<byte> Head => "{\"error\":0,\"data\":{\"player\":\""u8;

    private static ReadOnlySpan<byte> Tail => "\"}}"u8;

    public override long HeldBytes => save.Length <= SmallLetters ? 0 : ((long)save.Length * sizeof(char)) + PieceBytes;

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
