using System.Net;
using System.Text;

namespace Velmora.Tools;

/// <summary>
/// Floods of cheap calls and frames against the https server, from six connections at each address: HTTP/2 streams
/// whose bodies never come, streams opened and reset at once, PINGs whose answers are never read, SETTINGS to apply
/// and acknowledge, GETs of a route that does not exist one after another, and pipelined HTTP/1.1 requests for it.
/// Cut, each connection sends its preface's first byte alone and splits every write inside a frame's or request's head.
/// </summary>
internal static class CallFloods
{
    public const string Kinds = "h2-streams, rapid-reset, pings, settings, h2-404 or pipelined-404";

    private const int ConnectionsEach = 6;
    private const int StreamsEach = 100;
    private const int ResetsEachWrite = 50;
    private const int PingsEachWrite = 512;
    private const int SettingsEachWrite = 512;
    private const int RequestsEachWrite = 256;
    private const string Login = "/User/login/2001";
    private const string Nowhere = "/User/nowhere";

    private static readonly byte[] UnknownRoute = Encoding.ASCII.GetBytes($"GET {Nowhere} HTTP/1.1\r\nHost: localhost\r\n\r\n");

    private static int answered;

    /// <summary>The calls for a route that does not exist that the server has answered over HTTP/2 so far.</summary>
    public static int Answered => Volatile.Read(ref answered);

    /// <summary>The flood of that name, cut or whole, or null when it is not one of these.</summary>
    public static ConnectionFlood? Find(string kind, bool cut)
    {
        Func<TlsConnection, CancellationToken, Task>? flood = kind switch
        {
            "h2-streams" => HeldStreamsAsync,
            "rapid-reset" => RapidResetAsync,
            "pings" => PingsAsync,
            "settings" => SettingsAsync,
            "h2-404" => UnknownOneByOneAsync,
            "pipelined-404" => PipelinedAsync,
            _ => null,
        };
        var protocol = kind == "pipelined-404" ? TlsConnection.Http11 : TlsConnection.Http2;
        return flood is null ? null : new(async (from, server, stop) =>
        {
            await using var connection = await TlsConnection.OpenAsync(from, server, protocol, cut, stop);
            if (protocol == TlsConnection.Http2)
            {
                await connection.StartHttp2Async(stop);
            }

            await flood(connection, stop);
        }, ConnectionsEach, Https: true);
    }

    /// <summary>Holds a hundred streams of logins whose 100 bytes of body never come, and a hundred more each second.</summary>
    private static async Task HeldStreamsAsync(TlsConnection connection, CancellationToken stop)
    {
        var draining = connection.DrainAsync(stop);
        while (!draining.IsCompleted)
        {
            await connection.PostHeadsAsync(Login, StreamsEach, contentLength: 100, stop);
            await Task.WhenAny(draining, Task.Delay(1000, stop));
        }
    }

    /// <summary>Opens streams and resets each at once, as fast as the connection takes them.</summary>
    private static async Task RapidResetAsync(TlsConnection connection, CancellationToken stop)
    {
        var draining = connection.DrainAsync(stop);
        while (!draining.IsCompleted)
        {
            await connection.PostAndResetAsync(Login, ResetsEachWrite, stop);
        }
    }

    /// <summary>Sends PINGs as fast as the connection takes them, and never reads an answer.</summary>
    private static async Task PingsAsync(TlsConnection connection, CancellationToken stop)
    {
        while (true)
        {
            await connection.PingAsync(PingsEachWrite, stop);
        }
    }

    /// <summary>Sends SETTINGS as fast as the connection takes them, and reads and drops their acknowledgements.</summary>
    private static async Task SettingsAsync(TlsConnection connection, CancellationToken stop)
    {
        var draining = connection.DrainAsync(stop);
        while (!draining.IsCompleted)
        {
            await connection.SettingsAsync(SettingsEachWrite, stop);
        }
    }

    /// <summary>Asks for a route that does not exist over HTTP/2, each time the answer to the last has come.</summary>
    private static async Task UnknownOneByOneAsync(TlsConnection connection, CancellationToken stop)
    {
        while (await connection.GetAsync(Nowhere, stop))
        {
            Interlocked.Increment(ref answered);
        }
    }

    /// <summary>Asks for a route that does not exist, hundreds of requests at a time without waiting for the answers.</summary>
    private static async Task PipelinedAsync(TlsConnection connection, CancellationToken stop)
    {
        var draining = connection.DrainAsync(stop);
        while (!draining.IsCompleted)
        {
            await connection.WriteRequestsAsync(UnknownRoute, RequestsEachWrite, stop);
        }
    }
}
