/*
 * Sorts each call by the limit its route names and counts it against the client's address in that
 * limit's windows. A call within its limit, or under none, goes on to the next handler; one over
 * it is answered here and goes no further. The windows live in the instance, so requests must
 * share one for the limits to hold.
 */
using Microsoft.AspNetCore.Http;
using Velmora.Server.Api;

namespace Velmora.Server;

/// <summary>Refuses the calls beyond the limits of their address before their bodies are read, as ones the game tries again later.</summary>
internal sealed class AddressLimits(CallLimits limits, TimeProvider clock, Refusals refusals)
{
    private readonly CallWindows accounts = new(limits.Accounts, clock, limits.AddressesKept);
    private readonly CallWindows uploads = new(limits.Uploads, clock, limits.AddressesKept);

    public async Task CallAsync(HttpContext context, RequestDelegate next)
    {
        // A request that matches no route counts as None, so it passes on uncounted.
        var limit = Router.Find(context.Request)?.Limit ?? AddressLimit.None;
        var windows = limit switch
        {
            AddressLimit.Accounts => accounts,
            AddressLimit.Uploads => uploads,
            _ => null,
        };
        // Null means either that no limit applies or that the call fits; only a returned wait
        // leads to the refusal.
        if (windows?.TryCall(CallBounds.ClientOf(context)) is not { } after)
        {
            await next(context);
            return;
        }

        // Rounded up, so that a wait of 2.1 seconds is told as 3 and the client does not return
        // early. Set before the body is written, since headers cannot change once the response
        // starts.
        context.Response.Headers.RetryAfter = $"{Math.Ceiling(after.TotalSeconds)}";
        var refusal = new RefusedException(
            ErrorCode.Unavailable, StatusCodes.Status429TooManyRequests, $"over the address's limit of {limit}");
        await Envelope.WriteAsync(context.Response, refusals.Refuse(context, refusal));
    }
}
