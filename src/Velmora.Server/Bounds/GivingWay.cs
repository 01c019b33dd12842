using Microsoft.AspNetCore.Http;
using Velmora.Server.Api;

namespace Velmora.Server.Bounds;

/// <summary>
/// How a call gives way when its client holds the most of a budget that another client needs: while its body is
/// read, the reading stops and the call is refused as one to try again later; once its reply is under way, which
/// cannot be taken back, its connection is closed.
/// </summary>
internal sealed class GivingWay(HttpContext context, Refusals refusals) : IDisposable
{
    private readonly CancellationTokenSource reading = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted);
    private volatile bool replying;
    private string? holds;

    /// <summary>Ends the reading of the body, when the client goes or the call gives way.</summary>
    public CancellationToken Reading => reading.Token;

    /// <summary>Whether the call gave way while its body was read.</summary>
    public bool GaveWay => holds is not null && !replying;

    public RefusedException Refusal => new(
        ErrorCode.Unavailable, StatusCodes.Status503ServiceUnavailable, $"its client held the most of the memory for {holds}, and gave way to another");

    /// <summary>From here on the call is cut off by closing its connection.</summary>
    public void Reply() => replying = true;

    public void Cut(string what)
    {
        holds = what;
        if (replying)
        {
            refusals.RefuseConnection(context.Connection.RemoteIpAddress, Refusal.Why!);
            context.Abort();
        }
        else
        {
            reading.Cancel();
        }
    }

    public void Dispose() => reading.Dispose();
}
