/*
 * Spoils the database file, or what stands at its name, and checks what two ways of starting the
 * server do about it. GameServer.StartAsync refuses a damaged database and leaves it as it was,
 * while GameServer.StartOwnAsync moves it to a ".damaged-N" name and starts with a new one. A file
 * that cannot be used for another reason, such as a link, a pipe, a folder or a lack of write
 * access, is refused by both. Each test first saves through a running server and stops it, then
 * does the harm and starts again, with hashes of the files to show what was left untouched.
 */
using Microsoft.Data.Sqlite;
using System.Diagnostics;
using System.Security.Cryptography;
using Velmora.Server.Hosting;
using Velmora.Server.Storage;
using Velmora.Server.Tests.Support;

namespace Velmora.Server.Tests.Storage;

public sealed class DamagedDatabaseTests : ServerTest
{
    /// <summary>
    /// Every member is run through both kinds of start by way of Damages. A new one needs a branch
    /// in DamageAsync: without it the switch writes nothing, and the test runs on an empty file.
    /// </summary>
    public enum Damage
    {
        Garbage,
        HalfAFile,
        AnotherFilesBytes,
        TwoHundredMegabytes,
        PagesZeroed,
        /// <summary>
        /// A sound SQLite file, but with a table of another program and none of the server's.
        /// </summary>
        AnotherProgramsTables,
        /// <summary>
        /// The server's own database, sound as a file, with one of its tables missing.
        /// </summary>
        AccountsDropped,
    }

    /// <summary>What stands at a file's name in place of the file.</summary>
    public enum InPlace
    {
        LinkToAnotherDatabase,
        LinkToNone,
        LinkToItself,
        Pipe,
        /// <summary>
        /// Used only at the name of a journal; a folder at the database itself is Misuse.Folder.
        /// </summary>
        Folder,
    }

    /// <summary>Files that are whole, but that the server cannot use as they stand.</summary>
    public enum Misuse
    {
        ReadOnly,
        Folder,
    }

    public static TheoryData<Damage> Damages => [.. Enum.GetValues<Damage>()];

    /// <summary>
    /// Pairs each misuse with both kinds of start, false for StartAsync and true for StartOwnAsync,
    /// which makes four cases.
    /// </summary>
    public static TheoryData<Misuse, bool> Misuses
    {
        get
        {
            var cases = new TheoryData<Misuse, bool>();
            foreach (var misuse in Enum.GetValues<Misuse>())
            {
                cases.Add(misuse, false);
                cases.Add(misuse, true);
            }

            return cases;
        }
    }

    private string DatabasePath => Path.Combine(DataDirectory, "server.db");

