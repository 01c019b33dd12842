/*
 * Plays the settings dialog: language, sound, and linking the guest to an account. Tests that need
 * a restart call Play twice on the shared device and carry what the first run saw in a list; the
 * others use a fresh game. Linking changes which player the server knows, so these tests push a
 * save afterwards and download it to see whose copy received it.
 */
using static Velmora.Tests.Screens.Menu.Cloud;

namespace Velmora.Tests.Screens.Menu;

public sealed class SettingsTests : IDisposable
{
    /// <summary>
    /// xUnit creates an instance of the class for each case, so the device is shared by the runs of
    /// one test but not between tests.
    /// </summary>
    private readonly Device device = new();

    public void Dispose() => device.Dispose();

    [Fact]
    public void ChineseAndTheAudioSettingsOutlastARestart()
    {
        List<string> afterSwitch = [];
        device.Play(game =>
        {
            game.ToMenu();
            OpenSettings(game);
            game.Tap("MusicVolume");
            // The sound is switched off before its volume is tapped. The volume is still 100 after
            // the restart, so the tap did nothing while it was off, whereas the music's tap set
            // 50.
            game.Tap("SoundSwitch");
            game.Tap("SoundVolume");
            game.Tap("Language");
            game.Tap("\"简体中文\"");
            game.Until("\"商店\"");
            game.Wait(2);
            afterSwitch.AddRange(ChineseTexts());
        });

        device.Play(game =>
        {
            game.Until("\"游客登录\"");
            game.ToMenu();
            game.Wait(2);
            // A label that stayed untranslated at the switch would turn Chinese only after the
            // restart and appear here as a new text.
            Assert.Empty(ChineseTexts().Except(afterSwitch));
            OpenSettings(game);
            game.Until("\"设置\"");
            game.Expect("\"简体中文\"");
            Assert.Equal((true, 50), (UserSettingData.MusicOn, UserSettingData.MusicVolume));
            Assert.Equal((false, 100), (UserSettingData.SoundOn, UserSettingData.SoundVolume));
        });
    }

