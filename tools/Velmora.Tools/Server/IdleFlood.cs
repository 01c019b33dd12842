using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Velmora.Tools;

/// <summary>
/// Connections that open and then send nothing, each from a loopback address of its own and more of them than the
/// server's open-file limit, while a player at another address uploads and reads its save.
/// </summary>
internal static class IdleFlood
{
    private const int Connections = 1500;
    private const int FileLimit = 1024;
    private static readonly TimeSpan Hold = TimeSpan.FromSeconds(15);

    // An upload each half second stays within the limit of uploads of one address.
    private static readonly TimeSpan UploadEvery = TimeSpan.FromMilliseconds(500);

    public static async Task<int> RunAsync(int port)
    {
        using var folder = new TemporaryFolder();
        using var server = new ServerProcess(folder.Path, port, FileLimit);
        using var player = new LoadClient(server.Url, Connections);
        await player.LogInAsync();

        using var stop = new CancellationTokenSource();
        var playing = PlayAsync(player, server, stop.Token);
        var sockets = await Task.WhenAll(Enumerable.Range(0, Connections).Select(number => ConnectAsync(number, port)));
        await Task.Delay(Hold);
        var stillOpen = sockets.Count(socket => socket is not null && IsOpen(socket));
        stop.Cancel();
        var (longestWait, unanswered, acknowledged, lastAcknowledged, aliveThroughout) = await playing;
        var readBack = await AnsweredAsync(async () => lastAcknowledged is null || await player.PullAsync() == lastAcknowledged);
        foreach (var socket in sockets)
        {
            socket?.Dispose();
        }

        var servingAfter = await LoadClient.ServesNewPlayerAsync(server.Url, Connections + 1);
        Report.Print(new
        {
            idleConnections = Connections,
            fileLimit = FileLimit,
            connected = sockets.Count(socket => socket is not null),
            stillOpen,
            acknowledged,
            unanswered,
            everyAcknowledgedReadBack = readBack,
            longestWaitSeconds = Math.Round(longestWait.TotalSeconds, 2),
            peakMegabytes = Math.Round(server.PeakMegabytes),
            aliveThroughout,
            servingAfter,
        });
        return longestWait < TimeSpan.FromSeconds(1) && unanswered == 0 && readBack && aliveThroughout && servingAfter ? 0 : 1;
    }

    /// <summary>Reads the save without pause and uploads a new one now and then, timing each call.</summary>
    private static async Task<(TimeSpan LongestWait, int Unanswered, int Acknowledged, string? Last, bool Alive)> PlayAsync(
        LoadClient player, ServerProcess server, CancellationToken stop)
    {
        var (longest, unanswered, acknowledged, last, alive) = (TimeSpan.Zero, 0, 0, (string?)null, true);
        var sinceUpload = Stopwatch.StartNew();
        while (!stop.IsCancellationRequested)
        {
            var call = Stopwatch.StartNew();
            try
            {
                if (sinceUpload.Elapsed >= UploadEvery)
                {
                    sinceUpload.Restart();
                    var save = $"save {acknowledged + 1}";
                    if (await player.PushAsync(save))
                    {
                        (acknowledged, last) = (acknowledged + 1, save);
                    }
                }
                else
                {
                    await player.PullAsync();
                }
            }
            catch (HttpRequestException)
            {
                unanswered++;
            }

            longest = call.Elapsed > longest ? call.Elapsed : longest;
            // Seen while it runs, as none can be read of a process that has ended.
            _ = server.PeakMegabytes;
            alive &= !server.HasExited;
            await Task.Delay(20, CancellationToken.None);
        }

        return (longest, unanswered, acknowledged, last, alive);
    }

    /// <summary>False also when the server did not answer at all.</summary>
    private static async Task<bool> AnsweredAsync(Func<Task<bool>> check)
    {
        try
        {
            return await check();
        }
        catch (HttpRequestException)
        {
            return false;
        }
    }

    private static async Task<Socket?> ConnectAsync(int number, int port)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(LoadClient.Address(number), 0));
            await socket.ConnectAsync(IPAddress.Loopback, port);
            return socket;
        }
        catch (SocketException)
        {
            socket.Dispose();
            return null;
        }
    }

    /// <summary>Whether the server has left the connection open: it sends nothing on it, so any end of it is a close.</summary>
    private static bool IsOpen(Socket socket) => !(socket.Poll(0, SelectMode.SelectRead) && socket.Available == 0);
}
