using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Velmora.Server.Storage;

namespace Velmora.Server.Api;

/// <summary>
/// The reply of each board, made once and shared by every reader until a score changes the board. An entry is the
/// client's own text of up to 8 KB, which the reply escapes to six times as many bytes, so a board may be half a
/// megabyte; shared, a thousand slow readers cost it once rather than a thousand times.
/// </summary>
internal sealed class BoardReplies
{
    // Made and dropped only inside the database's transactions, which take turns, so a reply always matches the board.
    private readonly ConcurrentDictionary<string, byte[]> replies = [];

    public Reply Read(string board, Leaderboards leaderboards) =>
        new PieceReply(replies.GetOrAdd(board, _ => Make(leaderboards.Top(board))));

    /// <summary>After a score is written; should the transaction roll back, the next reader makes the same reply again.</summary>
    public void Forget(string board) => replies.TryRemove(board, out _);

    private static byte[] Make(List<(int Score, string Entry)> top)
    {
        var rows = top.Select(row => new JsonObject { ["score"] = row.Score, ["pld"] = row.Entry });
        return Envelope.Encode(Envelope.Of(ErrorCode.None, new JsonObject { ["rank"] = new JsonArray([.. rows]) }));
    }
}
