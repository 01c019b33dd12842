using static Velmora.Tests.Screens.Menu.Cloud;

namespace Velmora.Tests.Screens.Menu;

public sealed class DamagedSaveTests : IDisposable
{
    private const int PushedFirst = 777;
    private const int InTheBackup = 1077;
    private const int Last = 1277;
    private const string FromServer = "It was restored from your copy on the server.";
    private const string FromBackup = "It was restored from its backup, which may lack your last moments of play.";

    private readonly Device device = new();

    public void Dispose() => device.Dispose();

    private string Prefs => Path.Combine(device.Folder, "prefs.json");

    /// <summary>
    /// The save file is damaged, and its backup holds the save before the last one. The last push went to the server at
    /// the same version as the backup, either after the backup was stored or before it.
    /// </summary>
    [Theory]
    [InlineData(false, true, Last, FromServer)]
    [InlineData(true, true, Last, FromServer)]
    [InlineData(false, false, InTheBackup, FromBackup)]
    [InlineData(true, false, PushedFirst, FromServer)]
    public void TheNewerOfTheBackupAndTheAccountsServerCopyReplacesADamagedSave(
        bool backupDamaged, bool pushedAfterTheBackup, int coins, string notice)
    {
        List<string> players = [];
        device.Play(game =>
        {
            game.StartAsGuest();
            game.ToMenu();
            if (!pushedAfterTheBackup)
            {
                UserData.Coin = PushedFirst;
                game.LetSaveTickPush();
            }

            UserData.Coin = InTheBackup;
            AppMain.SaveGameData(0);
            game.Step();
            File.Copy(Prefs, Prefs + ".older");
            UserData.Coin = Last;
            if (pushedAfterTheBackup)
            {
                game.LetSaveTickPush();
            }
            else
            {
                AppMain.SaveGameData(0);
            }

            game.Step();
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
            Assert.Equal(backupDamaged ? 0 : InTheBackup, UserData.Coin);
            game.EnterMenu();
            game.Expect("\"Saved Game Restored\"");
            game.Expect($"\"The saved game on this device was damaged. {notice}\"");
            Assert.Equal((players[0], coins), (UserRemoteData.PlayerId, UserData.Coin));

            // Without a change: a backup that the server's copy had not seen is newer than that copy.
            game.Wait(2);
            Assert.Equal(coins, game.Download(UserRemoteData.UId).Coins);
        });
    }
}
