/*
 * Plays the start of the game through a driver, from the loading screen's login choice to the
 * menu, and checks which save wins. Most tests put a copy on the server first, then load, tap the
 * answers and wait in UntilEntered. LetSaveTickPush must come before a Download that is to show
 * the game's own save, since the server's copy is otherwise still the earlier one. FreshGame.Play
 * serves tests with one run; the kill test needs a Device, whose storage carries over from one
 * Play to the next.
 */
using System.Text;
using System.Text.Json.Nodes;
using static Velmora.Tests.Screens.Menu.Cloud;

namespace Velmora.Tests.Screens.Menu;

public sealed class LoginTests
{
    /// <summary>
    /// Versions 0 and -1 serve as markers in the rows: with the first nothing is uploaded, with the
    /// second a text that is no save.
    /// </summary>
    private const int NoCopy = 0;
    private const int Unreadable = -1;

    /// <summary>
    /// Server version 9 beats the local save and comes out as 10 after the login, unless a binding
    /// player answers No. Version 4 loses, so the local progress goes on as 6. An unreadable copy
    /// also leaves the local coins, but with version 5.
    /// </summary>
    [Theory]
    [InlineData(NoCopy, false, null, 6, LocalCoins)]
    [InlineData(NoCopy, true, null, 6, LocalCoins)]
    [InlineData(5, false, null, 5, LocalCoins)]
    [InlineData(4, true, null, 6, LocalCoins)]
    [InlineData(9, false, null, 10, ServerCoins)]
    [InlineData(9, true, "Yes", 10, ServerCoins)]
    [InlineData(9, true, "No", 6, LocalCoins)]
    [InlineData(Unreadable, false, null, 5, LocalCoins)]
    [InlineData(Unreadable, true, null, 5, LocalCoins)]
    public void TheLocalSaveIsSettledAgainstTheServersCopy(
        int serverVersion, bool bind, string? answer, int version, int coins) =>
        FreshGame.Play(game =>
        {
            var guest = game.StartAsGuest();
            if (serverVersion != NoCopy)
            {
                game.Upload(guest, serverVersion == Unreadable ? "not a save" : Packed(serverVersion));
            }

            game.ToLoading();
            game.Tap(bind ? "Facebook" : "Guest");
            game.Tap(bind ? "ContinueSignIn" : "Yes");
            if (answer != null)
            {
                game.Tap(answer);
            }

            UntilEntered(game);
            // The server is compared only after a push, so that both sides must show the same
            // outcome.
            game.LetSaveTickPush();
            Assert.Equal((version, coins), LocalSave.Load().Summary());
            Assert.Equal((version, coins), game.Download(UserRemoteData.UId));
            // Binding moves the player to another id, which is why the download above asks for the
            // current id and not for the guest's.
            Assert.Equal((bind, bind), (AccountLink.IsFacebook, UserRemoteData.UId != guest));
        });

    [Fact]
    public void AServerCopyWithoutAShopLeavesThePremiumRightsAlone() => FreshGame.Play(game =>
    {
        var guest = game.StartAsGuest();
        // The right has to be in the stored local save before loading, or there would be nothing
        // for the server's copy to wipe out.
        GameDataHelper.Source.Shop.PremiumVipPass = true;
        LocalSave.Store();
        // The packed save is opened to JSON, robbed of its shop and packed again, so that it
        // reaches the game in the usual form and differs in the shop alone.
        var copy = JsonNode.Parse(EncryptCode.Decompress(Packed(9)))!;
        copy["Shop"] = null;
        game.Upload(guest, EncryptCode.Compress(copy.ToJsonString()));

        game.ToLoading();
        game.Tap("Guest");
        game.Tap("Yes");
        UntilEntered(game);

        // Version 10 and the server's coins prove that the copy was really taken; only then does
        // the kept pass mean anything.
        Assert.Equal((10, ServerCoins, true), (GameDataHelper.Source.Version, UserData.Coin, UserShopData.HasPremiumVipPass));
    });

    [Fact]
    public void ANewPlayerIsNotAskedAndComesBackFromABattleWithoutARequest() => FreshGame.Play(game =>
    {
        game.ToLoading();
        // Nothing is tapped after loading begins, so a question waiting for an answer would keep
        // the menu from being entered.
        UntilEntered(game);
        Assert.Equal(2, GameDataHelper.Source.Version);

        // With the server cut off, the second entry can succeed only if it needs no reply.
        game.SetServerReachable(false);
        MainMenuWindow.Close();
        game.ToLoading();
        UntilEntered(game);
    });

