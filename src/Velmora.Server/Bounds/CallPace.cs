using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Http;
using Velmora.Server.Connections;

namespace Velmora.Server.Bounds;

/// <summary>
/// Paces what each client address asks of the server however little each ask costs: its calls, of every route and a
/// call that finds none among them, and the frames of its HTTP/2 connections. A client beyond its pace waits, and
/// its connection with it, so that a stranger who asks as fast as it can slows itself rather than other players.
/// </summary>
internal sealed class CallPace(LimitSettings limits, TimeProvider clock)
{
    private readonly AddressPace calls = new(limits.CallsPerSecond, clock, limits.AddressesKept);
    private readonly AddressPace frames = new(limits.Http2FramesPerSecond, clock, limits.AddressesKept);

    public async Task CallAsync(HttpContext context, RequestDelegate next)
    {
        // A stream's call was counted by its head, when the stream opened.
        if (!HttpProtocol.IsHttp2(context.Request.Protocol) && calls.Charge(ClientAddress.Of(context), 1) is { Ticks: > 0 } wait)
        {
            await Task.Delay(wait, clock, context.RequestAborted).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            if (context.RequestAborted.IsCancellationRequested)
            {
                return;
            }
        }

        await next(context);
    }

    public Task ServeAsync(ConnectionContext connection, ConnectionDelegate next)
    {
        var address = ClientAddress.Of(connection);
        return next(new PacedConnection(
            connection, input => new FramePace(input, (count, heads) => Charge(address, count, heads), clock, connection.ConnectionClosed)));
    }

    /// <summary>How long a read of the frames waits: until both the frames and the calls that their heads open are paid for.</summary>
    private TimeSpan Charge(IPAddress address, int count, int heads)
    {
        var forFrames = frames.Charge(address, count);
        var forCalls = heads > 0 ? calls.Charge(address, heads) : TimeSpan.Zero;
        return forFrames > forCalls ? forFrames : forCalls;
    }
}
