/*
 * Fills a budget from several loopback addresses and then times one call from an address not used
 * before. The first test fills the body budget with logins that never finish, the second the reply
 * budget with large saves that nobody reads. In both, the holders' connections stay open until the
 * newcomer has been answered and timed, because closing them earlier would free the budget without
 * anyone giving way.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using Velmora.Server.Bounds;
using Velmora.Server.Tests.Support;

namespace Velmora.Server.Tests.Bounds;

/// <summary>A few addresses that hold the whole of a budget give way to a new one, which is answered at once.</summary>
public sealed class GivingWayTests : ServerTest
{
    /// <summary>
    /// Two more than the four replies that fit, so the budget is full when the newcomer asks.
    /// </summary>
    private const int Holders = 6;

    // Four of them hold the budget, and the rest stand in its line before the new address.
    private const int StalledLogins = 16;
    private const string Stranger = "127.0.0.100";

    private readonly ConcurrentQueue<string> lines = new();

    // The small bodies' part of the budget holds four stalled logins; the replies' four unread large saves.
    public override Task InitializeAsync() => StartLimitedAsync(
        new LimitSettings { BodyBytesInFlight = 1 << 20, BodyWait = TimeSpan.FromSeconds(5), ReplyBytesInFlight = 11 << 20 }, lines.Enqueue);

    [Fact]
    public async Task StalledLoginsFromAFewAddressesDoNotKeepANewAddressWaiting()
    {
        var stalled = await Task.WhenAll(Enumerable.Range(0, StalledLogins).Select(async number =>
        {
            var connection = await RawConnection.OpenAsync(Url, $"127.0.0.{10 + number}");
            // Announces 4096 bytes, of which only 108 follow: "account=" and 100 letters. The
            // server is left waiting for the rest.
            await connection.SendHeadAsync(
                "POST", LoginPath, null, "Content-Type: application/x-www-form-urlencoded", $"Content-Length: {4 << 10}");
            await connection.SendAsync(Encoding.ASCII.GetBytes("account=" + new string('a', 100)));
            return connection;
        }));
        // Gives the server time to take up the stalled logins, so that the newcomer meets a full
        // budget.
        await Task.Delay(500);

        using var stranger = FromAddress(Stranger);
        var watch = Stopwatch.StartNew();
        var envelope = await CallAsync(stranger, LoginPath, body: Fields(("account", "a player")));

        Assert.Equal(0, (int)envelope["error"]!);
        // Well below the BodyWait of 5 seconds, so an answer that came only after waiting out that
        // time would fail here.
        Assert.InRange(watch.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(1));
        // Shows that a holder was really cut off; a budget with room to spare would pass the
        // checks above as well.
        Assert.Contains(lines, line => line.Contains("gave way", StringComparison.Ordinal));
        stalled.ToList().ForEach(connection => connection.Dispose());
    }

    [Fact]
    public async Task UnreadLargeSavesFromAFewAddressesDoNotKeepANewAddressFromItsSave()
    {
        var tokens = new List<string>();
        for (var player = 0; player < Holders; player++)
        {
            tokens.Add(await NewPlayerAsync());
            var body = new ByteArrayContent(Encoding.UTF8.GetBytes("data=" + LargeSaves.Euro));
            body.Headers.ContentType = new MediaTypeHeaderValue("application/x-www-form-urlencoded");
            await DataAsync(SavePath, tokens[^1], body);
        }

        var unread = await Task.WhenAll(tokens.Select(async (token, number) =>
        {
            // The small receive buffer keeps the reply from draining into the client's socket, so
            // most of it stays with the server while nothing is read.
            var reader = await RawConnection.OpenAsync(Url, $"127.0.0.{10 + number}", receiveBuffer: 4096);
            await reader.SendHeadAsync("GET", SavePath, token);
            return reader;
        }));
        await Task.Delay(500);
        var save = new string('s', 600 << 10);
        // The save is stored under a token of its own, and asked for below from the newcomer's
        // address.
        var own = await NewPlayerAsync();
        await PushAsync(own, save);

        using var stranger = FromAddress(Stranger);
        var watch = Stopwatch.StartNew();
        var envelope = await CallAsync(stranger, SavePath, own);

        // The whole text is compared, so a reply cut short would fail even if it came in time.
        Assert.Equal(save, WebUtility.UrlDecode((string?)envelope["data"]?["player"]));
        Assert.InRange(watch.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(1));
        unread.ToList().ForEach(reader => reader.Dispose());
    }
}
