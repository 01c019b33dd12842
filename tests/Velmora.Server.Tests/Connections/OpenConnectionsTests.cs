using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Microsoft.Extensions.Logging;
using Velmora.Server.Bounds;
using Velmora.Server.Connections;
using Velmora.Server.Hosting;
using Velmora.Server.Logging;
using Velmora.Server.Tests.Support;

namespace Velmora.Server.Tests.Connections;

public sealed class OpenConnectionsTests : ServerTest
{
    private const int Connections = 6;
    private const int PerAddress = 2;

    // Beside the strangers and the tests' own client at 127.0.0.1.
    private static readonly IPAddress Player = IPAddress.Parse("127.0.0.2");

    private readonly ConcurrentQueue<string> lines = new();
    private readonly List<Socket> sockets = [];

    public override Task InitializeAsync() => StartListeningAsync(1);

    [Fact]
    public async Task AnAddressHoldsOnlyItsShareAndConnectsAgainWhenOneCloses()
    {
        var held = await OpenAsync(Stranger(0), PerAddress);

        Assert.True(await IsRefusedAsync(Stranger(0)));
        Assert.All(held, socket => Assert.False(IsClosed(socket)));
        Assert.Contains("Server: Closed a connection from 127.0.1.1: its address has 2 open, the most that one address may hold", lines);
        await PushAsync(await NewPlayerAsync(), "served beside them");

        held[0].Dispose();
        await Task.Delay(300);
        var again = (await OpenAsync(Stranger(0), 1))[0];
        await Task.Delay(200);
        Assert.False(IsClosed(again));
    }

    [Fact]
    public async Task WhenAllAreOpenTheQuietestOfThoseHoldingAsManyMakesRoomAndCallsInProgressGoLast()
    {
        var busy = await OpenAsync(Stranger(0), 1);
        await StartLoginAsync(busy[0]);
        var idle = new List<Socket>();
        for (var number = 1; number < Connections; number++)
        {
            idle.AddRange(await OpenAsync(Stranger(number), 1));
        }

        await PushAsync(await NewPlayerAsync(), "served though all were open");

        Assert.True(await IsClosedAsync(idle[0]));
        Assert.All(idle.Skip(1).Concat(busy), socket => Assert.False(IsClosed(socket)));
        Assert.Contains($"Server: Closed a connection from 127.0.1.2: its address held the most of the {Connections} open, the most that this server holds", lines);
    }

    [Fact]
    public async Task WhenAllAreOpenTheAddressThatHoldsTheMostGivesWayEvenWithCallsInProgress()
    {
        var many = await OpenAsync(Stranger(0), PerAddress);
        foreach (var socket in many)
        {
            await StartLoginAsync(socket);
        }

        var few = new List<Socket>();
        for (var number = 1; few.Count + many.Count < Connections; number++)
        {
            few.AddRange(await OpenAsync(Stranger(number), 1));
        }

        await Task.Delay(100);
        var newcomer = (await OpenAsync(Player, 1))[0];

        Assert.True(await IsClosedAsync(many[0]));
        Assert.All(few.Append(many[1]).Append(newcomer), socket => Assert.False(IsClosed(socket)));
        Assert.Contains($"Server: Closed a connection from 127.0.1.1: its address held the most of the {Connections} open, the most that this server holds", lines);
    }

    [Fact]
    public async Task WhenAllAreOpenAnAddressThatHoldsAsManyAsAnyIsRefusedAndANewOneIsNot()
    {
        var held = new List<Socket>();
        for (var number = 0; number < Connections; number++)
        {
            held.AddRange(await OpenAsync(Stranger(number), 1));
        }

        Assert.True(await IsRefusedAsync(Stranger(1)));
        Assert.Contains($"Server: Closed a connection from 127.0.1.2: all {Connections} connections that this server holds are open and its address holds nearly as many as any", lines);

        await PushAsync(await NewPlayerAsync(), "served though all were open");
        // The first address opened first and has done nothing since.
        Assert.True(await IsClosedAsync(held[0]));
        Assert.All(held.Skip(1), socket => Assert.False(IsClosed(socket)));
    }

    /// <summary>
    /// Players behind one address hold a connection each, and so as many as a stranger's address that opened later;
    /// once each has shown its token, they count one by one, and the stranger gives way.
    /// </summary>
    [Fact]
    public async Task WhenAllAreOpenPlayersWhoShowedTheirTokensBehindOneAddressDoNotGiveWayForBeingMany()
    {
        // The tests' own client at 127.0.0.1 makes the accounts' ids, and keeps one connection without a token.
        var players = Enumerable.Range(0, PerAddress).Select(_ => FromAddress(Player)).ToList();
        var tokens = new List<string>();
        foreach (var player in players)
        {
            var login = await CallAsync(player, LoginPath, body: Fields(("account", await NewAccountAsync())));
            tokens.Add((string)login["data"]!["token"]!);
            Assert.Equal("success", (string?)(await CallAsync(player, SavePath, tokens[^1], Fields(("data", "first"))))["data"]);
        }

        var many = await OpenAsync(Stranger(0), PerAddress);
        var few = await OpenAsync(Stranger(1), Connections - PerAddress - many.Count - 1);
        var newcomer = (await OpenAsync(Stranger(2), 1))[0];

        Assert.True(await IsClosedAsync(many[0]));
        Assert.Contains($"Server: Closed a connection from 127.0.1.1: its address held the most of the {Connections} open, the most that this server holds", lines);
        Assert.DoesNotContain(lines, line => line.Contains($"from {Player}", StringComparison.Ordinal));
        foreach (var (player, token) in players.Zip(tokens))
        {
            Assert.Equal("success", (string?)(await CallAsync(player, SavePath, token, Fields(("data", "second"))))["data"]);
        }

        Assert.All(few.Append(many[1]).Append(newcomer), socket => Assert.False(IsClosed(socket)));
        players.ForEach(player => player.Dispose());
    }

