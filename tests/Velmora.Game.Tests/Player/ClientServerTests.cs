/*
 * Runs the client's UserRemoteData and HttpRequestManager against a GameServer started in the same
 * process, with a temporary folder as its storage. WithServer supplies the server and a Bench,
 * LogInAsGuest sets the token and account that later calls use, and Download reads back what the
 * server holds. The tests cover account binding, the pause between uploads, renewal of retired
 * tokens, refused calls, leaderboards and request results. The last one needs no server of its own
 * and restarts the whole game on one data folder.
 */
using System.Runtime.CompilerServices;
using Velmora.Server.Hosting;
using static Velmora.UserRemoteData;

namespace Velmora.Tests.Player;

/// <summary>The real client against the real server, over HTTP.</summary>
public class ClientServerTests
{
    /// <summary>
    /// The space, plus sign, ampersand and accented letter would each be altered or split the value
    /// if a request sent them unescaped.
    /// </summary>
    private const string PlatformUser = "platform user+1&é";

    [Fact]
    public async Task ABoundSaveComesBackOnASecondDeviceAfterAServerRestart()
    {
        using var serverFolder = new TemporaryFolder();
        var first = new StrongBox<(string PlayerId, string Json)>();
        // This block disposes the first server before the second starts on the same folder, so
        // only what was written there can survive.
        await using (var server = await GameServer.StartAsync(serverFolder.Path))
        {
            Bench.Run(server.Url, bench =>
            {
                LogInAsGuest(bench);
                // An accepted account without a save answers with an empty string, whereas a
                // refused token gives null.
                Assert.Equal("", bench.Await(GetPlayerData(LoginToken)));
                UserData.Name = "林 Luna";
                UserData.Coin = 1234;
                Assert.True(bench.Await(PushPlayerData(LoginToken, EncryptCode.Compress(GameDataHelper.Source.ToJson()))));
                Assert.Equal("bindSuccess", bench.Await(BindAccount(LoginToken, PlatformUser)));
                first.Value = (PlayerId, GameDataHelper.Source.ToJson());
            });
        }

        await using var restarted = await GameServer.StartAsync(serverFolder.Path);
        Bench.Run(restarted.Url, bench =>
        {
            Logs.LogLevel = Logs.Level.Info;
            LogInAsGuest(bench);
            var guestPlayer = PlayerId;
            // The platform user was bound by the first device, so the answer is "relogin" and this
            // guest does not take the account over.
            Assert.Equal("relogin", bench.Await(BindAccount(LoginToken, PlatformUser)));
            // Logging in as an account other than UId must leave PlayerId alone; it changes only
            // after UId has been switched below.
            bench.Await(Login(PlatformUser));
            Assert.Equal(guestPlayer, PlayerId);

            var guestAccount = UId;
            UId = PlatformUser;
            LoginToken = bench.Await(Login(UId));
            Assert.Equal(first.Value, (PlayerId, Download(bench).ToJson()));
            // Account names and the token must not appear in the log, which was set to Info above
            // so that those messages count too.
            Assert.All([guestAccount, PlatformUser, LoginToken], secret => Assert.Equal(0, bench.CountLogged(secret)));
        });
    }

    [Fact]
    public Task ChangesWithinFiveSecondsOfAPushGoOnceThePauseIsOver() => WithServer(bench =>
    {
        LogInAsGuest(bench);
        // Moves the clock, changes and saves the coins, then returns what the server holds. The
        // 0.2 seconds let an upload finish but are far shorter than the five-second pause.
        int CoinsOnServerAfterSaving(int coins, double secondsLater)
        {
            bench.SkipSeconds(secondsLater);
            UserData.Coin = coins;
            AppMain.SaveGameData(0);
            bench.Host.Run(0.2);
            return Download(bench).User.Coin;
        }

        Assert.Equal(1, CoinsOnServerAfterSaving(1, secondsLater: 0));
        // Two seconds after the first push the value 2 has to wait, so the server still shows 1.
        Assert.Equal(1, CoinsOnServerAfterSaving(2, secondsLater: 2));

        // No change since, and yet the one that waited goes.
        Assert.Equal(2, CoinsOnServerAfterSaving(2, secondsLater: 4));
        // The push just made starts a new pause: 3 is held back now and arrives six seconds later.
        Assert.Equal(2, CoinsOnServerAfterSaving(3, secondsLater: 0));
        Assert.Equal(3, CoinsOnServerAfterSaving(3, secondsLater: 6));
    });

    [Fact]
    public Task AnUploadWithATokenThatTheServerRetiredLogsInAgainAndIsSentAgain() => WithServer(bench =>
    {
        LogInAsGuest(bench);
        var retired = LoginToken;
        // Sixteen more logins make the server retire the first token; the tokens they return are
        // discarded here.
        for (var login = 0; login < 16; login++)
        {
            bench.Await(Login(UId));
        }

        UserData.Coin = 42;
        AppMain.SaveGameData(0);
        // Leaves time for the refused upload, the new login and the second upload.
        bench.Host.Run(1);
        Assert.Equal(42, Download(bench).User.Coin);
        Assert.NotEqual(retired, LoginToken);

        var pvp = new RankInfo("Luna", 7, "101:1,");
        LoginToken = retired;
        // A refused token that is not the current LoginToken triggers no new login, so LoginToken
        // stays as it was.
        Assert.False(bench.Await(PushPvPRankData("another token", pvp)));
        Assert.Equal(retired, LoginToken);
        var coop = new CoopRankInfo(12, pvp, pvp);
        // Both calls are refused over the same retired token at about the same time, and both must
        // still succeed after the renewal.
        var both = Task.WhenAll(PushPvPRankData(LoginToken, pvp), PushCoopRankData(LoginToken, coop));
        Assert.Equal([true, true], bench.Await(both));
    });

