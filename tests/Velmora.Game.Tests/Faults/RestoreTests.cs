using Microsoft.Data.Sqlite;
using Velmora.Tests.Screens.Menu;

namespace Velmora.Tests.Faults;

/// <summary>
/// A kill after a claim leaves the preference file, its backup and the server's copy each as they were at one of their
/// writes. A start then reads the file, or the backup when the file is cut short, or nothing but the account file when
/// both are emptied, and the login takes the server's copy where that is the later one. Whatever it takes, the player
/// gets one moment: the claim's flag and its reward together, and the claim if any of the two held it.
/// </summary>
public sealed class RestoreTests
{
    private const string Prefs = "prefs.json";

    public static TheoryData<string> Kinds => Claims.Names;

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryRestoreTakesTheClaimAndItsRewardFromOneMoment(string claim)
    {
        var kind = Claims.Kinds[claim];
        using var played = new TemporaryFolder();
        var kills = KillsAfterTheClaim(played.Path, kind);
        var after = kind.State(StoredState.OfFile(kills[^1].Files[0]!));
        Assert.Equal(after, kind.State(StoredState.OfServerCopy(kills[^1].Server)));
        Assert.NotEqual(after, kind.State(StoredState.OfFile(kills[0].Files[0]!)));
        var whole = kills.SelectMany(kill => kill.Files.OfType<byte[]>()).Select(StoredState.OfFile)
            .Where(stored => stored.HasDocument).Select(kind.State).ToHashSet();

        var restores = kills.SelectMany(kill => Sources.Select(source => (Source: source, Kill: kill)))
            .DistinctBy(restore => restore.Source.Leave(restore.Kill) + restore.Kill.Server);
        foreach (var (source, kill) in restores)
        {
            var local = source.Read(kill) is { } file ? kind.State(StoredState.OfFile(file)) : ((string, string)?)null;
            var copy = kind.State(StoredState.OfServerCopy(kill.Server));
            Assert.True(whole.Contains(copy), $"The server's copy holds {copy}, which no stored file did");

            var restored = kind.State(Restore(played.Path, source, kill));
            var expected = local == after || copy == after ? [after] : new[] { local, copy }.OfType<(string, string)>();
            Assert.True(
                expected.Contains(restored),
                $"From the {source.Name}, with {local} there and {copy} on the server, the player got {restored}");
        }
    }

    /// <summary>What a kill and the damage after it leave of the two preference files, and what a start reads of them.</summary>
    private sealed record Source(string Name, Func<Kill, byte[]?> File, Func<Kill, byte[]?> Backup, Func<Kill, byte[]?> Read)
    {
        public string Leave(Kill kill) => Name + Convert.ToHexString(Read(kill) ?? []);

        public override string ToString() => Name;
    }

    private static readonly Source[] Sources =
    [
        new("preference file", kill => kill.Files[0], kill => kill.Files[1], kill => kill.Files[0]),
        new("backup", kill => kill.Files[0]![..(kill.Files[0]!.Length / 2)], kill => kill.Files[1], kill => kill.Files[1]),
        new("account file", _ => [], _ => [], _ => null),
    ];

    /// <summary>The preference file and its backup after one write, and the server's copy at the same time.</summary>
    private sealed record Kill(byte[]?[] Files, string Server);

    /// <summary>
    /// Plays to the claim and makes it, then lets the save tick store and push it. Each write of the two files is paired
    /// with the server's copy before and after the frame in which it came, as the two are written by different hands.
    /// </summary>
    private static List<Kill> KillsAfterTheClaim(string folder, ClaimKind kind)
    {
        // Of the base library, so that the game's own copy of this code fills the same list.
        var kills = new List<(byte[]?[] Files, string Server)>();
        var moments = new List<byte[]?[]>();
        var disk = new RecordingDisk(folder, moments);
        FreshGame.Play(new GameOptions { DataDirectory = folder, Disk = disk }, game =>
        {
            kind.Reach(game);
            game.Wait(2);
            using var server = new SqliteConnection($"Data Source={Path.Combine(folder, "server.db")};Mode=ReadOnly;Pooling=False");
            server.Open();
            string Copy()
            {
                using var query = new SqliteCommand("SELECT save FROM players", server);
                return (string)query.ExecuteScalar()!;
            }

            var copy = Copy();
            kills.Add((disk.Files(), copy));
            var seen = moments.Count;
            game.Stepped += () =>
            {
                var now = Copy();
                var written = moments.Skip(seen).DefaultIfEmpty(disk.Files()).ToList();
                kills.AddRange(written.Select(files => (files, copy)));
                kills.AddRange(written.Select(files => (files, now)));
                (copy, seen) = (now, moments.Count);
            };

            kind.Claim(game);

            // Past the pause between two pushes, so that the claim goes to the server too.
            game.Wait(8);
        });

        Assert.DoesNotContain(kills, kill => kill.Server.Length == 0);
        return kills.ConvertAll(kill => new Kill(kill.Files, kill.Server));
    }

    /// <summary>Starts the game on what the kill left, logs in and enters the menu, and reads the state that it stored.</summary>
    private static StoredState Restore(string played, Source source, Kill kill)
    {
        using var device = new TemporaryFolder();
        foreach (var file in Directory.GetFiles(played, "server.db*").Append(Path.Combine(played, "account")))
        {
            File.Copy(file, Path.Combine(device.Path, Path.GetFileName(file)));
        }

        var prefs = Path.Combine(device.Path, Prefs);
        Write(prefs, source.File(kill));
        Write(prefs + ".bak", source.Backup(kill));
        var server = kill.Server;
        FreshGame.Play(new GameOptions { DataDirectory = device.Path }, game =>
        {
            game.UntilLoaded();
            game.Upload(UserRemoteData.UId, server);
            game.EnterMenu();
            game.Step();
            CodePlayerPrefs.Save();
        });

        return StoredState.OfFile(File.ReadAllBytes(prefs));
    }

    private static void Write(string path, byte[]? bytes)
    {
        if (bytes is not null)
        {
            File.WriteAllBytes(path, bytes);
        }
    }
}
