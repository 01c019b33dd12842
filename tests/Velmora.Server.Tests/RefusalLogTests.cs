/*
 * Runs a real server whose log lines land in a queue, sends it calls that it must refuse, and
 * reads the lines back. The queue is filled through the provider set in InitializeAsync, which
 * xUnit awaits before each test on a new instance, so no test sees the lines of another.
 */
using System.Collections.Concurrent;
using System.Text;
using Microsoft.Extensions.Logging;
using Velmora.Server.Api;

namespace Velmora.Server.Tests;

public sealed class RefusalLogTests : ServerTest
{
    private readonly ConcurrentQueue<string> lines = new();

    public override async Task InitializeAsync() =>
        await StartAsync(folder => GameServer.StartAsync(new ServerOptions(folder, "http://127.0.0.1:0")
        {
            Logging = logging => logging.AddProvider(new LineLogger(lines.Enqueue)),
        }));

    [Fact]
    public async Task EachRefusalIsLoggedWithItsCodePathAndAddressAndNoSecret()
    {
        var account = await NewAccountAsync();
        var token = (await LoginAsync(account)).Token;

        // Without its first character the token is no longer one that the server gave out.
        await SendAsync(SavePath, token[1..], Fields(("data", "x")));
        await SendAsync("/Player/data/2002", token);
        await SendAsync(SavePath, token, Fields(("data", "")));
        await SendAsync(LoginPath, body: new StringContent("account=" + new string('A', 5000), Encoding.UTF8, "application/x-www-form-urlencoded"));
        // The control characters are logged as question marks, and the path is cut to 80
        // characters: the 8 of "/User/??" and 72 of the 100 x's, then the dots.
        await SendAsync("/User/\u0001\n" + new string('x', 100), token);

        Assert.Equal(
            [
                "Refused POST /Player/data/2001 from 127.0.0.1: BadToken",
                "Refused GET /Player/data/2002 from 127.0.0.1: UnknownCall",
                "Refused POST /Player/data/2001 from 127.0.0.1: BadRequest",
                "Refused POST /User/login/2001 from 127.0.0.1: TooLarge",
                $"Refused GET /User/??{new string('x', 80 - "/User/??".Length)}... from 127.0.0.1: UnknownCall",
            ],
            lines.Select(line => line.Replace("Server: ", "", StringComparison.Ordinal)));
        // The middle of the token is part of both the whole one and the shortened one sent above,
        // so one search covers both.
        Assert.All(lines, line => Assert.DoesNotContain(token[1..^1], line, StringComparison.Ordinal));
        Assert.All(lines, line => Assert.DoesNotContain(account, line, StringComparison.Ordinal));
    }

    [Fact]
    public async Task AFloodOfRefusalsLogsOnlySoManyLinesAMinute()
    {
        for (var call = 0; call < 5 * Refusals.LinesPerMinute; call++)
        {
            await SendAsync("/nowhere");
        }

        // A minute may turn during the flood, and then the next minute's lines begin with a count of those left out.
        Assert.InRange(lines.Count, Refusals.LinesPerMinute, (2 * Refusals.LinesPerMinute) + 1);
    }
}