    [Fact]
    public void ALinkedAccountKeepsItsPlayerAndIsNotAskedAgain()
    {
        List<string> players = [];
        device.Play(game =>
        {
            game.StartAsGuest();
            game.ToMenu();
            players.Add(UserRemoteData.PlayerId);
            OpenSettings(game);
            game.Tap("\"Connect\"");
            // The first attempt is cancelled, and the button must offer the connection again.
            game.Tap("CancelSignIn");
            game.Tap("\"Connect\"");
            game.Tap("ContinueSignIn");
            game.Until("\"Connection succeeded\"");
            game.LetSaveTickPush();
            // The version has risen by two, one for entering the menu as a guest and one for the
            // link.
            Assert.Equal((LocalVersion + 2, LocalCoins), game.Download(UserRemoteData.UId));
        });

        device.Play(game =>
        {
            EnterUnasked(game);
            OpenSettings(game);
            game.Tap("\"Connected\"");
            // The wait gives a sign-in time to open, so that its absence means something.
            game.Wait(1);
            Assert.False(game.Sees("ContinueSignIn"));
            game.Expect($"\"Player ID: {players[0]}\"");
        });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void KeepingAPlayedAccountsProgressBringsItsSaveEvenIfTheGameIsClosedDuringTheReboot(bool quit)
    {
        device.Play(game =>
        {
            game.StartAsGuest();
            game.ToMenu();
            game.SignInToPlayedAccount(version: 3);
            OpenSettings(game);
            game.Wait(6);

            // The worst moment for the save tick: the server has just moved the token to the other player.
            HttpRequestManager.Instance.HttpRequestCompleteEvent += SaveOnce;
            game.Tap("\"Connect\"");
            game.Tap("KeepAccount");
            game.Until(() => UIRoot.root.ShowSplashCover);
            // The account's save, version 3 raised to 4, must be on the disk while the splash
            // still covers the screen, because the run may end right here.
            Assert.Equal((4, ServerCoins), LocalSave.Load().Summary());
            if (!quit)
            {
                EnterUnasked(game);
                Assert.Equal((4, ServerCoins), GameDataHelper.Source.Summary());
            }
        });

        device.Play(game =>
        {
            EnterUnasked(game);
            game.Expect($"\"{ServerCoins}\"");
        });

        static void SaveOnce(int request, byte[] reply)
        {
            // The handler removes itself first, so that requests caused by the save cannot call it
            // again.
            HttpRequestManager.Instance.HttpRequestCompleteEvent -= SaveOnce;
            // The user data is marked as changed to give the save something to write.
            GameDataHelper.Source.User.Dirty = true;
            AppMain.SaveGameData(0);
        }
    }

    [Theory]
    [InlineData("KeepDevice", LocalCoins + 1, true)]
    [InlineData("Close", ServerCoins, false)]
    public void KeepingThisDevicesProgressOrClosingTheQuestionLosesNothingOfIt(string answer, int accountCoins, bool linked) =>
        FreshGame.Play(game =>
        {
            var guest = game.StartAsGuest();
            game.ToMenu();
            var account = game.SignInToPlayedAccount(version: 3);
            OpenSettings(game);
            game.Tap("\"Connect\"");

            // The settings have a Close of their own, which stands still while the question is on its way.
            game.Until(() => ProgressChoiceDialog.Instance != null);
            game.Tap(answer);
            game.Until(() => ProgressChoiceDialog.Instance is null);
            // One more coin after the answer shows whose copy the game now feeds: the account's
            // after KeepDevice, the guest's after Close, where the account keeps its own coins.
            UserData.Coin++;
            game.LetSaveTickPush();

            Assert.Equal((accountCoins, linked), (game.Download(account).Coins, AccountLink.IsLinked));
            Assert.Equal(LocalCoins + 1, game.Download(linked ? account : guest).Coins);
            Assert.False(UIRoot.root.ShowSplashCover);
        });

    [Fact]
    public void ALinkThatTheServerNeverAnswersChangesNothing() => FreshGame.Play(game =>
    {
        var guest = game.StartAsGuest();
        game.ToMenu();
        OpenSettings(game);
        game.Tap("\"Connect\"");
        game.SetServerReachable(false);
        // The first failure brings the server back, so the link request is lost but the later push
        // can get through.
        HttpRequestManager.Instance.HttpRequestErrorEvent += (_, _) => game.SetServerReachable(true);
        game.Tap("ContinueSignIn");
        game.Until(() => CommonLoading.Instance is null);

        game.Expect("\"Connect\"");
        UserData.Coin = 7;
        game.LetSaveTickPush();
        // The 7 coins arriving under the guest's id show that the guest's login still works after
        // the failed link.
        Assert.Equal((guest, false, 7), (UserRemoteData.UId, AccountLink.IsLinked, game.Download(guest).Coins));
    });

    /// <summary>Of all pages, without their numbers, since countdowns move on.</summary>
    private static IEnumerable<string> ChineseTexts() =>
        from label in MainMenuWindow.Instance!.FindAllBelow<Label>()
        where label.Text.Any(letter => letter is >= '\u4e00' and <= '\u9fff')
        select string.Concat(label.Text.Where(char.IsLetter));

    private static void OpenSettings(Driver game)
    {
        game.Tap("Menu");
        game.Tap("Settings");
    }

    /// <summary>
    /// No login button is tapped, so a login choice or question would keep the loading from ending.
    /// Dialogs that open with the menu are then cleared, so that they don't take the taps that
    /// follow.
    /// </summary>
    private static void EnterUnasked(Driver game)
    {
        game.ToLoading();
        game.Until(() => MainMenuLoadingDialog.Instance is null);
        UIRoot.root.ClearDialogs();
        game.Step();
    }
}
