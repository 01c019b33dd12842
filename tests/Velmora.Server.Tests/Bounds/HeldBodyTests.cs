/*
 * Opens 16 uploads that never end, in each mix of how they are held and where they come from, and
 * checks that another address is still served within a second. After that it waits for the server
 * to end the held bodies itself, and uploads once more with the first token to see that nothing
 * stays taken. StartBodyAsync begins each body, and Trickle keeps the chunked ones moving in the
 * background until the test cancels it.
 */
using System.Diagnostics;
using System.Text;
using Velmora.Server.Bounds;
using Velmora.Server.Tests.Support;

namespace Velmora.Server.Tests.Bounds;

/// <summary>Bodies that a client starts and never finishes, while other players log in and upload.</summary>
public sealed class HeldBodyTests : ServerTest
{
    private const int Attackers = 16;
    /// <summary>
    /// 16 bodies of 4 MiB come to 64 MiB, four times the 16 MiB that the server is started with.
    /// </summary>
    private const int AnnouncedBytes = 4 << 20;
    /// <summary>
    /// Used both as the server's limit and as the base of the test's own wait, so the two stay in
    /// step.
    /// </summary>
    private static readonly TimeSpan Deadline = TimeSpan.FromSeconds(3);

    public enum Hold
    {
        /// <summary>All of an announced length but the last byte.</summary>
        Stalled,

        /// <summary>A chunk of a few bytes every tenth of a second, never the last one.</summary>
        Trickling,
    }

    public enum From
    {
        OneAddress,

        /// <summary>The same token, each connection from an address of its own.</summary>
        OneTokenManyAddresses,

        /// <summary>Without a common token, as many players could; only account calls are then sure to pass.</summary>
        ManyAddresses,
    }

    /// <summary>
    /// Pairs each hold with each origin: 2 x 3 = 6 cases.
    /// </summary>
    public static TheoryData<Hold, From> Floods
    {
        get
        {
            var cases = new TheoryData<Hold, From>();
            foreach (var hold in Enum.GetValues<Hold>())
            {
                Enum.GetValues<From>().ToList().ForEach(from => cases.Add(hold, from));
            }

            return cases;
        }
    }

    /// <summary>
    /// The quotas of 1000 calls a minute are far above what a case makes, so a refusal comes from
    /// the held bodies and not from the number of calls.
    /// </summary>
    public override Task InitializeAsync() => StartLimitedAsync(new LimitSettings
    {
        Accounts = new() { Calls = 1000, Window = TimeSpan.FromMinutes(1) },
        Uploads = new() { Calls = 1000, Window = TimeSpan.FromMinutes(1) },
        BodyBytesInFlight = 16 << 20,
        BodyWait = TimeSpan.FromSeconds(5),
        BodyDeadline = Deadline,
    });

    [Theory]
    [MemberData(nameof(Floods))]
    public async Task OthersAreServedWithinASecondWhileBodiesAreHeldAndAHeldBodyEndsAtItsDeadline(Hold hold, From from)
    {
        using var attacker = FromAddress("127.0.0.2");
        var token = await TokenOfAsync(attacker);
        var connections = await Task.WhenAll(Enumerable.Range(0, Attackers).Select(async number =>
        {
            var address = from == From.OneAddress ? "127.0.0.2" : $"127.0.0.{10 + number}";
            var connection = await RawConnection.OpenAsync(Url, address);
            // Only ManyAddresses logs in once per connection; the other two cases share the token
            // fetched above.
            await StartBodyAsync(connection, hold, from == From.ManyAddresses ? await TokenOfAsync(FromAddress(address)) : token);
            return connection;
        }));
        // A stalled body needs no sender, so an idle source stands in and the cancelling below
        // works for both kinds.
        using var trickle = hold == Hold.Trickling ? Trickle(connections) : new CancellationTokenSource();
        await Task.Delay(500);

        using var other = FromAddress("127.0.0.100");
        var watch = Stopwatch.StartNew();
        var otherToken = await TokenOfAsync(other);
        Assert.InRange(watch.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(1));
        // With many tokens and addresses an upload is not sure to pass, so only the login above is
        // checked in that case.
        if (from != From.ManyAddresses)
        {
            watch.Restart();
            Assert.Equal("success", (string?)(await CallAsync(other, SavePath, otherToken, Fields(("data", new string('s', 100 << 10)))))["data"]);
            Assert.InRange(watch.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(1));
        }

        // The server should answer after about 3 seconds; the wait ends at 8, so a body held for
        // ever fails the test instead of hanging it.
        var answers = await Task.WhenAll(connections.Select(connection => connection.ReadAnswerAsync()
            .WaitAsync(Deadline + TimeSpan.FromSeconds(5))));
        Assert.All(answers, answer => Assert.Contains("\"error\":5", answer, StringComparison.Ordinal));
        await trickle.CancelAsync();
        // The address and token that held bodies can upload again once those have ended.
        Assert.Equal("success", (string?)(await CallAsync(attacker, SavePath, token, Fields(("data", "after"))))["data"]);
        connections.ToList().ForEach(connection => connection.Dispose());
    }

    private static async Task StartBodyAsync(RawConnection connection, Hold hold, string token)
    {
        var framing = hold == Hold.Stalled ? $"Content-Length: {AnnouncedBytes}" : "Transfer-Encoding: chunked";
        await connection.SendHeadAsync("POST", SavePath, token, "Content-Type: application/x-www-form-urlencoded", framing);
        // "data=" is 5 bytes, and 5 + 4194304 - 6 = 4194303, one short of the announced length. A
        // trickling body starts with "data=" alone.
        var start = Encoding.ASCII.GetBytes("data=" + new string('A', hold == Hold.Stalled ? AnnouncedBytes - 6 : 0));
        await connection.SendAsync(hold == Hold.Stalled ? start : Chunk(start));
    }

    /// <summary>
    /// The size in hex, a line break, the bytes and a line break: 8 letters give "8", then
    /// "AAAAAAAA". An empty array would give the chunk of size 0 that ends a body, so callers pass
    /// at least one byte.
    /// </summary>
    private static byte[] Chunk(byte[] bytes) => [.. Encoding.ASCII.GetBytes($"{bytes.Length:x}\r\n"), .. bytes, .. "\r\n"u8];

    /// <summary>Sends a few bytes on each connection every tenth of a second, until cancelled or refused.</summary>
    private static CancellationTokenSource Trickle(RawConnection[] connections)
    {
        var stop = new CancellationTokenSource();
        // Not awaited, so that it runs beside the test; the returned source is what ends the loop.
        _ = Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested)
            {
                await Task.WhenAll(connections.Select(async connection =>
                {
                    // Caught for each connection, so that one closed early does not stop the bytes
                    // on the others.
                    try
                    {
                        await connection.SendAsync(Chunk("AAAAAAAA"u8.ToArray()));
                    }
                    catch (IOException)
                    {
                        // Closed by the server at the deadline.
                    }
                }));
                await Task.Delay(100);
            }
        });
        return stop;
    }

    /// <summary>
    /// Makes two calls from the client's address, one for a new account and one to log in with it,
    /// so the time measured around it covers both.
    /// </summary>
    private async Task<string> TokenOfAsync(HttpClient client)
    {
        var account = (string)(await CallAsync(client, "/User/uid"))["data"]!["uid"]!;
        return (string)(await CallAsync(client, LoginPath, body: Fields(("account", account))))["data"]!["token"]!;
    }
}
