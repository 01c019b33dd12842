using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Velmora.Tools;

/// <summary>
/// Floods of connections from a hundred addresses against the server under an open-file limit of 1,024, while another
/// address logs in, uploads a save of 1 MB and reads it back. Each may kill the server halfway and start it again on
/// the same folder, after which every save acknowledged must read back. The server may listen on many addresses, of
/// which the flood and the other address use the first.
/// </summary>
internal static class ConnectionFloods
{
    public const string Kinds = "heads, churn, reopened, " + CallFloods.Kinds;

    private const int FileLimit = 1024;
    public const int Addresses = 100;
    private const int EachAddress = 32;
    private const int ChurnersEach = 4;
    private const int SaveBytes = 1 << 20;

    // The addresses 127.0.100.2 and on, and those of the other address's rounds beyond them.
    private const int FirstAddress = 25_000;
    private const int OtherFirstAddress = 30_000;

    private static readonly TimeSpan HeadByteEvery = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan HandshakesDone = TimeSpan.FromSeconds(3);

    /// <param name="cut">Whether the floods over https cut what they send, as <see cref="CallFloods"/> says.</param>
    /// <param name="addresses">How many addresses the flood comes from.</param>
    /// <param name="shared">
    /// Players behind one address who play beside the other address while the flood lasts, given the server's url, how
    /// long they play and whether they speak HTTP/2; none when null.
    /// </param>
    public static async Task<int> RunAsync(
        string kind, TimeSpan length, bool kill, int port, int listeners, bool cut, int addresses,
        Func<string, TimeSpan, bool, Task<SharedFigures>>? shared = null)
    {
        var flood = kind switch
        {
            "heads" => new ConnectionFlood(SlowHeadAsync, EachAddress),
            "churn" => new ConnectionFlood(ChurnAsync, ChurnersEach),
            "reopened" => new ConnectionFlood(IdleAsync, EachAddress),
            _ => CallFloods.Find(kind, cut) ?? throw new ArgumentException($"The flood is one of {Kinds}.", nameof(kind)),
        };
        using var folder = new TemporaryFolder();
        var server = new ServerProcess(folder.Path, port, FileLimit, listeners, flood.Https);
        var baseline = server.Megabytes;
        var other = new OtherAddress(server.Url, OtherFirstAddress, SaveBytes);
        Task<SharedFigures?> sharing = Task.FromResult<SharedFigures?>(null);
        if (!flood.Https)
        {
            other.Start();
            sharing = PlayAsync(shared, server.Url, length, false);
        }

        var (opened, killed, peak) = (0, false, 0.0);
        // What the other address saw until the kill, since the calls that it cuts fail as they would for any player.
        var before = (Wait: TimeSpan.Zero, SaveRound: TimeSpan.Zero, Failures: 0);
        using (var stop = new CancellationTokenSource(length))
        {
            var target = new IPEndPoint(IPAddress.Loopback, port);
            var flooding = Task.WhenAll(Enumerable.Range(0, addresses * flood.LoopsEach).Select(async number =>
            {
                var from = LoadClient.Address(FirstAddress + (number % addresses));
                while (!stop.IsCancellationRequested)
                {
                    Interlocked.Increment(ref opened);
                    await flood.Connection(from, target, stop.Token).ContinueWith(_ => { }, TaskScheduler.Default);
                }
            }));
            var watching = WatchAsync(server, stop.Token);
            if (flood.Https)
            {
                // The flood's first hundreds of handshakes are this process's own work, which would hold up the
                // other address's client rather than the server; a player meets the flood once it is under way.
                await Task.Delay(HandshakesDone);
                other.Start();
                sharing = PlayAsync(shared, server.Url, length - HandshakesDone, true);
            }

            if (kill)
            {
                await Task.Delay(length / 2);
                before = (other.LongestWait, other.LongestSaveRound, other.Failures);
                server.Kill();
                killed = true;
            }

            await flooding;
            peak = await watching;
        }

        var sharedFigures = await sharing;

        await other.StopAsync();
        var aliveThroughout = killed || !server.HasExited;
        // Refusals are counted by their own bound; what else the server wrote is what the flood broke.
        var otherLines = server.Errors.Where(line => line.Length > 0 && !line.Contains("Velmora.Server.Api.Refusals", StringComparison.Ordinal)).ToList();
        var logLines = server.Errors.Count;
        if (killed)
        {
            server.Dispose();
            server = new ServerProcess(folder.Path, port + Listeners.Ports(listeners), FileLimit, listeners, flood.Https);
        }

        using (server)
        {
            var servingAfter = await LoadClient.ServesNewPlayerAsync(server.Url, OtherFirstAddress - 1);
            var lost = await LostAsync(server.Url, other);
            var sound = ServerVerb.Check(Path.Combine(folder.Path, "server.db"));
            var seen = killed ? before : (Wait: other.LongestWait, SaveRound: other.LongestSaveRound, other.Failures);
            var waitsHeld = seen.Wait < TimeSpan.FromSeconds(1) && seen.SaveRound < TimeSpan.FromSeconds(2) && seen.Failures == 0;
            Report.Print(new
            {
                flood = kind,
                cut = flood.Https ? cut : (bool?)null,
                addresses,
                fileLimit = FileLimit,
                listeners,
                connectionsOpened = opened,
                killed,
                baselineMegabytes = Math.Round(baseline),
                peakMegabytes = Math.Round(peak),
                otherRounds = other.Rounds,
                otherFailures = seen.Failures,
                otherLongestWaitMilliseconds = Math.Round(seen.Wait.TotalMilliseconds),
                otherLongestLoginMilliseconds = Math.Round(other.LongestLoginWait.TotalMilliseconds),
                otherLongestSaveRoundMilliseconds = Math.Round(seen.SaveRound.TotalMilliseconds),
                acknowledged = other.Acknowledged.Count,
                shared = sharedFigures,
                answered404 = kind == "h2-404" ? CallFloods.Answered : (int?)null,
                lost,
                sound,
                aliveThroughout,
                servingAfter,
                logLines,
                otherLogLines = otherLines.Count,
                firstOtherLogLine = otherLines.FirstOrDefault(),
            });
            var sharedHeld = sharedFigures?.Sound ?? true;
            return waitsHeld && sharedHeld && lost == 0 && sound && aliveThroughout && servingAfter && peak < 500 ? 0 : 1;
        }
    }

