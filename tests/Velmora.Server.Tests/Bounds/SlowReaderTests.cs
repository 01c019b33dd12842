using System.Diagnostics;
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using Velmora.Server.Bounds;
using Velmora.Server.Tests.Support;

namespace Velmora.Server.Tests.Bounds;

/// <summary>Clients that ask for the largest save and take it a few bytes at a time, or not at all.</summary>
public sealed class SlowReaderTests : ServerTest
{
    private const int Readers = 8;
    private const int Unavailable = 5;

    public override Task InitializeAsync() => StartLimitedAsync(new LimitSettings { ReplyBytesInFlight = 12 << 20 });

    /// <summary>
    /// The bound of all holds four such replies (each counted as twice its 1.3 MB, the most its text can take), a
    /// client's share one; the readers beyond are told to come back later at once, while another address is answered.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(Readers, 4)]
    public async Task OnlySoManyReadersOfALargeSaveAreServedAtOnceByAddressAndInAll(int addresses, int served)
    {
        // A player of its own for each address, as the token bounds what one player's readers hold too.
        var tokens = new List<string>();
        for (var player = 0; player <= addresses; player++)
        {
            tokens.Add(await PlayerWithEuroSaveAsync());
        }

        var readers = await Task.WhenAll(Enumerable.Range(0, Readers).Select(async number =>
        {
            var reader = await RawConnection.OpenAsync(Url, $"127.0.0.{2 + (number % addresses)}", receiveBuffer: 4096);
            await reader.SendHeadAsync("GET", SavePath, tokens[number % addresses]);
            return reader;
        }));
        var errors = await Task.WhenAll(readers.Select(reader => reader.ReadErrorAsync()));

        Assert.Equal(served, errors.Count(error => error == 0));
        Assert.Equal(Readers - served, errors.Count(error => error == Unavailable));
        using var other = FromAddress("127.0.0.100");
        var watch = Stopwatch.StartNew();
        var envelope = await CallAsync(other, SavePath, tokens[^1]);
        Assert.InRange(watch.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(1));
        if (served < 4)
        {
            Assert.Equal(LargeSaves.Euro, WebUtility.UrlDecode((string?)envelope["data"]!["player"]));
        }

        readers.ToList().ForEach(reader => reader.Dispose());
        await Task.Delay(500);
        Assert.Equal(LargeSaves.Euro, await PullAsync(tokens[^1]));
    }

    private async Task<string> PlayerWithEuroSaveAsync()
    {
        var token = await NewPlayerAsync();
        var body = new ByteArrayContent(Encoding.UTF8.GetBytes("data=" + LargeSaves.Euro));
        body.Headers.ContentType = new MediaTypeHeaderValue("application/x-www-form-urlencoded");
        await DataAsync(SavePath, token, body);
        return token;
    }
}
