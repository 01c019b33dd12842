using System.Collections.Concurrent;
using System.Text;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;
using Velmora.Server.Bounds;
using Velmora.Server.Hosting;
using Velmora.Server.Logging;
using Velmora.Server.Tests.Support;

namespace Velmora.Server.Tests.Logging;

public sealed class RefusalLogTests : ServerTest
{
    private readonly ConcurrentQueue<string> lines = new();

    // Ten seconds into a minute.
    private readonly FakeTimeProvider clock = new(new DateTimeOffset(2026, 3, 1, 12, 0, 10, TimeSpan.Zero));

    public override async Task InitializeAsync() =>
        await StartAsync(folder => GameServer.StartAsync(new ServerOptions(folder, "http://127.0.0.1:0")
        {
            Clock = clock,
            Logging = logging => logging.AddProvider(new LineLogger(lines.Enqueue)),
        }));

    [Fact]
    public async Task EachRefusalIsLoggedWithItsCodePathAndAddressAndNoSecret()
    {
        var account = await NewAccountAsync();
        var token = (await LoginAsync(account)).Token;

        await SendAsync(SavePath, token[1..], Fields(("data", "x")));
        await SendAsync("/Player/data/2002", token);
        await SendAsync(SavePath, token, Fields(("data", "")));
        await SendAsync(LoginPath, body: new StringContent("account=" + new string('A', 5000), Encoding.UTF8, "application/x-www-form-urlencoded"));
        await SendAsync("/User/\u0001\n" + new string('x', 100), token);

        Assert.Equal(
            [
                "Refused POST /Player/data/2001 from 127.0.0.1: BadToken",
                "Refused GET /Player/data/2002 from 127.0.0.1: UnknownCall",
                "Refused POST /Player/data/2001 from 127.0.0.1: BadRequest",
                "Refused POST /User/login/2001 from 127.0.0.1: TooLarge",
                $"Refused GET /User/??{new string('x', 80 - "/User/??".Length)}... from 127.0.0.1: UnknownCall",
            ],
            Logged());
        Assert.All(lines, line => Assert.DoesNotContain(token[1..^1], line, StringComparison.Ordinal));
        Assert.All(lines, line => Assert.DoesNotContain(account, line, StringComparison.Ordinal));
    }

    /// <summary>
    /// A flood of refusals, or a disk that fails every call, writes one line a call up to the bound of the minute, and
    /// the count of the rest as soon as the minute ends, with no later call to bring it out.
    /// </summary>
    [Theory]
    [InlineData("refusals", "Refused GET /nowhere from 127.0.0.1: UnknownCall")]
    [InlineData("storage failures", "Storage failed during POST /Player/rank/2001/pvp: SQLite Error 1: 'no such table: scores'.")]
    public async Task AFloodLogsOnlySoManyLinesAMinuteAndCountsTheRestWhenItEnds(string kind, string line)
    {
        const int Calls = MinuteBound.LinesPerMinute + 15;
        var token = await NewPlayerAsync();
        if (kind == "storage failures")
        {
            using var connection = new SqliteConnection($"Data Source={Path.Combine(DataDirectory, "server.db")};Pooling=False");
            connection.Open();
            using var drop = new SqliteCommand("DROP TABLE scores", connection);
            drop.ExecuteNonQuery();
        }

        for (var call = 0; call < Calls; call++)
        {
            if (kind == "refusals")
            {
                await SendAsync("/nowhere");
            }
            else
            {
                Assert.Equal(5, (int)(await SendAsync(PvpPath, token, Fields(("score", "1"), ("pld", "x"))))["error"]!);
            }
        }

        Assert.Equal(Enumerable.Repeat(line, MinuteBound.LinesPerMinute), Logged());
        clock.Advance(TimeSpan.FromSeconds(49));
        Assert.Equal(MinuteBound.LinesPerMinute, lines.Count);
        clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal($"15 more {kind} in the minute that ended were not logged", Logged().Last());

        await SendAsync("/nowhere");
        Assert.Equal("Refused GET /nowhere from 127.0.0.1: UnknownCall", Logged().Last());
    }

