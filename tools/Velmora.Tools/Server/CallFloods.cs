using System.Net;
using System.Text;

namespace Velmora.Tools;

/// <summary>
/// Floods of cheap calls and frames against the https server, from six connections at each address: HTTP/2 streams
/// whose bodies never come, streams opened and reset at once, PINGs whose answers are never read, and pipelined
/// HTTP/1.1 requests for a route that does not exist.
/// </summary>
internal static class CallFloods
{
    public const string Kinds = "h2-streams, rapid-reset, pings or pipelined-404";

    private const int ConnectionsEach = 6;
    private const int StreamsEach = 100;
    private const int ResetsEachWrite = 50;
    private const int PingsEachWrite = 512;
    private const int RequestsEachWrite = 256;
    private const string Login = "/User/login/2001";

    private static readonly byte[] UnknownRoutes = Encoding.ASCII.GetBytes(
        string.Concat(Enumerable.Repeat("GET /User/nowhere HTTP/1.1\r\nHost: localhost\r\n\r\n", RequestsEachWrite)));

    /// <summary>The flood of that name, or null when it is not one of these.</summary>
    public static ConnectionFlood? Find(string kind) => kind switch
    {
        "h2-streams" => new(HeldStreamsAsync, ConnectionsEach, Https: true),
        "rapid-reset" => new(RapidResetAsync, ConnectionsEach, Https: true),
        "pings" => new(PingsAsync, ConnectionsEach, Https: true),
        "pipelined-404" => new(PipelinedAsync, ConnectionsEach, Https: true),
        _ => null,
    };

    /// <summary>Holds a hundred streams of logins whose 100 bytes of body never come, and a hundred more each second.</summary>
    private static async Task HeldStreamsAsync(IPAddress from, IPEndPoint server, CancellationToken stop)
    {
        await using var connection = await TlsConnection.OpenAsync(from, server, TlsConnection.Http2, stop);
        await connection.StartHttp2Async(stop);
        var draining = connection.DrainAsync(stop);
        while (!draining.IsCompleted)
        {
            await connection.PostHeadsAsync(Login, StreamsEach, contentLength: 100, stop);
            await Task.WhenAny(draining, Task.Delay(1000, stop));
        }
    }

    /// <summary>Opens streams and resets each at once, as fast as the connection takes them.</summary>
    private static async Task RapidResetAsync(IPAddress from, IPEndPoint server, CancellationToken stop)
    {
        await using var connection = await TlsConnection.OpenAsync(from, server, TlsConnection.Http2, stop);
        await connection.StartHttp2Async(stop);
        var draining = connection.DrainAsync(stop);
        while (!draining.IsCompleted)
        {
            await connection.PostAndResetAsync(Login, ResetsEachWrite, stop);
        }
    }

    /// <summary>Sends PINGs as fast as the connection takes them, and never reads an answer.</summary>
    private static async Task PingsAsync(IPAddress from, IPEndPoint server, CancellationToken stop)
    {
        await using var connection = await TlsConnection.OpenAsync(from, server, TlsConnection.Http2, stop);
        await connection.StartHttp2Async(stop);
        while (true)
        {
            await connection.PingAsync(PingsEachWrite, stop);
        }
    }

    /// <summary>Asks for a route that does not exist, hundreds of requests at a time without waiting for the answers.</summary>
    private static async Task PipelinedAsync(IPAddress from, IPEndPoint server, CancellationToken stop)
    {
        await using var connection = await TlsConnection.OpenAsync(from, server, TlsConnection.Http11, stop);
        var draining = connection.DrainAsync(stop);
        while (!draining.IsCompleted)
        {
            await connection.WriteAsync(UnknownRoutes, stop);
        }
    }
}
