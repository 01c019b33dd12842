/*
 * Plays the whole game against a local server that can be told to fail in a chosen way, and checks
 * that play and the local save go on and that the server's copy catches up afterwards. The game
 * tests run through Play, which starts a server and a driver and hands both to the test body. A
 * failure set with Fail stays until the next Fail or Recover, so the order of these calls and the
 * waits between them decides which requests meet it.
 */
using System.Net;
using System.Net.Sockets;

namespace Velmora.Tests.Faults;

/// <summary>The whole game against a separate server that lets it down.</summary>
public class BadServerTests
{
    /// <summary>
    /// Besides a dead connection and an error status, these cover replies that break at different
    /// depths: text that is not JSON, JSON that is no object, an object cut off halfway, and
    /// objects whose data lacks its fields or has the wrong types in them.
    /// </summary>
    private static readonly string[] Failures =
    [
        "down",
        "HTTP 500",
        "",
        "<html>Log in to the hotel's network</html>",
        "null",
        "[1,2]",
        """{"error":0,"data":{"tok""",
        """{"error":0,"data":{}}""",
        """{"error":0,"data":{"uid":7,"token":[],"player":{}}}""",
    ];

    [Fact]
    public void ALoginSaysThatItIsOfflineAndGoesOnOnceTheServerIsBack() => Play("<html>", (game, server) =>
    {
        foreach (var failure in Failures)
        {
            server.Fail(failure);
            // The game is not restarted between rounds, so the message has to hold through each
            // change of failure.
            game.Wait(5);
            game.Expect("Offline");
        }

        server.Recover();
        game.ToMenu();
        AssertTheCloudCatchesUp(game);
    });

    /// <summary>Tests run side by side, each with servers of its own: a port given up would soon answer for another.</summary>
    [Fact]
    public async Task AServerThatIsDownKeepsItsPortAndAnswersNothing()
    {
        using var server = new UnreliableServer();
        var url = new Uri(server.Url);
        server.Fail("down");
        Assert.Throws<SocketException>(() => new TcpListener(IPAddress.Loopback, url.Port).Start());
        using var client = new HttpClient();
        await Assert.ThrowsAsync<HttpRequestException>(() => client.GetAsync(url));

        server.Recover();
        using var answer = await client.GetAsync(url);
        // A 404 is enough here: it is a real HTTP reply, so something behind the kept port answers
        // again.
        Assert.Equal(HttpStatusCode.NotFound, answer.StatusCode);
    }

    [Fact]
    public void PlayGoesOnAndIsSavedWhileTheServerFails() => Play(failureAtStart: null, (game, server) =>
    {
        game.ToMenu();
        foreach (var failure in Failures.Append("silent"))
        {
            server.Fail(failure);

            // The frames must not wait for a reply that never comes.
            game.Host.IsLockStep = failure != "silent";
            // Each round changes the coins, so a save left over from the round before cannot pass
            // the comparison below.
            UserData.Coin += 10;
            game.Wait(7);
            Assert.Equal(UserData.Coin, Unpack(CodePlayerPrefs.GetString(DataConstant.SaveKey)).User.Coin);
            Assert.False(App.Preferences.IsDirty);
        }

        // The last failure of the loop, "silent", is still on while the dialog opens and closes.
        game.Tap("Quests");
        game.Until(() => QuestDialog.Instance != null);
        game.Back();
        server.Fail("down");
        // Lock step may return only after "silent" has given way to "down", or the frames would
        // wait for the missing reply.
        game.Host.IsLockStep = true;
        SoakVerb.PlayABattle(game, UserBattleData.BattleMode.Coop, seconds: 5);
        server.Recover();
        AssertTheCloudCatchesUp(game);
    });

    [Fact]
    public void ACloudCopyThatIsRubbishLeavesTheLocalSaveAlone() => Play(failureAtStart: null, (game, server) =>
    {
        game.ToMenu();
        UserData.Coin = 77;
        // The last two are properly compressed, so they unpack and only their JSON is no use as a
        // save.
        string[] copies = ["%%%", "AAAA", "/////w==", EncryptCode.Compress("null"), EncryptCode.Compress("""{"Version":"x"}""")];
        foreach (var copy in copies)
        {
            // Three braces mark the inserted value, so the JSON's own braces stay as text.
            // Escaping keeps the copy whole inside the reply: "%%%" goes out as "%25%25%25".
            server.Fail($$$"""{"error":0,"data":{"token":"t","id":"1","player":"{{{Uri.EscapeDataString(copy)}}}"}}""");
            game.Await(AppMain.Instance.RebootGame());
            game.ToMenu();
            // The 77 is set once, before the loop, so every later round also relies on the reboots
            // before it having kept it.
            Assert.Equal(77, UserData.Coin);
        }
    });

    /// <summary>
    /// A change that no push took, as it came within the pause after the last one or the push failed, reaches the server
    /// once it can, with no change after it.
    /// </summary>
    [Theory]
    [InlineData("within the pause")]
    [InlineData("failed")]
    public void AChangeThatNoPushTookReachesTheServerWithoutAnotherChange(string push) =>
        Play(failureAtStart: null, (game, server) =>
        {
            game.ToMenu();
            game.Wait(6);
            // Counted from the menu, this change comes at 6 seconds. The second comes at 8 in the
            // first case, soon after the push of this one, and at 12 in the other, when the pause
            // is over and the push runs into the HTTP 500.
            UserData.Coin += 10;
            game.Wait(2);
            if (push == "failed")
            {
                game.Wait(4);
                server.Fail("HTTP 500");
            }

            UserData.Coin += 450;
            game.Wait(2);
            if (push == "failed")
            {
                server.Recover();
            }

            game.Wait(8);
            Assert.Equal(UserData.Coin, Unpack(game.Await(UserRemoteData.GetPlayerData(UserRemoteData.LoginToken))!).User.Coin);
        });

    [Fact]
    public void TheLoadingNamesWhyTheGamesOwnServerFailedInsteadOfCallingItOutOfReach() => Play("HTTP 500", (game, server) =>
    {
        const string Fault = "The game's own server failed. Its database /data/server.db failed: disk I/O error.";
        game.Host.ServerFault = Fault;

        game.Until($"\"{Fault} Trying again...\"");
        Assert.False(game.Sees("\"The server cannot be reached. Trying again...\""));

        // The fault on the host and the failure of the server are set apart from each other, so
        // both must go before the login can succeed.
        game.Host.ServerFault = null;
        server.Recover();
        game.ToMenu();
    });

    private static void Play(string? failureAtStart, Action<Driver, UnreliableServer> play) => FreshGame.Isolate(() =>
    {
        // The failure is set before the driver exists, so that the first login already meets it.
        // The game is disposed before the server, as the later of the two declarations.
        using var server = new UnreliableServer();
        if (failureAtStart != null)
        {
            server.Fail(failureAtStart);
        }

        using var game = new Driver(new GameOptions { ServerUrl = server.Url });
        play(game, server);
    });

    /// <summary>A push that was waiting may go first, and then the change waits for the pause after it.</summary>
    private static void AssertTheCloudCatchesUp(Driver game)
    {
        game.Wait(6);
        // Without a new change the copies might match from a push made before the failure.
        UserData.Coin++;
        game.Wait(7);
        Assert.Equal(UserData.Coin, Unpack(game.Await(UserRemoteData.GetPlayerData(UserRemoteData.LoginToken))!).User.Coin);
    }

    private static GameData Unpack(string text) => GameData.FromJson(EncryptCode.Decompress(text));
}
