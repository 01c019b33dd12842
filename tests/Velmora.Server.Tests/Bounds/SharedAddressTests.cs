using System.Collections.Concurrent;
using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;
using Velmora.Server.Bounds;
using Velmora.Server.Hosting;
using Velmora.Server.Logging;
using Velmora.Server.Tests.Support;

namespace Velmora.Server.Tests.Bounds;

/// <summary>
/// Players behind one address, as in a school room: each player has limits of its own, the address a higher ceiling
/// over all of them, and a call that the server tells to come back later spends nothing of either.
/// </summary>
public sealed class SharedAddressTests : ServerTest
{
    private const string Shared = "127.0.0.2";
    private const string ByPlayer = "player's";
    private const string ByAddress = "address's";

    private readonly FakeTimeProvider clock = new(new DateTimeOffset(2026, 3, 1, 12, 0, 0, TimeSpan.Zero));
    private readonly ConcurrentQueue<string> lines = new();

    public override async Task InitializeAsync() =>
        await StartAsync(folder => GameServer.StartAsync(new ServerOptions(folder, "http://127.0.0.1:0")
        {
            Limits = new LimitSettings
            {
                Accounts = new() { Calls = 6, Window = TimeSpan.FromHours(1) },
                AccountsPerPlayer = new() { Calls = 2, Window = TimeSpan.FromHours(1) },
                Uploads = new() { Calls = 5, Window = TimeSpan.FromHours(1) },
                UploadsPerPlayer = new() { Calls = 2, Window = TimeSpan.FromHours(1) },
                BodyBytesInFlight = 16 << 20,
            },
            LimitsAddresses = true,
            Clock = clock,
            Logging = logging => logging.AddProvider(new LineLogger(lines.Enqueue)),
        }));

    /// <summary>
    /// Three players behind one address push in turn: each stops at its own limit, the third at the address's, and the
    /// push refused by the player's limit leaves the address's count as it was.
    /// </summary>
    [Fact]
    public async Task EachPlayerBehindAnAddressUploadsUpToItsOwnLimitAndAllOfThemUpToTheAddresss()
    {
        using var client = FromAddress(Shared);
        var players = new List<string>();
        for (var player = 0; player < 3; player++)
        {
            players.Add(await TokenAsync(client, await NewAccountAsync()));
        }

        (int Player, string? RefusedBy)[] pushes =
            [(0, null), (0, null), (1, null), (1, null), (0, ByPlayer), (2, null), (2, ByAddress)];
        foreach (var (player, refusedBy) in pushes)
        {
            var (status, retryAfter, envelope) = await PostAnsweredAsync(client, SavePath, players[player], Fields(("data", $"save of {player}")));
            Assert.Equal(refusedBy is null ? HttpStatusCode.OK : HttpStatusCode.TooManyRequests, status);
            Assert.Equal(refusedBy is null, retryAfter is null);
            if (refusedBy is not null)
            {
                Assert.Equal(5, (int)envelope["error"]!);
                Assert.EndsWith($"over the {refusedBy} limit of {(refusedBy == ByPlayer ? "UploadsPerPlayer" : "Uploads")}", lines.Last());
            }
        }

        using var neighbour = FromAddress("127.0.0.3");
        Assert.Equal("save of 0", await PullAsync(players[0]));
        Assert.Equal("success", (string?)(await CallAsync(neighbour, SavePath, await TokenAsync(neighbour, await NewAccountAsync()), Fields(("data", "theirs"))))["data"]);
    }

    /// <summary>
    /// A player who logs in again and again is refused by its own limit, and the logins refused so leave the address
    /// room for every new player that its ceiling allows.
    /// </summary>
    [Fact]
    public async Task APlayerLoggingInAgainAndAgainLeavesTheAddressRoomForItsNeighbours()
    {
        using var client = FromAddress(Shared);
        var account = await NewAccountAsync();
        // A new player counts against the address alone; its next logins against its player too.
        for (var login = 0; login < 3; login++)
        {
            await TokenAsync(client, account);
        }

        for (var again = 0; again < 3; again++)
        {
            var (status, retryAfter, _) = await PostAnsweredAsync(client, LoginPath, null, Fields(("account", account)));
            Assert.Equal(HttpStatusCode.TooManyRequests, status);
            Assert.Equal(TimeSpan.FromHours(1), retryAfter);
        }

        Assert.EndsWith("over the player's limit of AccountsPerPlayer", lines.Last());
        for (var neighbour = 0; neighbour < 3; neighbour++)
        {
            await TokenAsync(client, await NewAccountAsync());
        }

        var (refused, _, _) = await PostAnsweredAsync(client, LoginPath, null, Fields(("account", await NewAccountAsync())));
        Assert.Equal(HttpStatusCode.TooManyRequests, refused);
        Assert.EndsWith("over the address's limit of Accounts", lines.Last());
    }

    /// <summary>
    /// While one upload of a player holds its share of the memory for bodies, its next large ones are refused for
    /// memory, and those refusals spend none of its uploads: the held one and one more are still taken.
    /// </summary>
    [Fact]
    public async Task AnUploadRefusedForMemorySpendsNothingOfItsLimit()
    {
        using var client = FromAddress(Shared);
        var token = await TokenAsync(client, await NewAccountAsync());
        const int Length = 1 << 20;
        using var held = await RawConnection.OpenAsync(Url, Shared);
        await SendHeadAsync(held, token, Length);
        await held.SendAsync(Encoding.ASCII.GetBytes("data=" + new string('A', Length - 6)));

        for (var refused = 0; refused < 3; refused++)
        {
            using var large = await RawConnection.OpenAsync(Url, Shared);
            await SendHeadAsync(large, token, Length);
            Assert.Contains("429 Too Many Requests", await large.ReadAnswerAsync(), StringComparison.Ordinal);
            Assert.EndsWith("over its client's share of the memory for bodies", lines.Last());
        }

        await held.SendAsync("A"u8.ToArray());
        Assert.Contains("\"data\":\"success\"", await held.ReadAnswerAsync(), StringComparison.Ordinal);
        await PushAsync(token, "the second");
        var (status, _, _) = await PostAnsweredAsync(client, SavePath, token, Fields(("data", "the third")));
        Assert.Equal(HttpStatusCode.TooManyRequests, status);
        Assert.Equal("the second", await PullAsync(token));
    }

    private static Task SendHeadAsync(RawConnection connection, string token, int length) =>
        connection.SendHeadAsync("POST", SavePath, token, "Content-Type: application/x-www-form-urlencoded", $"Content-Length: {length}");

    private async Task<string> TokenAsync(HttpClient client, string account) =>
        (string)(await CallAsync(client, LoginPath, body: Fields(("account", account))))["data"]!["token"]!;
}
