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
            ToFullBar(game);
            MainMenuLoadingDialog.Instance?.Node.Find("Offline")?.Get<CanvasGroup>()?.Reveal(true);
            game.Step();
        }),
        InMenu("MainMenuWindow", _ => { }),
        InMenu("TeamWindow", game => game.Tap("TeamTab")),
        InMenu("PlayerInfoDialog", game => game.Tap("Player")),
        InMenu("SetNameDialog", _ => SetNameDialog.Show(UserData.Name, null)),
        InMenu("SettingDialog", _ =>
        {
            (UserSettingData.MusicVolume, UserSettingData.SoundVolume, UserSettingData.SoundOn) = (70, 40, false);
            SettingDialog.Show();
        }),
        InMenu("LanguageDialog", _ => LanguageDialog.Show()),
        InMenu("EnjoyGameDialog", _ => EnjoyGameDialog.Show()),
        InMenu("EnjoyGameDialog-rate", _ => EnjoyGameDialog.Show()?.OnEnjoyClick()),
    ];

    private static void ToFullBar(Driver game)
    {
        game.ToLoading();
        game.Until("\"100%\"");
    }

    private static void ToAccountChoice(Driver game)
    {
        game.ToMenu();
        AppMain.Instance.RebootGame().Forget();
        game.Until("Guest");
        game.Wait(0.5);
    }

    private static Exhibit InMenu(string name, Action<Driver> open) => new(name, game =>
    {
        game.ToMenu();
        (UserData.Rank, UserData.Coin, UserData.Diamond) = (1180, 12450, 320);
        (UserBattleData.WinCount, UserBattleData.LoseCount, UserBattleData.HighestWave) = (58, 31, 27);
        open(game);
        game.Wait(0.8);
    });
}
