using Microsoft.AspNetCore.Http;

namespace Velmora.Server.Api;

/// <summary>
/// A reply made already, written a piece at a time as the client takes it, so that a slow reader holds no more of it
/// in the connection's buffers than Kestrel lets a reply hold.
/// </summary>
internal sealed class PieceReply(ReadOnlyMemory<byte> bytes) : Reply
{
    private const int PieceBytes = 4 << 10;

    public override async Task WriteAsync(HttpResponse response)
    {
        Envelope.Label(response);
        for (var start = 0; start < bytes.Length; start += PieceBytes)
        {
            var piece = bytes.Slice(start, Math.Min(PieceBytes, bytes.Length - start));
            if ((await response.BodyWriter.WriteAsync(piece, response.HttpContext.RequestAborted)).IsCompleted)
            {
                return;
            }
        }
    }
}
