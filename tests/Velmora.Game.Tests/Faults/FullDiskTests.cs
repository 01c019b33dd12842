namespace Velmora.Tests.Faults;

/// <summary>The whole game on a data folder that the system refuses to write, as a full or a read-only disk does.</summary>
public class FullDiskTests
{
    public static TheoryData<WriteFault, string> Reasons => new()
    {
        { WriteFault.NoSpace, "The data folder cannot be written: the disk is full." },
        { WriteFault.NoPermission, "The data folder cannot be written: permission is denied." },
    };

    [Theory]
    [MemberData(nameof(Reasons))]
    public void PlayIsSavedAsSoonAsTheFolderCanBeWrittenAndUntilThenThePlayerIsTold(WriteFault fault, string reason) =>
        FreshGame.Isolate(() =>
        {
            var disk = new FaultyDisk();
            using var game = new Driver(new GameOptions { Disk = disk });
            game.ToMenu();
            Assert.False(game.Sees(Quoted(reason)));

            disk.Failing = fault;
            UserData.Coin += 10;
            game.Wait(5);
            game.Expect(Quoted(reason));
            Assert.NotEqual(UserData.Coin, StoredCoins(game));
            Assert.Single(game.Host.LogLines, line => line.Contains("Could not write"));

            // Nothing changes after the space comes back: the tick alone must write what is waiting.
            disk.Failing = null;
            game.Wait(2);
            Assert.Equal(UserData.Coin, StoredCoins(game));
            Assert.False(game.Sees(Quoted(reason)));
        });

    /// <summary>The folder still takes new files, so the player is sent to the file, not to the folder.</summary>
    [Theory]
    [InlineData("prefs.json")]
    [InlineData("prefs.json.bak")]
    public void AFileThatRefusesToBeReplacedIsNamedAndPlayIsSavedOnceItIsFreed(string name) => FreshGame.Isolate(() =>
    {
        using var game = new Driver(new GameOptions());
        game.ToMenu();
        var locked = Path.Combine(game.Host.DataDirectory, name);
        UserData.Coin += 1;
        game.Wait(2);
        Chattr("+i", locked);
        try
        {
            UserData.Coin += 10;
            game.Wait(5);
            game.Expect(Quoted($"The file {name} in the data folder cannot be replaced: it is locked against changes."));
            Assert.NotEqual(UserData.Coin, StoredCoins(game));
        }
        finally
        {
            Chattr("-i", locked);
        }

        game.Wait(2);
        Assert.Equal(UserData.Coin, StoredCoins(game));
        Assert.False(game.Sees("\"Progress cannot be saved\""));
    });

    [Fact]
    public void TheLoadingNamesAFullDiskRatherThanTheServerAndGoesOnOnceThereIsSpace() => FreshGame.Isolate(() =>
    {
        // The game's own server keeps its database on the same disk, so it fails too.
        using var server = new UnreliableServer();
        server.Fail("HTTP 500");
        var disk = new FaultyDisk();
        using var game = new Driver(new GameOptions { ServerUrl = server.Url, Disk = disk });
        game.Until(Quoted("The server cannot be reached. Trying again..."));

        disk.Failing = WriteFault.NoSpace;
        game.Until(Quoted("The data folder cannot be written: the disk is full. Trying again..."));
        game.Wait(5);
        game.Expect(Quoted("The data folder cannot be written: the disk is full. Trying again..."));

        disk.Failing = null;
        server.Recover();
        game.ToMenu();
        game.Wait(2);
        Assert.Equal(UserData.Coin, StoredCoins(game));
    });

    private static string Quoted(string text) => $"\"{text}\"";

    /// <summary>The immutable flag keeps even root from replacing a file, in a folder that root may write.</summary>
    private static void Chattr(string change, string path)
    {
        using var chattr = System.Diagnostics.Process.Start("chattr", [change, path]);
        chattr.WaitForExit();
        Assert.Equal(0, chattr.ExitCode);
    }

    /// <summary>The coins of the save document in the file, not in memory.</summary>
    private static int StoredCoins(Driver game)
    {
        var file = new PreferenceStore(game.Host.DataDirectory, new LocalDisk(forceToDisk: false));
        var text = EncryptCode.DecodeString(file.Get(EncryptCode.EncodeString(DataConstant.SaveKey)) ?? "");
        return text.Length == 0 ? -1 : GameData.FromJson(EncryptCode.Decompress(text)).User.Coin;
    }
}