    private static async Task<SharedFigures?> PlayAsync(
        Func<string, TimeSpan, bool, Task<SharedFigures>>? shared, string url, TimeSpan length, bool http2) =>
        shared is null ? null : await shared(url, length, http2);

    /// <summary>The server's peak memory, seen while it runs, as none can be read of a process that has ended.</summary>
    private static async Task<double> WatchAsync(ServerProcess server, CancellationToken stop)
    {
        var peak = 0.0;
        while (!stop.IsCancellationRequested && !server.HasExited)
        {
            peak = Math.Max(peak, server.PeakMegabytes);
            await Task.Delay(200, CancellationToken.None);
        }

        return peak;
    }

    /// <summary>The acknowledged saves that do not read back as they were sent.</summary>
    private static async Task<int> LostAsync(string url, OtherAddress other)
    {
        var lost = 0;
        await Parallel.ForEachAsync(other.Acknowledged, new ParallelOptions { MaxDegreeOfParallelism = 4 }, async (round, _) =>
        {
            using var player = new LoadClient(url, OtherFirstAddress + (round.Round % 2000)) { Token = round.Token };
            if (await Floods.PullPatientlyAsync(player) != other.Save(round.Round))
            {
                Interlocked.Increment(ref lost);
            }
        });
        return lost;
    }

    /// <summary>Sends a request's head a byte a second, until the server closes the connection.</summary>
    private static async Task SlowHeadAsync(IPAddress from, IPEndPoint server, CancellationToken stop)
    {
        using var socket = await ConnectAsync(from, server, stop);
        var head = Encoding.ASCII.GetBytes($"GET /Player/data/2001 HTTP/1.1\r\nHost: {server}\r\ntoken: {new string('t', 48)}\r\n\r\n");
        foreach (var letter in head)
        {
            await socket.SendAsync(new[] { letter }, SocketFlags.None, stop);
            await Task.Delay(HeadByteEvery, stop);
        }
    }

    /// <summary>Opens a connection and closes it at once, every other one with a reset.</summary>
    private static async Task ChurnAsync(IPAddress from, IPEndPoint server, CancellationToken stop)
    {
        using var socket = await ConnectAsync(from, server, stop);
        if (Random.Shared.Next(2) == 0)
        {
            socket.LingerState = new LingerOption(true, 0);
        }
    }

    /// <summary>Opens a connection that sends nothing, and holds it until the server closes it.</summary>
    private static async Task IdleAsync(IPAddress from, IPEndPoint server, CancellationToken stop)
    {
        using var socket = await ConnectAsync(from, server, stop);
        await socket.ReceiveAsync(new byte[1], stop);
    }

    private static async Task<Socket> ConnectAsync(IPAddress from, IPEndPoint server, CancellationToken stop)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(from, 0));
            await socket.ConnectAsync(server, stop);
            return socket;
        }
        catch
        {
            socket.Dispose();
            // A refused or dropped connect is tried again, but not at once.
            await Task.Delay(100, CancellationToken.None);
            throw;
        }
    }
}

/// <summary>What each loop at an address does, again and again while the flood lasts, and over which scheme.</summary>
/// <param name="LoopsEach">The loops at each address, each with one connection open at a time.</param>
internal sealed record ConnectionFlood(Func<IPAddress, IPEndPoint, CancellationToken, Task> Connection, int LoopsEach, bool Https = false);