    [Theory]
    [MemberData(nameof(Damages))]
    public async Task TheServerRefusesADamagedDatabaseByNameAndLeavesItAlone(Damage damage)
    {
        var damaged = await DamageAsync(damage);

        var refusal =
            await Assert.ThrowsAsync<DamagedDatabaseException>(() => StartAsync(folder => GameServer.StartAsync(folder)));

        Assert.Equal(DatabasePath, refusal.Path);
        Assert.Contains(DatabasePath, refusal.Message, StringComparison.Ordinal);
        Assert.Contains("move the file away", refusal.Message, StringComparison.OrdinalIgnoreCase);
        // The hash was taken after the damage, so a start that repaired, emptied or otherwise
        // wrote to the file would show here.
        Assert.Equal(damaged, Fingerprint(DatabasePath));
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public async Task AGamesOwnServerSetsADamagedDatabaseAsideAndStartsAfresh(Damage damage)
    {
        var damaged = await DamageAsync(damage);

        var server = await StartAsync(folder => GameServer.StartOwnAsync(folder));

        Assert.Contains($"{DatabasePath}.damaged-1", server.Repair, StringComparison.Ordinal);

        // The game's player has no server to stop and no backup of it: the log says what the game did instead.
        Assert.Contains("set it aside", server.Repair, StringComparison.Ordinal);
        Assert.DoesNotContain("backup", server.Repair, StringComparison.Ordinal);
        // The file set aside holds the damaged bytes unchanged, so whatever can be saved from it
        // is still there.
        Assert.Equal(damaged, Fingerprint($"{DatabasePath}.damaged-1"));
        var token = (await LoginAsync("the player's account")).Token;
        Assert.Equal("", await PullAsync(token));
        await PushAsync(token, "pushed again");
        await StopAsync();
        // The second start has nothing to repair, and the save pushed before it is still there:
        // the new database is a lasting one, not made afresh at each start.
        Assert.Null((await StartAsync(folder => GameServer.StartOwnAsync(folder))).Repair);
        Assert.Equal("pushed again", await PullAsync((await LoginAsync("the player's account")).Token));
    }

    [Theory]
    [MemberData(nameof(Misuses))]
    public async Task EitherServerRefusesADatabaseItCannotUseByNameAndLeavesItAlone(Misuse misuse, bool gamesOwn)
    {
        await PushAsync(await NewPlayerAsync(), "kept");
        await StopAsync();
        var whole = Fingerprint(DatabasePath);
        // Undone when the method ends, after the last check, so that the file can be written and
        // deleted again by whatever clears up.
        using var misused = Misused(misuse);

        // ThrowsAnyAsync also takes types derived from DatabaseFileException, whereas ThrowsAsync
        // in the other tests wants the exact type.
        var refusal = await Assert.ThrowsAnyAsync<DatabaseFileException>(
            () => StartAsync(folder => gamesOwn ? GameServer.StartOwnAsync(folder) : GameServer.StartAsync(folder)));

        Assert.Equal(DatabasePath, refusal.Path);
        Assert.Contains(DatabasePath, refusal.Message, StringComparison.Ordinal);
        Assert.Contains(misuse == Misuse.Folder ? "is a folder" : "cannot be written", refusal.Message, StringComparison.Ordinal);
        Assert.Contains("then start again", refusal.Message, StringComparison.Ordinal);
        // A file that is only unusable must not be treated as damaged, not even by the game's own
        // server, so neither a file nor a folder may stand at the first name for one set aside.
        Assert.False(File.Exists($"{DatabasePath}.damaged-1") || Directory.Exists($"{DatabasePath}.damaged-1"));
        if (misuse == Misuse.ReadOnly)
        {
            Assert.Equal(whole, Fingerprint(DatabasePath));
        }
        else
        {
            // A folder has no bytes to hash, so the file that Misused put into it stands witness
            // that it was neither emptied nor replaced.
            Assert.True(File.Exists(Path.Combine(DatabasePath, "kept.txt")));
        }
    }

    /// <summary>
    /// A link to another database, to none or to itself, at the database or one of its journals, a pipe that would hang
    /// the server and a folder: each is refused by the name of the file at fault, and nothing is made or changed where a
    /// link leads. SQLite opens the rollback journal only when it finds one, and so it must be looked at before.
    /// </summary>
    [Theory]
    [InlineData("", InPlace.LinkToAnotherDatabase, true)]
    [InlineData("", InPlace.LinkToNone, false)]
    [InlineData("", InPlace.LinkToItself, true)]
    [InlineData("", InPlace.Pipe, true)]
    [InlineData("-journal", InPlace.LinkToAnotherDatabase, true)]
    [InlineData("-journal", InPlace.LinkToNone, false)]
    [InlineData("-journal", InPlace.LinkToItself, false)]
    [InlineData("-journal", InPlace.Pipe, true)]
    [InlineData("-journal", InPlace.Folder, true)]
    [InlineData("-journal", InPlace.Folder, false)]
    [InlineData("-wal", InPlace.LinkToAnotherDatabase, false)]
    [InlineData("-wal", InPlace.LinkToNone, true)]
    [InlineData("-wal", InPlace.Pipe, false)]
    [InlineData("-wal", InPlace.Folder, true)]
    [InlineData("-shm", InPlace.LinkToAnotherDatabase, true)]
    [InlineData("-shm", InPlace.LinkToNone, false)]
    [InlineData("-shm", InPlace.LinkToItself, true)]
    [InlineData("-shm", InPlace.Pipe, true)]
    public async Task EitherServerRefusesAnythingButAFileAtTheDatabaseOrAJournalByThatFilesName(string suffix, InPlace inPlace, bool gamesOwn)
    {
        await PushAsync(await NewPlayerAsync(), "kept");
        await StopAsync();
        var elsewhere = Directory.CreateTempSubdirectory("velmora-elsewhere-").FullName;
        try
        {
            var theirs = Path.Combine(elsewhere, "theirs.db");
            // The copy is a database that the server could open, so a start that followed the link
            // would succeed and fail the test.
            File.Copy(DatabasePath, theirs);
            var before = Fingerprint(theirs);
            var atFault = DatabasePath + suffix;
            // Clears the name, as a link or pipe cannot be made over an existing file. For a
            // journal that is not there this does nothing.
            File.Delete(atFault);
            // Nothing is made at "none", so that link leads nowhere. Only the two kinds of link
            // that lead out of the data folder use the target.
            var target = Path.Combine(elsewhere, inPlace == InPlace.LinkToNone ? "none" : "theirs.db");
            var what = inPlace switch
            {
                InPlace.Pipe => "a named pipe",
                InPlace.Folder => "a folder",
                InPlace.LinkToItself => "a link that leads back to itself",
                _ => $"a link to {target}",
            };
            switch (inPlace)
            {
                case InPlace.Pipe:
                    NamedPipe.Make(atFault);
                    break;
                case InPlace.Folder:
                    Directory.CreateDirectory(atFault);
                    break;
                case InPlace.LinkToItself:
                    File.CreateSymbolicLink(atFault, atFault);
                    break;
                default:
                    File.CreateSymbolicLink(atFault, target);
                    break;
            }

            // The exact type matters here: an exception of a derived type would fail the test.
            var refusal = await Assert.ThrowsAsync<DatabaseFileException>(
                () => StartAsync(folder => gamesOwn ? GameServer.StartOwnAsync(folder) : GameServer.StartAsync(folder)));

            Assert.Equal(atFault, refusal.Path);
            Assert.Contains($"{atFault} is {what}, not a file of the data folder.", refusal.Message, StringComparison.Ordinal);
            // SQLite would create a missing database through a link, and "none" would then be
            // listed beside the copy.
            Assert.Equal(["theirs.db"], Directory.GetFileSystemEntries(elsewhere).Select(Path.GetFileName));
            Assert.Equal(before, Fingerprint(theirs));
        }
        finally
        {
            Directory.Delete(elsewhere, recursive: true);
        }
    }

    /// <summary>A move onto a folder fails, and onto a link would drop it: the damaged file takes the next free name.</summary>
    [Fact]
    public async Task AGamesOwnServerSetsADamagedDatabaseAsidePastWhateverStandsAtTheNamesItWouldTake()
    {
        var damaged = await DamageAsync(Damage.Garbage);
        Directory.CreateDirectory($"{DatabasePath}.damaged-1");
        // Only the "-wal" name beside the second choice is taken, and by a link that leads
        // nowhere. That is enough to rule out 2, as the folder rules out 1, and so the file goes
        // to 3.
        File.CreateSymbolicLink($"{DatabasePath}.damaged-2-wal", Path.Combine(DataDirectory, "none"));

        var server = await StartAsync(folder => GameServer.StartOwnAsync(folder));

        Assert.Contains($"set it aside as {DatabasePath}.damaged-3 ", server.Repair, StringComparison.Ordinal);
        Assert.Equal(damaged, Fingerprint($"{DatabasePath}.damaged-3"));
        Assert.True(Directory.Exists($"{DatabasePath}.damaged-1"));
        // LinkTarget reads the link itself, so it is set although the link leads to nothing.
        Assert.NotNull(new FileInfo($"{DatabasePath}.damaged-2-wal").LinkTarget);
    }

    /// <summary>As root, only the immutable flag keeps a file from being written.</summary>
    private IDisposable Misused(Misuse misuse)
    {
        if (misuse == Misuse.Folder)
        {
            // The database must leave its name before a folder can be made there.
            File.Move(DatabasePath, DatabasePath + ".moved");
            Directory.CreateDirectory(DatabasePath);
            File.WriteAllText(Path.Combine(DatabasePath, "kept.txt"), "kept");
            return new Undo(() => { });
        }

        if (Environment.UserName != "root")
        {
            // Takes away the write permission, which binds an ordinary user but not root.
            var file = new FileInfo(DatabasePath) { IsReadOnly = true };
            return new Undo(() => file.IsReadOnly = false);
        }

        // While the flag is set not even root can delete the file, so the undo has to take it off
        // again.
        Flag("+i");
        return new Undo(() => Flag("-i"));
    }

    private void Flag(string change) => Run("chattr", change, DatabasePath);

    private static void Run(string program, params string[] arguments)
    {
        using var run = Process.Start(program, arguments);
        run.WaitForExit();
        // A chattr that fails must fail the test, or it would go on with a file that can still be
        // written.
        Assert.Equal(0, run.ExitCode);
    }

    /// <summary>
    /// Hashes the file as a stream, so that the one of 200 MB is not read into memory whole.
    /// </summary>
    private static byte[] Fingerprint(string path)
    {
        using var file = File.OpenRead(path);
        return SHA256.HashData(file);
    }

    /// <summary>Stops the server over a database of many pages, and damages it.</summary>
    private async Task<byte[]> DamageAsync(Damage damage)
    {
        // Twenty saves of 20,000 characters, each of its own letter from a to t, 400,000 in all,
        // make a file long enough to be halved or zeroed in the middle.
        for (var player = 0; player < 20; player++)
        {
            await PushAsync(await NewPlayerAsync(), new string((char)('a' + player), 20_000));
        }

        // The server has to let go of the file before it is changed underneath it.
        await StopAsync();
        // These two are made with SQL and leave a file that SQLite itself finds sound; the others
        // are written as raw bytes.
        if (damage is Damage.AnotherProgramsTables or Damage.AccountsDropped)
        {
            if (damage == Damage.AnotherProgramsTables)
            {
                // Without this the other program's table would be added beside the server's own.
                File.Delete(DatabasePath);
            }

            // Closed before the fingerprint, which then holds what the journal had.
            using (var connection = new SqliteConnection($"Data Source={DatabasePath};Pooling=False"))
            {
                connection.Open();
                using var command = new SqliteCommand(
                    damage == Damage.AccountsDropped
                        ? "DROP TABLE accounts"
                        : "CREATE TABLE players (id INTEGER PRIMARY KEY, name TEXT); INSERT INTO players VALUES (1, 'theirs')",
                    connection);
                command.ExecuteNonQuery();
            }

            return Fingerprint(DatabasePath);
        }

        // Read before the stream is opened, since FileMode.Create empties the file.
        var whole = await File.ReadAllBytesAsync(DatabasePath);
        await using (var file = new FileStream(DatabasePath, FileMode.Create))
        {
            switch (damage)
            {
                case Damage.Garbage:
                    file.Write(RandomNumberGenerator.GetBytes(5000));
                    break;
                case Damage.HalfAFile:
                    file.Write(whole.AsSpan(0, whole.Length / 2));
                    break;
                case Damage.AnotherFilesBytes:
                    // The test assembly serves as a real file of some other format.
                    file.Write(await File.ReadAllBytesAsync(typeof(DamagedDatabaseTests).Assembly.Location));
                    break;
                case Damage.TwoHundredMegabytes:
                    file.Write(RandomNumberGenerator.GetBytes(4096));
                    // SetLength stretches the 4096 random bytes to 209,715,200 without writing the
                    // rest from here.
                    file.SetLength(200 << 20);
                    break;
                case Damage.PagesZeroed:
                    // Clears 16,384 bytes from the middle on. The start of the file stays whole,
                    // so a look at its header alone would not find the damage.
                    Array.Clear(whole, whole.Length / 2, 16 << 10);
                    file.Write(whole);
                    break;
            }
        }

        return Fingerprint(DatabasePath);
    }

    private sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