    [Fact]
    public void AnUnreachableServerIsAnnouncedAndTriedAgainAfterAPause() => FreshGame.Play(game =>
    {
        game.UntilLoaded();
        var failures = 0;
        HttpRequestManager.Instance.HttpRequestErrorEvent += (_, _) => failures++;
        game.SetServerReachable(false);
        game.ToLoading();
        game.Wait(7);
        game.Expect("Offline");
        // A single attempt would count 1 and a retry without a pause far more than 4, so the range
        // proves both the retry and the pause.
        Assert.InRange(failures, 3, 4);

        game.SetServerReachable(true);
        UntilEntered(game);
    });

    [Fact]
    public void AFailedDownloadIsNotTakenForAMissingCopy() => FreshGame.Play(game =>
    {
        var guest = game.StartAsGuest();
        game.Upload(guest, Packed(9));
        game.ToLoading();
        game.Tap("Guest");
        // The server goes away between the choice and its confirmation, so that the requests sent
        // after Yes are the ones that fail.
        game.SetServerReachable(false);
        game.Tap("Yes");
        game.Until("Offline");
        game.SetServerReachable(true);
        game.LetSaveTickPush();
        // Had the failure passed for an empty server, the push would have replaced version 9 with
        // the local save.
        Assert.Equal((9, ServerCoins), game.Download(guest));

        game.EnterMenu();
        Assert.Equal((10, ServerCoins), GameDataHelper.Source.Summary());
    });

    /// <summary>The account's save is older by its version, which counts logins and says nothing of progress.</summary>
    [Theory]
    [InlineData("KeepDevice", LocalCoins, LocalCoins, true)]
    [InlineData("KeepAccount", ServerCoins, ServerCoins, true)]
    [InlineData("Close", LocalCoins, ServerCoins, false)]
    public void LinkingAnAccountWithAnotherSaveAsksWhichProgressToKeep(
        string answer, int coins, int accountCoins, bool linked) => FreshGame.Play(game =>
    {
        var guest = game.StartAsGuest();
        var account = game.SignInToPlayedAccount(version: 2);
        game.ToLoading();
        game.Until("Guest");
        var guestPlayer = UserRemoteData.PlayerId;
        game.Tap("Facebook");
        game.Until("KeepAccount");
        game.Expect($"\"{LocalCoins}\"");
        game.Expect($"\"{ServerCoins}\"");
        // A save tick runs while the question is open. The player must still be the guest and the
        // account must still hold its own coins, because nothing is settled before the answer.
        game.LetSaveTickPush();
        Assert.Equal(
            (guestPlayer, guest, ServerCoins), (UserRemoteData.PlayerId, UserRemoteData.UId, game.Download(account).Coins));

        game.Tap(answer);
        // Closing the question leads back to the login choice, so the guest has to log in by hand;
        // the other two answers go on to the menu by themselves.
        if (!linked)
        {
            game.Until("Guest");
            game.Tap("Guest");
            game.Tap("Yes");
        }

        UntilEntered(game);
        game.LetSaveTickPush();
        Assert.Equal((coins, accountCoins, linked), (UserData.Coin, game.Download(account).Coins, AccountLink.IsLinked));
        Assert.Equal(linked ? account : guest, UserRemoteData.UId);
        Assert.Equal(linked, UserRemoteData.PlayerId != guestPlayer);
    });

