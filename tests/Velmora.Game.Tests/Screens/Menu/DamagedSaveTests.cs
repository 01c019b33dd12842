using static Velmora.Tests.Screens.Menu.Cloud;

namespace Velmora.Tests.Screens.Menu;

public sealed class DamagedSaveTests : IDisposable
{
    private const int PushedFirst = 777;
    private const int InTheBackup = 1077;
    private const int Last = 1277;

    // The version that the first login gives a guest's save, as the server had no copy of it.
    private const int LoginVersion = LocalVersion + 1;
    private const string FromServer = "It was restored from your copy on the server.";
    private const string FromBackup = "It was restored from its backup, which may lack your last moments of play.";
    private const string Lost = "The saved game on this device was damaged and could not be restored, so you start afresh.";

    private readonly Device device = new();
    private readonly TemporaryFolder outside = new();

    public void Dispose()
    {
        device.Dispose();
        outside.Dispose();
    }

    private string Prefs => Path.Combine(device.Folder, "prefs.json");

    /// <summary>
    /// The save file is damaged, or a link to a file that is gone, and its backup holds the save before the last one. The
    /// last push went to the server at the same version as the backup, either after the backup was stored or before it.
    /// A first start after the damage may end at the choice of account, before the login has compared the two copies.
    /// </summary>
    [Theory]
    [InlineData("damaged", false, true, false, Last, FromServer)]
    [InlineData("damaged", true, true, false, Last, FromServer)]
    [InlineData("damaged", false, false, false, InTheBackup, FromBackup)]
    [InlineData("damaged", true, false, false, PushedFirst, FromServer)]
    [InlineData("damaged", false, true, true, Last, FromServer)]
    [InlineData("damaged", false, false, true, InTheBackup, FromBackup)]
    [InlineData("a link to a missing file", false, false, false, InTheBackup, FromBackup)]
    public void TheNewerOfTheBackupAndTheAccountsServerCopyReplacesADamagedSave(
        string damage, bool backupDamaged, bool pushedAfterTheBackup, bool closedAtTheChoice, int coins, string notice)
    {
        var player = PlayAndKeepTheFileBeforeTheLast(pushedAfterTheBackup);
        if (damage == "damaged")
        {
            File.WriteAllText(Prefs, "{\"damaged");
        }
        else
        {
            File.Delete(Prefs);
            File.CreateSymbolicLink(Prefs, Path.Combine(outside.Path, "missing"));
        }

        File.Move(Prefs + ".older", Prefs + ".bak", overwrite: true);
        if (backupDamaged)
        {
            File.WriteAllBytes(Prefs + ".bak", [0xFF, 0x00, 0x7B]);
        }

        if (closedAtTheChoice)
        {
            device.Play(game =>
            {
                game.ToLoading();
                game.Until("Guest");
            });
        }

        ExpectRestored(player, backupDamaged ? 0 : InTheBackup, coins, notice);
    }

    /// <summary>
    /// A change stored in both preference files while every push of it failed. The server's copy is then older than the
    /// backup, whatever the push that was sent last.
    /// </summary>
    [Theory]
    [InlineData("HTTP 404")]
    [InlineData("no connection")]
    public void AChangeThatNoPushDeliveredWinsOverTheServersOlderCopy(string failure)
    {
        List<string> players = [];
        device.Play(game =>
        {
            game.StartAsGuest();
            game.ToMenu();
            UserData.Coin = PushedFirst;
            game.LetSaveTickPush();
            BuildSettings.ServerUrl = failure == "HTTP 404" ? $"{game.ServerUrl}/gone" : "http://127.0.0.1:9";
            UserData.Coin = Last;
            game.LetSaveTickPush();
            game.LetSaveTickPush();

            // A later flush, which copies the change to the backup too.
            UserSettingData.MusicOn = !UserSettingData.MusicOn;
            game.Step();
            players.Add(UserRemoteData.PlayerId);
        });

        File.WriteAllText(Prefs, "{\"damaged");
        ExpectRestored(players[0], Last, Last, FromBackup);
    }

    /// <summary>
    /// The server holds a copy that an earlier build sent: the document alone, without the claims and records beside it.
    /// Over a backup it would leave the backup's claims beside its rewards, so it replaces only a save that was lost.
    /// </summary>
    [Theory]
    [InlineData(false, 0, InTheBackup, FromBackup)]
    [InlineData(false, 1, InTheBackup, FromBackup)]
    [InlineData(true, 0, ServerCoins, FromServer)]
    public void ACopyWithoutTheStateBesideItReplacesOnlyALostSave(bool backupDamaged, int versionsAbove, int coins, string notice)
    {
        PlayAndKeepTheFileBeforeTheLast(pushedAfterTheBackup: false);
        File.WriteAllText(Prefs, "{\"damaged");
        File.Move(Prefs + ".older", Prefs + ".bak", overwrite: true);
        if (backupDamaged)
        {
            File.WriteAllBytes(Prefs + ".bak", [0xFF, 0x00, 0x7B]);
        }

        device.Play(game =>
        {
            game.UntilLoaded();
            game.Upload(UserRemoteData.UId, Packed(LoginVersion + versionsAbove));
            game.EnterMenu();
            game.Expect($"\"The saved game on this device was damaged. {notice}\"");
            Assert.Equal(coins, UserData.Coin);
        });
    }

    /// <summary>Both preference files hold another file's sound text, and the account file names a player.</summary>
    [Fact]
    public void PreferenceFilesThatBothLackTheSaveAreSetAsideAndTheLossIsSaid()
    {
        const string text = """{"a":"b"}""";
        device.Play(game =>
        {
            game.StartAsGuest();
            game.Step();
        });
        File.WriteAllText(Prefs, text);
        File.WriteAllText(Prefs + ".bak", text);

        device.Play(game =>
        {
            game.EnterMenu();
            game.Expect("\"Saved Game Damaged\"");
            game.Expect($"\"{Lost}\"");
            Assert.Equal(0, UserData.Coin);
        });
        Assert.Equal(text, File.ReadAllText(Prefs + ".damaged-1"));
        Assert.Equal(text, File.ReadAllText(Prefs + ".bak.damaged-1"));
    }

    /// <summary>
    /// A link to a file outside the folder in the place of a file that a save writes, its own or the one beside it. The
    /// save puts a file of its own in the link's place, and the file outside stays as it was.
    /// </summary>
    [Theory]
    [InlineData("prefs.json.bak")]
    [InlineData("prefs.json.tmp")]
    [InlineData("prefs.json.bak.tmp")]
    [InlineData("account.tmp")]
    public void ASaveReplacesALinkInTheDataFolderAndNeverWritesThroughIt(string name)
    {
        var target = Path.Combine(outside.Path, "notes.txt");
        File.WriteAllText(target, "the player's own notes");
        device.Play(game =>
        {
            game.StartAsGuest();
            game.ToMenu();
            UserData.Coin = InTheBackup;
            game.Step();
        });
        var link = Path.Combine(device.Folder, name);
        File.Delete(link);
        File.CreateSymbolicLink(link, target);

        device.Play(game =>
        {
            game.EnterMenu();
            Assert.Equal(InTheBackup, UserData.Coin);
            UserData.Coin = Last;
            game.LetSaveTickPush();
        });
        device.Play(game =>
        {
            game.EnterMenu();
            Assert.Equal(Last, UserData.Coin);
        });

        Assert.Equal("the player's own notes", File.ReadAllText(target));
        foreach (var file in new[] { "prefs.json", "prefs.json.bak", "account", name })
        {
            Assert.Null(new FileInfo(Path.Combine(device.Folder, file)).LinkTarget);
        }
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