    /// <summary>
    /// The takers of a listener that nobody speaks on wait there; with more listeners, they once held all the room kept
    /// for connections that arrive, so that the newcomer that would make the busiest address give way was never taken.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(17)]
    [InlineData(64)]
    public async Task WithManyListenersANewAddressIsStillServedWhenAllAreOpen(int listeners)
    {
        await StopAsync();
        await StartListeningAsync(listeners);
        var held = new List<Socket>();
        for (var number = 0; number < Connections; number++)
        {
            held.AddRange(await OpenAsync(Stranger(number), 1));
        }

        var served = Task.Run(async () => await PushAsync(await NewPlayerAsync(), "served though all were open"));

        await served.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.True(await IsClosedAsync(held[0]));
        Assert.All(held.Skip(1), socket => Assert.False(IsClosed(socket)));
    }

    [Theory]
    [InlineData("127.0.0.9", "127.0.0.9")]
    [InlineData("::ffff:127.0.0.9", "127.0.0.9")]
    [InlineData("2001:db8:1:2:aaaa:bbbb:cccc:dddd", "2001:db8:1:2::")]
    [InlineData("::1", "::")]
    public void AnIpv6ClientIsCountedByItsHostsNetwork(string address, string counted) =>
        Assert.Equal(IPAddress.Parse(counted), ClientAddress.Of(IPAddress.Parse(address)));

    public override async Task DisposeAsync()
    {
        sockets.ForEach(socket => socket.Dispose());
        await base.DisposeAsync();
    }

    /// <summary>Starts the server over the folder with so many listeners, the first of which the tests speak to.</summary>
    private Task StartListeningAsync(int listeners) =>
        StartAsync(folder => GameServer.StartAsync(new ServerOptions(folder, string.Join(';', Enumerable.Repeat("http://127.0.0.1:0", listeners)))
        {
            Limits = new LimitSettings { Connections = Connections, ConnectionsPerAddress = PerAddress },
            LimitsAddresses = true,
            Logging = logging => logging.AddProvider(new LineLogger(lines.Enqueue)),
        }));

    /// <summary>Each a loopback address of its own, apart from the player's.</summary>
    private static IPAddress Stranger(int number) => IPAddress.Parse($"127.0.1.{number + 1}");

    /// <summary>Closed, or reset, as a refused connection is.</summary>
    private static bool IsClosed(Socket socket)
    {
        try
        {
            return socket.Poll(0, SelectMode.SelectRead) && socket.Available == 0;
        }
        catch (SocketException)
        {
            return true;
        }
    }

    /// <summary>The server sends nothing on a connection that has sent nothing, so whatever ends the wait is a close.</summary>
    private static async Task<bool> IsClosedAsync(Socket socket)
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(5));
        try
        {
            return await socket.ReceiveAsync(new byte[1], patience.Token) == 0;
        }
        catch (SocketException)
        {
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    /// <summary>A login whose body has not all come: its call is in progress until the rest does.</summary>
    private static async Task StartLoginAsync(Socket socket)
    {
        const string Body = "account=abc";
        var head = $"POST {LoginPath} HTTP/1.1\r\nHost: x\r\nContent-Type: application/x-www-form-urlencoded\r\nContent-Length: {Body.Length + 10}\r\n\r\n";
        await socket.SendAsync(Encoding.ASCII.GetBytes(head + Body));
        // Time for the server to read the head and begin the call.
        await Task.Delay(100);
    }

    /// <summary>
    /// Whether the server refuses a new connection from the address. Its reset may come before the connect has returned,
    /// as the server takes a connection from the system's queue as soon as the handshake ends.
    /// </summary>
    private async Task<bool> IsRefusedAsync(IPAddress local)
    {
        try
        {
            return await IsClosedAsync((await OpenAsync(local, 1))[0]);
        }
        catch (SocketException reset) when (reset.SocketErrorCode == SocketError.ConnectionReset)
        {
            return true;
        }
    }

    private async Task<List<Socket>> OpenAsync(IPAddress local, int count)
    {
        var opened = new List<Socket>();
        for (var socket = 0; socket < count; socket++)
        {
            opened.Add(await ConnectAsync(local, new IPEndPoint(IPAddress.Loopback, new Uri(Url).Port)));
            // A connect ends once the system has queued the connection, and the server may take queued ones in any
            // order; the tests need it to take them in the order they were opened.
            await Task.Delay(30);
        }

        sockets.AddRange(opened);
        return opened;
    }
}
