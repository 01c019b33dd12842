/*
 * Lists the pictures of the loading screen, the main menu and its dialogs. Those of the loading
 * screen first reach a full bar through ToFullBar, or the choice of account through
 * ToAccountChoice, and then bring up one notice or answer. Most others go through AsVeteran, which
 * fills in a seasoned player's record on the home page before it opens the window. Entries made
 * with new get no time to settle from InMenu, so they wait for themselves where they need it.
 */
namespace Velmora.Tools;

/// <summary>The login, the main menu's frame, the profile and the settings.</summary>
internal static class MenuExhibits
{
    public static IEnumerable<Exhibit> All =>
    [
        new("MainMenuLoadingDialog", ToFullBar),
        new("MainMenuLoadingDialog-choice", ToAccountChoice),
        new("MainMenuLoadingDialog-guest", game =>
        {
            ToAccountChoice(game);
            game.Tap("Guest");
        }),
        new("MainMenuLoadingDialog-override", game =>
        {
            ToFullBar(game);
            MainMenuLoadingDialog.Instance?.OnTryOverrideLocalData();
            game.Wait(0.3);
        }),
        new("MainMenuLoadingDialog-offline", game =>
        {
            // A server that answers nothing, so that the notice shows the text a player reads there.
            BuildSettings.ServerUrl = $"{game.ServerUrl}/gone";
            // The address is replaced before the game starts to load, so that its loading already
            // meets the dead one.
            ToFullBar(game);
            game.Until("Offline");
            game.Wait(0.5);
        }),
        new("MainMenuLoadingDialog-busy", game =>
        {
            // The standalone server's one login of the address is spent, so the game's own is turned away for ten minutes.
            using var server = new BoundedServer(logins: 1);
            BuildSettings.ServerUrl = server.Url;
            // This login has to come before the game's own, since it uses up the one the server
            // allows.
            game.Await(UserRemoteData.Login("another player"));
            ToFullBar(game);
            // The server is disposed when this function returns, which is before the picture is
            // taken, so the refusal must have arrived by then.
            game.Until(() => UserRemoteData.LoginWait is not null);
            game.Wait(0.5);
        }),
        new("MainMenuLoadingDialog-unavailable", game =>
        {
            ToAccountChoice(game);
            game.Tap("Google");
            game.Wait(0.3);
        }),
        new("MainMenuLoadingDialog-restored", game =>
        {
            ToFullBar(game);
            RestoredSaveNotice.Show(fromServer: true);
            game.Wait(0.3);
        }),
        new("ProgressChoiceDialog", game =>
        {
            ToFullBar(game);
            // Neither save is plainly the better one: the device has more coins, 12450 against 98,
            // and the account the higher rank, 2345 against 1180.
            var device = new GameData { User = { Name = HomeExhibits.Names[0], Rank = 1180, Coin = 12450 } };
            var account = new GameData { User = { Name = HomeExhibits.Names[1], Rank = 2345, Coin = 98 } };
            account.Card.CardLevelData["304"] = 2;
            // Not awaited, so that the picture can be taken while the question is still open.
            ProgressChoiceDialog.Ask(device, account).Forget();
            game.Wait(0.3);
        }),
        AsVeteran("MainMenuWindow", _ => { }),
        AsVeteran("TeamWindow", game => game.Tap("TeamTab")),
        AsVeteran("PlayerInfoDialog", game => game.Tap("Player")),
        AsVeteran("SetNameDialog", _ => SetNameDialog.Show(UserData.Name, null)),
        new("SetNameDialog-empty", game =>
        {
            game.ToMenu();
            SetNameDialog.Show("", null);
            game.Wait(0.5);
            // Confirms the empty name, so that the picture shows the dialog's answer to it.
            game.Tap("Confirm");
            game.Wait(0.5);
        }),
        AsVeteran("SettingDialog", _ =>
        {
            (UserSettingData.MusicVolume, UserSettingData.SoundVolume, UserSettingData.SoundOn) = (70, 40, false);
            SettingDialog.Show();
        }),
        AsVeteran("LanguageDialog", _ => LanguageDialog.Show()),
        AsVeteran("EnjoyGameDialog", _ => EnjoyGameDialog.Show()),
        AsVeteran("EnjoyGameDialog-rate", _ => EnjoyGameDialog.Show()?.OnEnjoyClick()),
    ];

    private static void ToFullBar(Driver game)
    {
        game.ToLoading();
        game.Until("\"100%\"");
    }

    /// <summary>
    /// Goes through the menu first and then reboots the game from there; the reboot is not awaited,
    /// and the wait for "Guest" tells when the choice has come up.
    /// </summary>
    private static void ToAccountChoice(Driver game)
    {
        game.ToMenu();
        AppMain.Instance.RebootGame().Forget();
        game.Until("Guest");
        game.Wait(0.5);
    }

    private static Exhibit AsVeteran(string name, Action<Driver> open) => Exhibit.InMenu(name, game =>
    {
        (UserData.Rank, UserData.Coin, UserData.Diamond) = (1180, 12450, 320);
        (UserBattleData.WinCount, UserBattleData.LoseCount, UserBattleData.HighestWave) = (58, 31, 27);
        // Opened after the record is set, so that a window which reads it on opening shows these
        // numbers.
        open(game);
    });
}
