using Velmora.Server.Hosting;
using Velmora.Server.Storage;
using Velmora.Server.Tests.Support;
using Velmora.Tests;

namespace Velmora.Server.Tests.Storage;

/// <summary>
/// A file of the data folder that the system will not let the server write or move is refused at the start by its own
/// name, by either server, and left as it is: SQLite would otherwise take a journal it may not write for a read-only
/// database, and fail every call that writes.
/// </summary>
public sealed class StuckFileTests : ServerTest
{
    public static TheoryData<string, bool> Files
    {
        get
        {
            var cases = new TheoryData<string, bool>();
            foreach (var name in new[] { "server.lock", "server.db-wal", "server.db-shm", "server.db-journal" })
            {
                cases.Add(name, false);
                cases.Add(name, true);
            }

            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(Files))]
    public async Task AFileThatCannotBeWrittenIsRefusedByName(string name, bool gamesOwn)
    {
        await StopAsync();
        var path = Path.Combine(DataDirectory, name);
        File.WriteAllBytes(path, []);
        using (StuckFile.Unwritable(path))
        {
            var refusal = await Assert.ThrowsAnyAsync<DatabaseFileException>(
                () => StartAsync(folder => gamesOwn ? GameServer.StartOwnAsync(folder) : GameServer.StartAsync(folder)));

            Assert.Equal(path, refusal.Path);
            Assert.StartsWith($"The {(name == "server.lock" ? "server's lock" : "database's")}", refusal.Message, StringComparison.Ordinal);
            Assert.Contains($"{path} cannot be written", refusal.Message, StringComparison.Ordinal);
            Assert.EndsWith("then start again.", refusal.Message, StringComparison.Ordinal);
            Assert.Empty(File.ReadAllBytes(path));
        }
    }

    /// <summary>The game's own server sets a damaged database aside; one that cannot be moved is named, not the free name.</summary>
    [Fact]
    public async Task ADamagedDatabaseThatCannotBeMovedAsideIsRefusedByName()
    {
        await PushAsync(await NewPlayerAsync(), "kept");
        await StopAsync();
        var database = Path.Combine(DataDirectory, "server.db");
        File.WriteAllBytes(database, [.. Enumerable.Repeat((byte)'x', 8192)]);
        using (StuckFile.Unmovable(database))
        {
            var refusal = await Assert.ThrowsAnyAsync<DatabaseFileException>(() => StartAsync(folder => GameServer.StartOwnAsync(folder)));

            Assert.Equal(database, refusal.Path);
            Assert.True(refusal.Message.StartsWith($"The database {database} is damaged", StringComparison.Ordinal), refusal.Message);
            Assert.Contains($"{database} cannot be moved aside", refusal.Message, StringComparison.Ordinal);
            Assert.DoesNotContain("damaged-1", refusal.Message, StringComparison.Ordinal);
        }

        Assert.Equal([database], Directory.GetFiles(DataDirectory, "server.db*"));
    }

    [Fact]
    public async Task TheStandaloneServerNamesAJournalThatCannotBeWrittenAndExits()
    {
        await StopAsync();
        var journal = Path.Combine(DataDirectory, "server.db-wal");
        File.WriteAllBytes(journal, []);
        using (StuckFile.Unwritable(journal))
        {
            using var program = ServerProgram.Start("--data-dir", DataDirectory, "--urls", "http://127.0.0.1:0");
            var errors = program.StandardError.ReadToEndAsync();
            Assert.True(program.WaitForExit(TimeSpan.FromSeconds(30)));
            Assert.Equal(1, program.ExitCode);
            Assert.StartsWith($"Cannot start the server: The database's journal {journal} cannot be written:", await errors, StringComparison.Ordinal);
        }
    }
}