    /// <summary>
    /// The game is killed after every number of writes that follow the answer in turn. The next start finds the guest with
    /// its own progress, as before the answer, or the account with the progress that was kept, never a mix of the two.
    /// </summary>
    [Theory]
    [InlineData("KeepDevice", LocalCoins)]
    [InlineData("KeepAccount", ServerCoins)]
    public void AKillAtAnyMomentAfterTheProgressIsChosenLeavesTheStateBeforeOrAfter(string answer, int keptCoins)
    {
        List<string> states = [];
        var ids = new string[2];
        // The array is shared with the disk, so the test can set the number of writes while the
        // game runs and read afterwards what is left of it.
        var writesLeft = new int[1];
        // The loop ends with the first run that has a write to spare. If the answer caused 3
        // writes, runs 0 to 3 would end with none left, and run 4 would leave 1 and be the last.
        for (var writes = 0; writesLeft[0] == 0; writes++)
        {
            using var device = new Device();
            // The set-up may write freely; the count starts only just before the answer is tapped.
            writesLeft[0] = StoppingDisk.Unlimited;
            device.Play(new GameOptions { Disk = new StoppingDisk(writesLeft) }, game =>
            {
                ids[0] = game.StartAsGuest();
                ids[1] = game.SignInToPlayedAccount(version: 2);
                game.ToLoading();
                game.Until("Guest");
                game.Tap("Facebook");
                game.Until("KeepAccount");
                writesLeft[0] = writes;
                game.Tap(answer);
                game.Wait(1);
            });

            // The same device is started again without the stopping disk, so it finds just what
            // was written before the kill.
            device.Play(game =>
            {
                game.Until(() => !UIRoot.root.ShowSplashCover);
                // The ids are credentials, which a failure must not print.
                var id = UserRemoteData.UId == ids[0] ? "guest" : UserRemoteData.UId == ids[1] ? "account" : "another id";
                // A state that is neither wholly the guest's nor wholly the account's becomes a
                // text with its write count, which then fails the checks below and names the
                // moment.
                states.Add((id, AccountLink.IsLinked, UserData.Coin) switch
                {
                    ("guest", false, LocalCoins) => "before",
                    ("account", true, var coins) when coins == keptCoins => "after",
                    var mixed => $"{mixed} after {writes} writes",
                });
            });
        }

        Assert.Equal("before", states[0]);
        Assert.Equal("after", states[^1]);
        // The leading "before" states are skipped and the rest must all be "after", so the change
        // happens at one write and is never undone by a later one.
        Assert.All(states.SkipWhile(state => state == "before"), state => Assert.Equal("after", state));
    }

    [Fact]
    public void AChoiceThatComesToNothingIsOfferedAgainAndNoCredentialIsLogged() => FreshGame.Play(game =>
    {
        var guest = game.StartAsGuest();
        Logs.LogLevel = Logs.Level.Info;
        game.Upload(guest, Packed(9));
        // A reply that holds a token counts as a login, which shows how often the buttons below
        // really logged in.
        var logins = 0;
        HttpRequestManager.Instance.HttpRequestCompleteEvent +=
            (_, body) => logins += Encoding.UTF8.GetString(body).Contains("\"token\"") ? 1 : 0;
        game.ToLoading();
        foreach (var button in new[] { "Google", "Facebook", "CancelSignIn", "Guest", "No", "Guest", "Yes" })
        {
            game.Tap(button);
        }

        // Having tried to bind, even a guest is asked before the local save is replaced.
        game.Until("OverrideQuestion");
        game.Tap("No");
        UntilEntered(game);

        // The first login and the one after the cancelled sign-in: Google, not installed, keeps the choice and its login.
        Assert.Equal((2, false, guest), (logins, AccountLink.IsLinked, UserRemoteData.UId));
        Assert.DoesNotContain(game.Host.LogLines, line => line.Contains(guest) || line.Contains(UserRemoteData.LoginToken!));
    });

    [Fact]
    public void EveryPageIsBuiltHoweverSlowTheFramesAre() => FreshGame.Play(game =>
    {
        game.ToLoading();
        // The limit of 200 frames of 0.6 seconds, 120 in all, makes a loading that never ends fail
        // instead of hang.
        for (var frame = 0; frame < 200 && MainMenuLoadingDialog.Instance != null; frame++)
        {
            game.Step(0.6);
        }

        Assert.Null(MainMenuLoadingDialog.Instance);
        Assert.Equal(5, MainMenuWindow.Instance?.ChildWindows.Count);
    });

    [Theory]
    [InlineData(WindowAsset.MainMenuWindow)]
    [InlineData(MainMenuPageAsset.Team)]
    public void AMenuThatCannotBeLoadedSaysSoAndQuits(string brokenKey) => FreshGame.Play(game =>
    {
        // The template throws when it is built, once for the menu's window itself and once for one
        // of its pages.
        Assets.Register<Template>(brokenKey, () => throw new IOException("Damaged."));
        game.Until("\"Load Assets Error!\"");
        game.Tap("Ok");
        game.Until(() => game.Host.QuitRequested);
    });

    /// <summary>
    /// The loading dialog is also absent when no menu came of it, hence the check for the menu
    /// itself.
    /// </summary>
    private static void UntilEntered(Driver game)
    {
        game.Until(() => MainMenuLoadingDialog.Instance is null);
        Assert.NotNull(MainMenuWindow.Instance);
    }
}
