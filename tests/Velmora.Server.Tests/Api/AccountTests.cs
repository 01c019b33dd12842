/*
 * Exercises login and account binding through the server's API: which player an account leads to,
 * how long tokens last and what reaches the disk. Every test makes its accounts through the
 * helpers of ServerTest and judges a token by whether a save can be pulled with it.
 */
using Velmora.Server.Tests.Support;

namespace Velmora.Server.Tests.Api;

public sealed class AccountTests : ServerTest
{
    [Fact]
    public async Task AnAccountKeepsItsPlayerAndOnlyItsOldestTokensExpire()
    {
        var account = await NewAccountAsync();
        var logins = new List<(string Token, string Id)>();
        for (var i = 0; i < 17; i++)
        {
            logins.Add(await LoginAsync(account));
        }

        // All 17 logins lead to one player, but only the first token is refused and the second
        // still works, so an account keeps its 16 newest.
        Assert.Single(logins.DistinctBy(login => login.Id));
        Assert.NotEqual(logins[0].Id, (await LoginAsync(await NewAccountAsync())).Id);
        AssertRefused(await SendAsync(SavePath, logins[0].Token));
        Assert.Equal("", await PullAsync(logins[1].Token));
    }

    [Fact]
    public async Task BindingANewPlatformAccountLeadsItToTheSamePlayer()
    {
        var guest = await LoginAsync(await NewAccountAsync());

        Assert.Equal("bindSuccess", await BindAsync(guest.Token, "platform-user"));

        Assert.Equal(guest.Id, (await LoginAsync("platform-user")).Id);
    }

    [Fact]
    public async Task BindingAKnownPlatformAccountSwitchesTheTokenAndKeepsBothSaves()
    {
        await PushAsync((await LoginAsync("platform-user")).Token, "veteran");
        var guestAccount = await NewAccountAsync();
        var token = (await LoginAsync(guestAccount)).Token;
        await PushAsync(token, "guest");

        Assert.Equal("relogin", await BindAsync(token, "platform-user"));

        // The same token now reads the platform player's save, while the guest's save stays
        // reachable by logging in to the guest account again.
        Assert.Equal("veteran", await PullAsync(token));
        Assert.Equal("guest", await PullAsync((await LoginAsync(guestAccount)).Token));
    }

    [Fact]
    public async Task NoAccountIdOrTokenIsStoredInTheClear()
    {
        var account = await NewAccountAsync();
        var token = (await LoginAsync(account)).Token;
        await BindAsync(token, "platform-user");
        await PushAsync(token, "readable-save");
        // The server is stopped before its files are read from the data directory.
        await StopAsync();

        var stored = string.Concat(Directory.GetFiles(DataDirectory).Select(File.ReadAllText));

        // Finding the save proves that the search reads the stored data; without it, the absence
        // of the secrets would prove nothing.
        Assert.Contains("readable-save", stored, StringComparison.Ordinal);
        Assert.All([account, token, "platform-user"], secret => Assert.DoesNotContain(secret, stored, StringComparison.Ordinal));
    }
}
