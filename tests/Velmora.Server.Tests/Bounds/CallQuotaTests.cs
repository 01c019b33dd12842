/*
 * Checks how many logins and uploads one address may make within a window, and what a refused
 * caller is told. Each test starts with a fresh server that allows three calls of either kind per
 * hour, uses up one quota and then looks at the next call. The window is measured on a fake clock
 * that moves only when a test advances it, and the server's log lines are gathered in a queue that
 * the last test reads.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;
using Velmora.Server.Bounds;
using Velmora.Server.Hosting;
using Velmora.Server.Logging;
using Velmora.Server.Tests.Support;

namespace Velmora.Server.Tests.Bounds;

public sealed class CallQuotaTests : ServerTest
{
    private const int Unavailable = 5;
    private const int Allowed = 3;

    private readonly FakeTimeProvider clock = new(new DateTimeOffset(2026, 3, 1, 12, 0, 0, TimeSpan.Zero));
    /// <summary>
    /// The server logs from its own threads while the test reads, hence a concurrent queue.
    /// </summary>
    private readonly ConcurrentQueue<string> lines = new();

    public override async Task InitializeAsync() =>
        await StartAsync(folder => GameServer.StartAsync(new ServerOptions(folder, "http://127.0.0.1:0")
        {
            Limits = new LimitSettings
            {
                Accounts = new() { Calls = Allowed, Window = TimeSpan.FromHours(1) },
                Uploads = new() { Calls = Allowed, Window = TimeSpan.FromHours(1) },
            },
            LimitsAddresses = true,
            Clock = clock,
            Logging = logging => logging.AddProvider(new LineLogger(lines.Enqueue)),
        }));

    [Fact]
    public async Task AnAddressMakesOnlySoManyPlayersAndTheRestAreToldToComeBackLater()
    {
        for (var login = 0; login < Allowed; login++)
        {
            await LoginAsync(await NewAccountAsync());
        }

        var refused = await LimitedAsync(LoginPath, body: Fields(("account", await NewAccountAsync())));
        // The token is unknown, yet the answer expected is Unavailable: binding draws on the same
        // used-up quota as login, and the quota is answered before the token.
        var unknownToken = await LimitedAsync(BindPath, "unknown", Fields(("account", "platform-user")));

        Assert.All([refused, unknownToken], envelope => Assert.Equal(Unavailable, (int)envelope["error"]!));
        // The same call from another address succeeds, so the count is kept per address and not
        // for the server as a whole.
        using var neighbour = FromAddress("127.0.0.2");
        Assert.Equal(0, (int)(await PostAnsweredAsync(neighbour, LoginPath, null, Fields(("account", "theirs")))).Envelope["error"]!);
    }

    [Fact]
    public async Task AnAddressUploadsOnlySoOftenAndReadsOn()
    {
        // This login counts towards Accounts, which leaves all three Uploads for the loop.
        var token = (await LoginAsync(await NewAccountAsync())).Token;
        for (var upload = 0; upload < Allowed; upload++)
        {
            await PushAsync(token, $"save {upload}");
        }

        var refused = await LimitedAsync(SavePath, token, Fields(("data", "one too many")));
        // No score was sent before, so its refusal shows that scores and saves share one count.
        var score = await LimitedAsync(PvpPath, token, Fields(("score", "1"), ("pld", "x")));

        Assert.All([refused, score], envelope => Assert.Equal(Unavailable, (int)envelope["error"]!));
        // Reading still works with the quota used up, and gives "save 2", the last one accepted:
        // the refused save changed nothing.
        Assert.Equal($"save {Allowed - 1}", await PullAsync(token));
    }

    [Fact]
    public async Task ARefusedCallIsToldWhatIsLeftOfTheWindowAndTheLogNamesTheLimit()
    {
        for (var login = 0; login < Allowed; login++)
        {
            await LoginAsync(await NewAccountAsync());
        }

        // The clock stood still during the logins, so 60 - 25 = 35 minutes of the window are left.
        clock.Advance(TimeSpan.FromMinutes(25));
        var (status, retryAfter, _) = await PostAnsweredAsync(Http, LoginPath, null, Fields(("account", await NewAccountAsync())));

        Assert.Equal(HttpStatusCode.TooManyRequests, status);
        Assert.Equal(TimeSpan.FromMinutes(35), retryAfter);
        // Must be read before the login below, since the refusal has to be the last line logged.
        Assert.Equal("Server: Refused POST /User/login/2001 from 127.0.0.1: Unavailable, over the address's limit of Accounts", lines.Last());
        // 25 + 35 = 60 minutes: the wait that the refusal named is enough for the next login to
        // pass.
        clock.Advance(TimeSpan.FromMinutes(35));
        await LoginAsync(await NewAccountAsync());
    }

    /// <summary>A call beyond the limit: the status says to wait, and the envelope says what the game tries later.</summary>
    private async Task<JsonNode> LimitedAsync(string path, string? token = null, HttpContent? body = null)
    {
        var (status, retryAfter, envelope) = await PostAnsweredAsync(Http, path, token, body!);
        Assert.Equal(HttpStatusCode.TooManyRequests, status);
        Assert.NotNull(retryAfter);
        return envelope;
    }
}
