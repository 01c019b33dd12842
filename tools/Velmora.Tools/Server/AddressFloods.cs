using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Velmora.Tools;

/// <summary>
/// Floods of a stranger with many addresses: a hundred, each at its bound of connections, or a spread of up to a
/// million, one call each. Their clients are numbered from 3500 on (127.0.14.0 and up), clear of the other address.
/// </summary>
internal static class AddressFloods
{
    public const string Kinds = "boards, small-stalled, many-stalled, unread or spread";

    private const int FirstNumber = 3500;
    private const int BoardEntries = 10;
    private const int SmallStalledBytes = 16 << 10;
    private const int ManyStalledBytes = 4 << 20;
    public const int UnreadSaves = 40;
    private const int SpreadInParallel = 64;

    // 300 bytes a second, in tenths.
    private const int BoardReadBytesPerTenth = 30;

    // The most an unread reply is left waiting before its connection is opened again.
    private static readonly TimeSpan UnreadHold = TimeSpan.FromSeconds(10);

    /// <summary>An entry of the largest size, every letter of which the reply escapes to six.</summary>
    private static readonly string LargestEntry = new('<', 8 << 10);

    public static bool Has(string kind) => Kinds.Replace(" or", ",", StringComparison.Ordinal).Split(", ").Contains(kind);

    /// <param name="clients">Connections of each address for held bodies; connections in all for readers.</param>
    public static Task<(string, Func<Task<Floods.Outcome>>)> PrepareAsync(
        string kind, string url, int clients, int addresses, TimeSpan length) => kind switch
        {
            "boards" => BoardsAsync(url, clients, addresses, length),
            "small-stalled" => StalledAsync(url, clients, addresses, SmallStalledBytes, length),
            "many-stalled" => StalledAsync(url, clients, addresses, ManyStalledBytes, length),
            "unread" => UnreadAsync(url, clients, length),
            _ => SpreadAsync(url, addresses),
        };

    /// <summary>Ten players post entries of the largest size, and slow readers from the addresses read the board.</summary>
    private static async Task<(string, Func<Task<Floods.Outcome>>)> BoardsAsync(string url, int readers, int addresses, TimeSpan length)
    {
        var players = await PlayersAsync(url, BoardEntries);
        foreach (var (player, number) in players.Select((player, number) => (player, number)))
        {
            if (!await player.SubmitAsync("/Player/rank/2001/pvp", 1000 + number, LargestEntry))
            {
                throw new InvalidOperationException("An entry of the largest size was not taken.");
            }
        }

        return ($"{BoardEntries} entries of 8 KB, read by {readers} connections from {addresses} addresses at 300 B/s", async () =>
        {
            using var stop = new CancellationTokenSource(length);
            var served = await Task.WhenAll(Enumerable.Range(0, readers).Select(number => RepeatAsync(stop.Token, () =>
                SlowReader.ReadAsync(url, Address(BoardEntries + (number % addresses)), players[number % BoardEntries].Token!, stop.Token,
                    "/Player/rank/2001/pvp", BoardReadBytesPerTenth))));
            var whole = await players[0].BoardAsync("/Player/rank/2001/pvp") is { Count: BoardEntries } rows
                && rows.All(entry => entry == LargestEntry);
            players.ForEach(player => player.Dispose());
            return new Floods.Outcome(0, 0, whole ? 0 : 1, served.Sum());
        }
        );
    }

    /// <summary>A player at each address holds so many uploads of the size, all of it sent but the last byte.</summary>
    private static async Task<(string, Func<Task<Floods.Outcome>>)> StalledAsync(
        string url, int perAddress, int addresses, int bytes, TimeSpan length)
    {
        var players = await PlayersAsync(url, addresses);
        return ($"{addresses} addresses, each with {perAddress} uploads of {bytes} bytes held at their last byte", async () =>
        {
            using var stop = new CancellationTokenSource(length);
            await Task.WhenAll(players.SelectMany((player, number) => Enumerable.Range(0, perAddress)
                .Select(_ => HeldBody.HoldAsync(url, Address(number), player.Token!, chunked: false, stop.Token, bytes))));
            players.ForEach(player => player.Dispose());
            return new Floods.Outcome(0, 0, 0, 0);
        }
        );
    }

