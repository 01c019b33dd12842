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
        var player = PlayAndKeepTheFileBeforeTheLast(pushedAfterTheBackup);
        File.WriteAllText(Prefs, "{\"damaged");
        File.Move(Prefs + ".older", Prefs + ".bak", overwrite: true);
        if (backupDamaged)
        {
            File.WriteAllBytes(Prefs + ".bak", [0xFF, 0x00, 0x7B]);
        }

        ExpectRestored(player, backupDamaged ? 0 : InTheBackup, coins, notice);
    }

    /// <summary>
    /// Another file's sound text in place of the preferences, which then hold no save, while the backup or the account file
    /// shows that there was one. It is damaged like any other, and its backup is not written over.
    /// </summary>
    [Theory]
    [InlineData("""{"a":"b"}""", true, InTheBackup, FromBackup)]
    [InlineData("""{"x":"40","y":"40","width":"1280","height":"720","maximised":"false","fullScreen":"false"}""", true, InTheBackup, FromBackup)]
    [InlineData("{}", false, PushedFirst, FromServer)]
    public void APreferenceFileWithoutTheSaveThatItHadIsDamaged(string text, bool backup, int coins, string notice)
    {
        var player = PlayAndKeepTheFileBeforeTheLast(pushedAfterTheBackup: false);
        File.WriteAllText(Prefs, text);
        File.Move(Prefs + ".older", Prefs + ".bak", overwrite: true);
        if (!backup)
        {
            File.Delete(Prefs + ".bak");
        }

        ExpectRestored(player, backup ? InTheBackup : 0, coins, notice);
        Assert.Equal(text, File.ReadAllText(Prefs + ".damaged-1"));
        device.Play(game =>
        {
            game.Until(() => !UIRoot.root.ShowSplashCover);
            Assert.Equal(coins, UserData.Coin);
        });
    }

    /// <summary>
    /// Stores three saves: the first also on the server, either before the second or after the third. The file of the
    /// second is kept beside the preferences as ".older". Returns the player's id.
    /// </summary>
    private string PlayAndKeepTheFileBeforeTheLast(bool pushedAfterTheBackup)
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

        return players[0];
    }

    private void ExpectRestored(string player, int coinsAtStart, int coins, string notice) => device.Play(game =>
    {
        game.Until(() => !UIRoot.root.ShowSplashCover);
        Assert.Equal(coinsAtStart, UserData.Coin);
        game.EnterMenu();
        game.Expect("\"Saved Game Restored\"");
        game.Expect($"\"The saved game on this device was damaged. {notice}\"");
        Assert.Equal((player, coins), (UserRemoteData.PlayerId, UserData.Coin));

        // Without a change: a backup that the server's copy had not seen is newer than that copy.
        game.Wait(2);
        Assert.Equal(coins, game.Download(UserRemoteData.UId).Coins);
    });
}
