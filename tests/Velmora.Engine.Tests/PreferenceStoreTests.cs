/*
 * Checks that stored preferences survive failed writes, damaged files and files the system holds
 * fast. The store keeps its state in prefs.json and the state before it in a .bak file, and writes
 * through .tmp files that are then moved into place. Tests set up these files by saving or by
 * hand, then open a new store, so that what they read comes from the disk and not from memory.
 * FailingDisk breaks off a flush at a chosen operation.
 */
namespace Velmora.Engine.Tests;

public sealed class PreferenceStoreTests : EngineTest
{
    private string Prefs => Path.Combine(Folder, "prefs.json");

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AFlushThatFailsAtAnyStepKeepsTheOldStateAndIsTriedAgain(int failingStep)
    {
        // Two saves are needed to have both a current file and a backup before the flush fails.
        Save("older");
        Save("old");
        var store = new PreferenceStore(Folder, new FailingDisk(failingStep));
        store.Set("key", "new");

        // A failed flush returns false and logs the reason instead of throwing. The new value
        // stays in the store, so the second flush can write it.
        Assert.False(store.Flush());
        Assert.Contains(Host.LogLines, line => line.Contains("disk is full"));
        Assert.Equal("old", Open().Get("key"));

        Assert.True(store.Flush());
        Assert.Equal("new", Open().Get("key"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("""{"key":"ne""")]
    [InlineData("""{"key":7}""")]
    [InlineData("[]")]
    public void ADamagedFileIsSetAsideAndTheBackupIsReadAndKept(string damage)
    {
        // The second save pushes this value into the backup. Its quotes and non-Latin letters also
        // have to come through the JSON unchanged.
        Save("旧的 \"old\"");
        Save("new");
        File.WriteAllText(Prefs, damage);

        Assert.Equal("旧的 \"old\"", Open().Get("key"));
        Assert.Equal(damage, File.ReadAllText($"{Prefs}.damaged-1"));

        Save("newer");
        // The save after a recovery must not push the damaged content over the only good backup.
        Assert.Contains("old", File.ReadAllText($"{Prefs}.bak"));
    }

    /// <summary>A damaged file that the system will not let be moved is named in the refusal, not the name it would take.</summary>
    [Theory]
    [InlineData("prefs.json")]
    [InlineData("prefs.json.bak")]
    public void ADamagedFileThatCannotBeMovedAsideIsNamedAndLeftAsItIs(string damaged)
    {
        Save("old");
        Save("new");
        var path = Path.Combine(Folder, damaged);
        // Without the main file the store has to turn to the backup, so the second case reaches
        // the damaged .bak. In the first case the main file is written again, empty.
        File.Delete(Prefs);
        File.WriteAllText(path, "");

        using (Velmora.Tests.StuckFile.Unmovable(path))
        {
            var refusal = Assert.Throws<StuckFileException>(Open);

            Assert.Equal(path, refusal.FilePath);
            Assert.StartsWith($"'{path}' is damaged, and cannot be moved aside: ", refusal.Message, StringComparison.Ordinal);
            Assert.DoesNotContain(".damaged-", refusal.Message, StringComparison.Ordinal);
        }

        // The file can be moved again by now, so finding it unchanged and no .damaged- file shows
        // that the refused opening left nothing behind.
        Assert.Equal("", File.ReadAllText(path));
        Assert.Empty(Directory.GetFiles(Folder, "*.damaged-*"));
    }

    /// <summary>Any file of a flush that the system will not let be replaced is named, not its folder, which takes new files.</summary>
    [Velmora.Tests.ImmutableFilesTheory]
    [InlineData("prefs.json")]
    [InlineData("prefs.json.tmp")]
    [InlineData("prefs.json.bak")]
    [InlineData("prefs.json.bak.tmp")]
    public void AFileOfAFlushThatCannotBeReplacedIsNamed(string name)
    {
        Save("old");
        var path = Path.Combine(Folder, name);
        // Appending nothing creates a file that is missing and leaves an existing one as it is, so
        // each name exists before it is made immutable.
        File.AppendAllText(path, "");
        var store = Open();
        store.Set("key", "new");

        using (Velmora.Tests.StuckFile.Immutable(path))
        {
            Assert.False(store.Flush());
            Assert.Equal((WriteFault.Locked, path), (store.Fault, store.LockedFile));
        }

        // The same store succeeds once the file is released, so a locked file costs no changes.
        Assert.True(store.Flush());
        Assert.Equal("new", Open().Get("key"));
    }

    /// <summary>A move onto a folder fails, and onto a link would drop it, so the damaged file takes the next free name.</summary>
    [Fact]
    public void ADamagedFileGoesPastAFolderOrALinkAtTheNameItWouldTake()
    {
        Save("old");
        Save("new");
        File.WriteAllText(Prefs, "{");
        Directory.CreateDirectory($"{Prefs}.damaged-1");
        // The link points at nothing, yet its name counts as taken, which leaves .damaged-3 as the
        // first free one.
        File.CreateSymbolicLink($"{Prefs}.damaged-2", Path.Combine(Folder, "none"));

        Assert.Equal("old", Open().Get("key"));

        Assert.Equal("{", File.ReadAllText($"{Prefs}.damaged-3"));
        Assert.True(Directory.Exists($"{Prefs}.damaged-1"));
        Assert.NotNull(new FileInfo($"{Prefs}.damaged-2").LinkTarget);
    }

    [Fact]
    public void AReplaceReturnsOnlyOnceTheFolderIsOnTheDiskToo()
    {
        Save("old");

        // The write, the backup and the renames go through; the folder, flushed after them, does not.
        var store = new PreferenceStore(Folder, new FailingDisk(4));
        store.Set("key", "new");
        Assert.False(store.Flush());
        // The new file is already in place, but the store stays dirty until the folder is flushed
        // too, so the next flush does the work again.
        Assert.True(store.IsDirty);
        Assert.True(store.Flush());

        store = new PreferenceStore(Folder, new LocalDisk(forceToDisk: true));
        store.Set("key", "newer");
        Assert.True(store.Flush());
        Assert.Equal("newer", Open().Get("key"));
        FolderSync.Flush(Folder);
        var missing = Assert.ThrowsAny<IOException>(() => FolderSync.Flush(Path.Combine(Folder, "missing")));
        Assert.Contains("missing", missing.Message);
    }

    /// <summary>
    /// Null stands for a file that does not exist. A good main file hides a damaged backup, and
    /// Lost needs at least one damaged file and no good one; with neither file there, the store is
    /// simply new.
    /// </summary>
    [Theory]
    [InlineData(null, null, StoreRecovery.None)]
    [InlineData("good", "good", StoreRecovery.None)]
    [InlineData("good", "damaged", StoreRecovery.None)]
    [InlineData("damaged", "good", StoreRecovery.FromBackup)]
    [InlineData(null, "good", StoreRecovery.FromBackup)]
    [InlineData("damaged", "damaged", StoreRecovery.Lost)]
    [InlineData("damaged", null, StoreRecovery.Lost)]
    [InlineData(null, "damaged", StoreRecovery.Lost)]
    public void TheStoreSaysWhatItHadToDoToOpen(string? file, string? backup, StoreRecovery recovery)
    {
        foreach (var (path, state) in new[] { (Prefs, file), ($"{Prefs}.bak", backup) }.Where(entry => entry.Item2 != null))
        {
            File.WriteAllText(path, state == "good" ? """{"key":"value"}""" : "{");
        }

        Assert.Equal(recovery, Open().Recovery);
    }

    /// <summary>
    /// Each call builds a new store that reads the files again.
    /// </summary>
    private PreferenceStore Open() => new(Folder, Host.Disk);

    /// <summary>
    /// From the second call on, the value saved before moves to the backup.
    /// </summary>
    private void Save(string value)
    {
        var store = Open();
        store.Set("key", value);
        store.Flush();
    }

    /// <summary>Fails one operation; a failing write leaves half of its bytes behind.</summary>
    private sealed class FailingDisk(int stepsLeft) : IDisk
    {
        private readonly LocalDisk disk = new();

        public byte[]? Read(string path) => disk.Read(path);

        public void Write(string path, byte[] bytes)
        {
            disk.Write(path, bytes[..(bytes.Length / 2)]);
            Step();
            disk.Write(path, bytes);
        }

        public void Move(string from, string to)
        {
            // Counting comes before the move, so a failing move changes nothing on the disk.
            Step();
            disk.Move(from, to);
        }

        public void FlushFolder(string folder)
        {
            Step();
            disk.FlushFolder(folder);
        }

        private void Step()
        {
            // The count goes on below zero, so exactly one operation fails and a retry goes
            // through. Starting from 2, the calls see 2, 1 and 0, the third throws, and the next
            // sees -1.
            if (stepsLeft-- == 0)
            {
                throw new IOException("The disk is full.");
            }
        }
    }
}