    /// <summary>Players of the largest save, each at an address of its own, ask for it and never read a byte.</summary>
    private static async Task<(string, Func<Task<Floods.Outcome>>)> UnreadAsync(string url, int connections, TimeSpan length)
    {
        var players = await PlayersAsync(url, UnreadSaves);
        foreach (var player in players)
        {
            if (await player.PostRawAsync("/Player/data/2001", LoadClient.RawForm(Encoding.UTF8.GetBytes("data=" + Floods.EuroSave))) != 0)
            {
                throw new InvalidOperationException("The largest save was not taken.");
            }
        }

        return ($"{connections} connections from {UnreadSaves} addresses that never read a save of 3.9 MB escaped", async () =>
        {
            using var stop = new CancellationTokenSource(length);
            var asked = await Task.WhenAll(Enumerable.Range(0, connections).Select(number => RepeatAsync(stop.Token, () =>
                AskAndNeverReadAsync(url, Address(number % UnreadSaves), players[number % UnreadSaves].Token!, stop.Token))));
            var notReadBack = 0;
            foreach (var player in players)
            {
                notReadBack += await player.PullAsync() == Floods.EuroSave ? 0 : 1;
                player.Dispose();
            }

            return new Floods.Outcome(0, 0, notReadBack, asked.Sum());
        }
        );
    }

    /// <summary>One refused login from each of the addresses, a few dozen at a time, each on a connection of its own.</summary>
    private static Task<(string, Func<Task<Floods.Outcome>>)> SpreadAsync(string url, int addresses)
    {
        var server = new Uri(url);
        return Task.FromResult<(string, Func<Task<Floods.Outcome>>)>(($"one refused login from each of {addresses} addresses", async () =>
        {
            var answered = 0;
            await Parallel.ForEachAsync(Enumerable.Range(0, addresses), new ParallelOptions { MaxDegreeOfParallelism = SpreadInParallel },
                async (number, _) => Interlocked.Add(ref answered, await RefusedLoginAsync(server, Spread(number)) ? 1 : 0));
            return new Floods.Outcome(0, 0, 0, answered);
        }
        ));
    }

    /// <summary>Runs the connection again each time it ends, until stopped, and counts those served.</summary>
    private static async Task<int> RepeatAsync(CancellationToken stop, Func<Task<bool>> connection)
    {
        var served = 0;
        while (!stop.IsCancellationRequested)
        {
            served += await connection() ? 1 : 0;
            await Task.Delay(100, CancellationToken.None);
        }

        return served;
    }

    /// <summary>Whether the server answered the head of its reply before the hold was over; not a byte of it is read.</summary>
    private static async Task<bool> AskAndNeverReadAsync(string url, IPAddress from, string token, CancellationToken stop)
    {
        var server = new Uri(url);
        using var client = new TcpClient(new IPEndPoint(from, 0)) { ReceiveBufferSize = 4 << 10 };
        try
        {
            await client.ConnectAsync(server.Host, server.Port, stop);
            var head = $"GET /Player/data/2001 HTTP/1.1\r\nHost: {server.Authority}\r\ntoken: {token}\r\n\r\n";
            await client.GetStream().WriteAsync(Encoding.ASCII.GetBytes(head), stop);
            await Task.Delay(UnreadHold, stop);
        }
        catch (Exception error) when (error is OperationCanceledException or IOException or SocketException)
        {
            // The flood is over, or the server closed the connection.
        }

        return client.Available > 0;
    }

    private static async Task<bool> RefusedLoginAsync(Uri server, IPAddress from)
    {
        using var client = new TcpClient(new IPEndPoint(from, 0));
        try
        {
            await client.ConnectAsync(server.Host, server.Port);
            var stream = client.GetStream();
            var request = $"POST /User/login/2001 HTTP/1.1\r\nHost: {server.Authority}\r\nConnection: close\r\n"
                + "Content-Type: application/x-www-form-urlencoded\r\nContent-Length: 3\r\n\r\nx=1";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(request));
            using var reader = new StreamReader(stream, Encoding.ASCII);
            return (await reader.ReadToEndAsync()).Contains("\"error\":", StringComparison.Ordinal);
        }
        catch (Exception error) when (error is IOException or SocketException)
        {
            return false;
        }
    }

    private static async Task<List<LoadClient>> PlayersAsync(string url, int count)
    {
        var players = Enumerable.Range(0, count).Select(number => new LoadClient(url, FirstNumber + number)).ToList();
        await Task.WhenAll(players.Select(player => player.LogInAsync()));
        return players;
    }

    private static IPAddress Address(int number) => LoadClient.Address(FirstNumber + number);

    /// <summary>The addresses of the spread flood, one after another from 127.0.14.0: a million reach 127.15.80.63.</summary>
    private static IPAddress Spread(int number)
    {
        var address = (127u << 24) + (14u << 8) + (uint)number;
        return new IPAddress([(byte)(address >> 24), (byte)(address >> 16), (byte)(address >> 8), (byte)address]);
    }
}