    /// <summary>
    /// Error 5 answers a client whatever kept its call out, but the operator reads which bound it was: the client's share
    /// of the memory for bodies, a budget that stayed taken, or a body that did not arrive in time.
    /// </summary>
    [Fact]
    public async Task TheLogSaysWhichBoundKeptOutACallThatIsToldToComeBackLater()
    {
        await StartLimitedAsync(
            new LimitSettings { BodyBytesInFlight = 2 << 20, BodyWait = TimeSpan.FromSeconds(1), BodyDeadline = TimeSpan.FromSeconds(3) },
            lines.Enqueue);
        var (holder, other) = (await NewPlayerAsync(), await NewPlayerAsync());

        // The holder takes all of the budget with a body that never ends, and asks for more beside it.
        using var held = await StartHeldBodyAsync("127.0.0.2", holder);
        await Task.Delay(300);
        using var beside = await StartHeldBodyAsync("127.0.0.2", holder);
        Assert.Contains("\"error\":5", await beside.ReadAnswerAsync(), StringComparison.Ordinal);
        using var waiting = await StartHeldBodyAsync("127.0.0.3", other);
        Assert.Contains("\"error\":5", await waiting.ReadAnswerAsync(), StringComparison.Ordinal);
        Assert.Contains("\"error\":5", await held.ReadAnswerAsync(), StringComparison.Ordinal);

        Assert.Equal(
            [
                "Refused POST /Player/data/2001 from 127.0.0.2: Unavailable, over its client's share of the memory for bodies",
                "Refused POST /Player/data/2001 from 127.0.0.3: Unavailable, the server is busy: its memory for bodies stayed taken",
                "Refused POST /Player/data/2001 from 127.0.0.2: Unavailable, its body did not arrive within the deadline",
            ],
            Logged().Where(line => line.StartsWith("Refused", StringComparison.Ordinal)));
    }

    /// <summary>
    /// A body that does not come within its deadline is refused, and the rest of it can never be read: the connection
    /// is closed, and the operator reads both in the server's words, at the level of a refusal rather than a failure.
    /// </summary>
    [Fact]
    public async Task ABodyLeftUnreadByItsRefusalIsLoggedAsARefusalWithItsConnectionClosed()
    {
        await StopAsync();
        var settings = Path.Combine(DataDirectory, "settings.json");
        await File.WriteAllTextAsync(settings, """{ "Limits": { "BodyDeadline": "00:00:01" } }""");
        using var program = ServerProgram.Start("--data-dir", DataDirectory, "--urls", "http://127.0.0.1:0", "--settings", settings);
        try
        {
            var url = (await program.StandardOutput.ReadLineAsync())!["Listening on ".Length..];
            using var stalled = await RawConnection.OpenAsync(url);
            await stalled.SendHeadAsync("POST", LoginPath, null, "Content-Type: application/x-www-form-urlencoded", "Content-Length: 100");
            await stalled.SendAsync("account=ab"u8.ToArray());

            Assert.Contains("\"error\":5", await stalled.ReadAnswerAsync(), StringComparison.Ordinal);
            // No other answer comes, so what is read ends only when the server closes the connection.
            Assert.DoesNotContain("}", await stalled.ReadAnswerAsync().WaitAsync(TimeSpan.FromSeconds(10)), StringComparison.Ordinal);
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(10));
            Assert.Matches(
                @"^\S+ \S+ warn: Velmora\.Server\.Api\.Refusals\[0\] Refused POST /User/login/2001 from 127\.0\.0\.1: Unavailable, its body did not arrive within the deadline$",
                await program.StandardError.ReadLineAsync(patience.Token));
            Assert.Matches(
                @"^\S+ \S+ warn: Microsoft\.AspNetCore\.Server\.Kestrel\[67\] Closed connection \S+: its call was refused before its body had all come, so the rest of the body is not read$",
                await program.StandardError.ReadLineAsync(patience.Token));
        }
        finally
        {
            program.Kill();
        }
    }

    /// <summary>A save of 1 MB announced, and all of it sent but the last byte.</summary>
    private async Task<RawConnection> StartHeldBodyAsync(string from, string token)
    {
        const int Announced = 1 << 20;
        var connection = await RawConnection.OpenAsync(Url, from);
        await connection.SendHeadAsync(
            "POST", SavePath, token, "Content-Type: application/x-www-form-urlencoded", $"Content-Length: {Announced}");
        await connection.SendAsync(Encoding.ASCII.GetBytes("data=" + new string('A', Announced - 6)));
        return connection;
    }

    private List<string> Logged() => [.. lines.Select(line => line.Replace("Server: ", "", StringComparison.Ordinal))];
}
