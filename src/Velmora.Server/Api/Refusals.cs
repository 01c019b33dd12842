using System.Net;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;
using Velmora.Server.Logging;

namespace Velmora.Server.Api;

/// <summary>
/// Answers refused calls and connections and logs them for an operator: the code, the path and the client's address,
/// never a token or an account id. At most so many lines a minute are written, so that a flood cannot fill the disk.
/// </summary>
internal sealed class Refusals : IDisposable
{
    private const int MaxPathLength = 80;

    private readonly ILogger<Refusals> logger;
    private readonly MinuteBound bound;

    public Refusals(ILogger<Refusals> logger, TimeProvider clock)
    {
        this.logger = logger;
        bound = new(clock, count => logger.LogWarning("{Count} more refusals in the minute that ended were not logged", count));
    }

    public JsonObject Refuse(HttpContext context, RefusedException refusal)
    {
        context.Response.StatusCode = refusal.Status;
        if (refusal.RetryAfter is { } after)
        {
            context.Response.Headers.RetryAfter = $"{Math.Ceiling(after.TotalSeconds)}";
        }

        if (bound.TryTake())
        {
            logger.LogWarning(
                "Refused {Method} {Path} from {Address}: {Code}{Reason}",
                context.Request.Method,
                Printable(context.Request.Path.Value),
                context.Connection.RemoteIpAddress,
                refusal.Code,
                refusal.Why is { } why ? ", " + why : "");
        }

        return Envelope.Of(refusal.Code);
    }

    /// <summary>A connection that was closed, or never served, to keep the server within its bound of connections.</summary>
    public void RefuseConnection(IPAddress? address, string reason)
    {
        if (bound.TryTake())
        {
            logger.LogWarning("Closed a connection from {Address}: {Reason}", address, reason);
        }
    }

    public void Dispose() => bound.Dispose();

    /// <summary>A path is the client's own text, so it may neither break a line of the log nor fill one.</summary>
    private static string Printable(string? path)
    {
        var text = path ?? "";
        var shown = string.Concat(text.Take(MaxPathLength).Select(letter => char.IsControl(letter) ? '?' : letter));
        return text.Length > MaxPathLength ? shown + "..." : shown;
    }
}
