/*
 * Sends requests with wrong tokens, malformed fields, excess length or broken encoding, and checks
 * that each is refused and leaves the stored data as it was. Most cases go through
 * AssertHarmlessAsync, which stores a save first and looks for it afterwards. The token test makes
 * its own calls, because it repeats every wrong token on several paths.
 */
using System.Text;
using Velmora.Server.Tests.Support;

namespace Velmora.Server.Tests.Api;

public sealed class BadRequestTests : ServerTest
{
    private const string UrlEncoded = "application/x-www-form-urlencoded";
    private const int BadRequest = 1;

    [Fact]
    public async Task EveryPlayerCallRefusesAWrongToken()
    {
        var account = await NewAccountAsync();
        var player = await LoginAsync(account);

        // The wrong tokens include none, an empty one, the real one without its first character,
        // and the player and account ids, which must not serve as tokens.
        foreach (var wrong in new[] { null, "", player.Token[1..], player.Id, account, "' OR 1=1 --" })
        {
            foreach (var path in new[] { SavePath, PvpPath, CoopPath, BindPath })
            {
                // Carries the fields of all four paths, so that the token is the only thing left
                // to refuse.
                var everyField = Fields(("data", "x"), ("score", "1"), ("pld", "x"), ("account", "x"));
                AssertRefused(await SendAsync(path, wrong));
                AssertRefused(await SendAsync(path, wrong, everyField));
            }
        }

        Assert.Equal("", await PullAsync(player.Token));
        Assert.Empty(await BoardAsync(PvpPath, player.Token));
        // Binding x succeeds as a new account only if none of the refused calls has bound it
        // already.
        Assert.Equal("bindSuccess", await BindAsync(player.Token, "x"));
    }

    /// <summary>
    /// Among the cases are a repeated field, an encoded NUL, nine fields in one form, a good body
    /// under the wrong content type, and 2147483648, one more than a 32-bit integer holds.
    /// </summary>
    [Theory]
    [InlineData(SavePath, "")]
    [InlineData(SavePath, "data=")]
    [InlineData(SavePath, "data=a&data=b")]
    [InlineData(SavePath, "data=a%00b")]
    [InlineData(SavePath, "a=1&b=1&c=1&d=1&e=1&f=1&g=1&h=1&data=x")]
    [InlineData(SavePath, """{"data":"x"}""", "application/json")]
    [InlineData(SavePath, "data=x", "multipart/form-data")]
    [InlineData(PvpPath, "score=5")]
    [InlineData(PvpPath, "score=many&pld=x")]
    [InlineData(PvpPath, "score=-1&pld=x")]
    [InlineData(PvpPath, "score=2147483648&pld=x")]
    [InlineData(LoginPath, "sign=x")]
    [InlineData(BindPath, "account=")]
    [InlineData("/Player/data/2002", "data=x")]
    public Task AMalformedRequestIsRefusedAndChangesNothing(string path, string body, string type = UrlEncoded) =>
        AssertHarmlessAsync(path, new StringContent(body, Encoding.UTF8, type));

    /// <summary>
    /// Several lengths are one past a round limit: 1 MiB for a save, 8 KiB for a leaderboard entry
    /// and 256 characters for an account. In the padding rows the save is a single character, so
    /// the size of the whole body must be what is refused.
    /// </summary>
    [Theory]
    [InlineData(SavePath, "data=", (1 << 20) + 1)]
    [InlineData(SavePath, "data=x&padding=", (4 << 20) - 1)]
    [InlineData(SavePath, "data=x&padding=", (1 << 20) + (1 << 18) + 1)]
    [InlineData(PvpPath, "score=1&pld=", (8 << 10) + 1)]
    [InlineData(LoginPath, "account=", 257)]
    public Task AnOversizedRequestIsRefusedAndChangesNothing(string path, string start, int length) =>
        AssertHarmlessAsync(path, new StringContent(start + new string('A', length), Encoding.UTF8, UrlEncoded));

    /// <summary>Each character of the body is sent as one byte, so that "\u00FF" is the byte FF, which is no UTF-8.</summary>
    [Theory]
    [InlineData("data=%ZZ")]
    [InlineData("data=AB%2")]
    [InlineData("data=%C3%28")]
    [InlineData("data=%E2%82")]
    [InlineData("data=%ED%A0%80")]
    [InlineData("data=A\u00FFB")]
    [InlineData("d%FFta=x&data=y")]
    public Task AnUnreadableSaveIsRefusedAsABadRequestAndNotStored(string body) =>
        AssertHarmlessAsync(SavePath, new StringContent(body, Encoding.Latin1, UrlEncoded), expectedError: BadRequest);

    /// <summary>
    /// Stores a save, sends the bad request with that player's valid token, and then expects the
    /// save unchanged and the PvP board empty. The error number is compared only when the caller
    /// gives one.
    /// </summary>
    private async Task AssertHarmlessAsync(string path, HttpContent body, int? expectedError = null)
    {
        var token = await NewPlayerAsync();
        await PushAsync(token, "kept");

        var envelope = await SendAsync(path, token, body);
        AssertRefused(envelope);
        if (expectedError is { } error)
        {
            Assert.Equal(error, (int)envelope["error"]!);
        }

        Assert.Equal("kept", await PullAsync(token));
        Assert.Empty(await BoardAsync(PvpPath, token));
    }
}
