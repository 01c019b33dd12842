using static Velmora.Tests.Screens.Menu.Cloud;

namespace Velmora.Tests.Screens.Menu;

public sealed class DamagedSaveTests : IDisposable
{
    private const int OlderCoins = 777;
    private const int LastCoins = 1077;

    private readonly Device device = new();

    public void Dispose() => device.Dispose();

    private string Prefs => Path.Combine(device.Folder, "prefs.json");

    /// <summary>The backup is a save older than the file, and the server holds the last push at the same version.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheAccountsServerCopyReplacesADamagedSaveAndThePlayerIsTold(bool backupDamaged)
    {
        List<string> players = [];
        device.Play(game =>
        {
            game.StartAsGuest();
            game.ToMenu();
            UserData.Coin = OlderCoins;
            AppMain.SaveGameData(0);
            game.Step();
            File.Copy(Prefs, Prefs + ".older");
            UserData.Coin = LastCoins;
            game.LetSaveTickPush();
            players.Add(UserRemoteData.PlayerId);
        });

        File.WriteAllText(Prefs, "{\"damaged");
        File.Move(Prefs + ".older", Prefs + ".bak", overwrite: true);
        if (backupDamaged)
        {
            File.WriteAllBytes(Prefs + ".bak", [0xFF, 0x00, 0x7B]);
        }

        device.Play(game =>
        {
            game.Until(() => !UIRoot.root.ShowSplashCover);
            Assert.Equal(backupDamaged ? 0 : OlderCoins, UserData.Coin);
            game.EnterMenu();
            game.Expect("\"Saved Game Restored\"");
            game.Expect("\"The saved game on this device was damaged. It was restored from your copy on the server.\"");
            Assert.Equal((players[0], LastCoins), (UserRemoteData.PlayerId, UserData.Coin));
            game.LetSaveTickPush();
            Assert.Equal(LastCoins, game.Download(UserRemoteData.UId).Coins);
        });
    }
}