    [Fact]
    public Task RefusedCallsGiveEmptyValues() => WithServer(bench =>
    {
        // Without a token the push is turned down and starts no pause, so CanPush stays true.
        Assert.False(bench.Await(PushPlayerData(null, "data")));
        Assert.True(CanPush);

        Assert.False(bench.Await(PushPlayerData("wrong", EncryptCode.Compress("{}"))));
        Assert.Null(bench.Await(GetPlayerData("wrong")));
        Assert.Null(bench.Await(BindAccount("wrong", PlatformUser)));
        Assert.Empty(bench.Await(GetPvPRankList("wrong")));
    });

    [Fact]
    public Task LeaderboardsComeBackBestFirstWithoutUnreadableRows() => WithServer(bench =>
    {
        bench.Await(UserBattleData.PushFakePvPLeaderboard());
        LogInAsGuest(bench);
        var http = HttpRequestManager.Instance;
        // Posted by hand because the client's own push would pack a valid row. The server accepts
        // the payload, but the client cannot read it and has to drop the row.
        bench.Await(http.AwaitResult(http.Post(
            BuildSettings.ServerUrl + HttpApi.UpdatePvPRankData,
            new() { ["token"] = LoginToken! },
            new() { ["score"] = "505", ["pld"] = "AAAA" })));
        var coop = new CoopRankInfo(30, new("林", 7, "101:1,"), new("Bo", 8, "102:2,"));
        Assert.True(bench.Await(PushCoopRankData(LoginToken, coop)));

        bench.Await(Task.WhenAll(UpdatePvPRankList(), UpdateCoopRankList()));
        // Nine rows remain, 509 down to 501; the unreadable row with score 505 must not show up
        // among them.
        Assert.Equal(Enumerable.Range(501, 9).Reverse(), PvPRankList.Select(row => row.rank));
        Assert.Equal([coop], CoopRankList);
        Assert.Equal("""{"name":"林","rank":7,"cardSet":"101:1,"}""", WireJson.Write(coop.user1));
    });

    [Fact]
    public Task EveryAwaiterOfARequestGetsItsResult() => WithServer(bench =>
    {
        var http = HttpRequestManager.Instance;
        int[] ids = [http.Get(BuildSettings.VersionDocumentUrl), http.Get(BuildSettings.ServerUrl + "/missing")];
        Task<HttpRequestResult> cancelled = http.AwaitResult(http.Get(BuildSettings.VersionDocumentUrl));
        // Ids count up from 1, so 3 is the request just made. Its awaiter gets an error result
        // instead of waiting forever.
        http.Cancel(3);

        // Request 1 is awaited twice at once, and both awaiters must receive the document.
        var results = bench.Await(Task.WhenAll(http.AwaitResult(1), http.AwaitResult(1), http.AwaitResult(2), cancelled));
        Assert.Equal([1, 2], ids);
        Assert.Equal([false, false, true, true], results.Select(result => result.IsError));
        Assert.Equal(App.Version, RemoteConfig.FromJson(results[1].GetDataUTF8String())!.LatestVersion);
        // Once handed out, a result is not kept, so a later await on the same id gives the default
        // value.
        Assert.Equal(default, bench.Await(http.AwaitResult(1)));
    });

    [Fact]
    public void StateSurvivesAQuitAndARestart()
    {
        using var folder = new TemporaryFolder();
        var options = new GameOptions { DataDirectory = folder.Path };
        FreshGame.Play(options, game =>
        {
            game.UntilLoaded();
            AppMain.Instance.SetUpSavedData();
            UserData.Coin = 500;
            UserSettingData.MusicVolume = 30;
            UserBattleData.HighestWave = 12;
        });

        FreshGame.Play(options, game =>
        {
            game.UntilLoaded();
            AppMain.Instance.SetUpSavedData();
            // Still 500 and not 1000: loading the saved coins on the second start must not count
            // as collecting them again.
            var collected = UserAchievementData.GetAchievementValue(UserAchievementData.AchievementType.CollectCoins, 0);
            Assert.Equal((500, 500, 30, 12), (UserData.Coin, collected, UserSettingData.MusicVolume, UserBattleData.HighestWave));
        });
    }

    private static async Task WithServer(Action<Bench> test)
    {
        // Disposal runs in reverse order, so the server stops before its folder is deleted.
        using var folder = new TemporaryFolder();
        await using var server = await GameServer.StartAsync(folder.Path);
        Bench.Run(server.Url, test);
    }

    private static void LogInAsGuest(Bench bench)
    {
        var account = bench.Await(GetUId());
        LoginToken = bench.Await(Login(account));
        UId = account;
    }

    /// <summary>
    /// Needs an accepted LoginToken and a save already pushed, because a refused token gives null
    /// and a new account an empty string, neither of which holds a document.
    /// </summary>
    private static GameData Download(Bench bench) =>
        GameData.FromJson(EncryptCode.Decompress(bench.Await(GetPlayerData(LoginToken))!));
}
