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

    /// <summary>The coins of the save document in the file, not in memory.</summary>
    private static int StoredCoins(Driver game)
    {
        var file = new PreferenceStore(game.Host.DataDirectory, new LocalDisk(forceToDisk: false));
        var text = EncryptCode.DecodeString(file.Get(EncryptCode.EncodeString(DataConstant.SaveKey)) ?? "");
        return text.Length == 0 ? -1 : GameData.FromJson(EncryptCode.Decompress(text)).User.Coin;
    }
}
