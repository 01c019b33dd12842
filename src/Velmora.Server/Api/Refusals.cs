using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Velmora.Server.Api;

/// <summary>
/// Answers refused calls and logs them for an operator: the code, the path and the client's address, never a token
/// or an account id. At most so many lines a minute are written, so that a flood cannot fill the disk.
/// </summary>
internal sealed class Refusals(ILogger<Refusals> logger, TimeProvider clock)
{
    public const int LinesPerMinute = 60;

    private const int MaxPathLength = 80;

    private readonly Lock gate = new();
    private long minute = -1;
    private int written;
    private int unwritten;

    public JsonObject Refuse(HttpContext context, RefusedException refusal)
    {
        context.Response.StatusCode = refusal.Status;
        Log(context, refusal.Code);
        return Envelope.Of(refusal.Code);
    }

    private void Log(HttpContext context, ErrorCode code)
    {
        int summary;
        lock (gate)
        {
            var now = clock.GetUtcNow().ToUnixTimeSeconds() / 60;
            summary = now == minute ? 0 : unwritten;
            if (now != minute)
            {
                (minute, written, unwritten) = (now, 0, 0);
            }

            if (written == LinesPerMinute)
            {
                unwritten++;
                return;
            }

            written++;
        }

        if (summary > 0)
        {
            logger.LogWarning("{Count} more refused calls in the minute before were not logged", summary);
        }

        logger.LogWarning(
            "Refused {Method} {Path} from {Address}: {Code}",
            context.Request.Method,
            Printable(context.Request.Path.Value),
            context.Connection.RemoteIpAddress,
            code);
    }

    /// <summary>A path is the client's own text, so it may neither break a line of the log nor fill one.</summary>
    private static string Printable(string? path)
    {
        var text = path ?? "";
        var shown = string.Concat(text.Take(MaxPathLength).Select(letter => char.IsControl(letter) ? '?' : letter));
        return text.Length > MaxPathLength ? shown + "..." : shown;
    }
}
