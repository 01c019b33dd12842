using System.Text.Json;

namespace Velmora.Engine;

/// <summary>Texts by key in a file, prefs.json unless named. A flush is on disk wholly or not at all.</summary>
public sealed class PreferenceStore
{
    private readonly IDisk disk;
    private readonly string path;
    private readonly Dictionary<string, string> entries;
    private bool hasGoodFile;
    private bool foundDamage;

    public const string DefaultFileName = "prefs.json";

    public PreferenceStore(string directory, IDisk disk, string fileName = DefaultFileName)
    {
        this.disk = disk;
        path = Path.Combine(directory, fileName);
        var current = Load(path);
        hasGoodFile = current != null;
        var backup = current is null ? Load(BackupPath) : null;
        entries = current ?? backup ?? [];
        Recovery = (current, backup) switch
        {
            (null, not null) => StoreRecovery.FromBackup,
            (null, null) when foundDamage => StoreRecovery.Lost,
            _ => StoreRecovery.None,
        };
    }

    public StoreRecovery Recovery { get; private set; }

    /// <summary>Something was written that is not on disk yet.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>Why the last write failed; null once one succeeds.</summary>
    public WriteFault? Fault { get; private set; }

    /// <summary>The file that refused to be replaced, while <see cref="Fault"/> is <see cref="WriteFault.Locked"/>.</summary>
    public string? LockedFile { get; private set; }

    private string BackupPath => BackupOf(path);

    public bool Has(string key) => entries.ContainsKey(key);

    /// <summary>Whether the backup is sound and holds the key. It is only read; a damaged one is left for the next start.</summary>
    public bool BackupHas(string key)
    {
        try
        {
            return disk.Read(BackupPath) is { } bytes && Parse(bytes).ContainsKey(key);
        }
        catch (Exception failure) when (IsDamage(failure))
        {
            return false;
        }
    }

    /// <summary>
    /// Takes the file that was read for a damaged one, as its owner found it without the entry that it must hold: another
    /// program's sound text in its place, say. It is set aside, and the backup read in its place, as at a start that found
    /// it damaged; nothing was written meanwhile, so the backup is as it was. A backup that lacks the entry as well is set
    /// aside too, and the store then holds nothing of either.
    /// </summary>
    public void SetAsideAsDamaged(string key)
    {
        if (hasGoodFile)
        {
            SetAside(path);
            hasGoodFile = false;
            Fill(Load(BackupPath) ?? []);
        }

        if (!entries.ContainsKey(key) && disk.Read(BackupPath) is not null)
        {
            SetAside(BackupPath);
            entries.Clear();
        }

        Recovery = entries.ContainsKey(key) ? StoreRecovery.FromBackup : StoreRecovery.Lost;
    }

    public string? Get(string key) => entries.GetValueOrDefault(key);

    public void Set(string key, string value)
    {
        IsDirty |= Get(key) != value;
        entries[key] = value;
    }

    public void Delete(string key) => IsDirty |= entries.Remove(key);

    public void Clear()
    {
        IsDirty |= entries.Count > 0;
        entries.Clear();
    }

    /// <summary>
    /// False when the write failed; the store then stays dirty for the next flush. After a failure, a flush with
    /// nothing new still writes, to learn whether the folder can be written again.
    /// </summary>
    public bool Flush() => IsDirty ? Attempt(WriteAll) : Fault is null || Attempt(WriteScratch);

    /// <summary>Every file that a store of that name in the folder reads or writes.</summary>
    public static string[] FilesOf(string directory, string fileName = DefaultFileName)
    {
        var file = Path.Combine(directory, fileName);
        return [.. FilesOfReplace(file), .. FilesOfReplace(BackupOf(file))];
    }

    /// <summary>The file and the one that <see cref="Replace"/> writes beside it.</summary>
    public static string[] FilesOfReplace(string path) => [path, ScratchOf(path)];

    /// <summary>
    /// Puts the bytes in place of the file, so that a kill or a power cut at any moment leaves the one or the other: they are
    /// written as a new file beside it, renamed over it, and the rename is flushed. Every durable write of the game goes
    /// through here, so none goes through a link that stands in the folder: the rename replaces the link itself.
    /// </summary>
    public static void Replace(IDisk disk, string path, byte[] bytes, Action? beforeRename = null)
    {
        disk.Write(ScratchOf(path), bytes);
        beforeRename?.Invoke();
        MoveInPlace(disk, path);
        disk.FlushFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    /// <summary>Renames the scratch over the file. The folder has just taken the scratch, so a refusal now is the file's.</summary>
    private static void MoveInPlace(IDisk disk, string path)
    {
        try
        {
            disk.Move(ScratchOf(path), path);
        }
        catch (UnauthorizedAccessException refusal)
        {
            throw new LockedFileException(path, refusal);
        }
    }

    /// <summary>Writes now even when nothing changed, to learn whether the folder can take a save, and returns why not.</summary>
    public WriteFault? Probe()
    {
        _ = IsDirty ? Attempt(WriteAll) : Attempt(WriteScratch);
        return Fault;
    }

    private void Fill(Dictionary<string, string> from)
    {
        entries.Clear();
        foreach (var (key, value) in from)
        {
            entries[key] = value;
        }
    }

    private static string ScratchOf(string path) => path + ".tmp";

    private static string BackupOf(string path) => path + ".bak";

    private void WriteAll()
    {
        // A copy rather than a rename, so that the file is there at every moment: a start that found only the backup
        // would take it for damage, and the server's copy over it. The copy is a new file too.
        Replace(disk, path, Serialize(), beforeRename: () =>
        {
            if (hasGoodFile && disk.Read(path) is { } current)
            {
                disk.Write(ScratchOf(BackupPath), current);
                MoveInPlace(disk, BackupPath);
            }
        });
        (hasGoodFile, IsDirty) = (true, false);
    }

    /// <summary>The first step of a flush. Alone, it leaves a file that the next flush writes anew.</summary>
    private void WriteScratch() => disk.Write(ScratchOf(path), Serialize());

    /// <summary>A failure is logged when it begins and when it ends, not at every try in between.</summary>
    private bool Attempt(Action write)
    {
        try
        {
            write();
            if (Fault != null)
            {
                Log.Write($"Wrote {path} again");
            }

            (Fault, LockedFile) = (null, null);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            if (Fault == null)
            {
                Log.Write($"Could not write {path}: {failure.Message}");
            }

            (Fault, LockedFile) = (WriteFaults.Of(failure), (failure as LockedFileException)?.FilePath);
            return false;
        }
    }

    private byte[] Serialize()
    {
        using var bytes = new MemoryStream();
        using (var json = new Utf8JsonWriter(bytes))
        {
            json.WriteStartObject();
            foreach (var (key, value) in entries)
            {
                json.WriteString(key, value);
            }

            json.WriteEndObject();
        }

        return bytes.ToArray();
    }

    private static Dictionary<string, string> Parse(byte[] bytes)
    {
        using var json = JsonDocument.Parse(bytes);
        return json.RootElement.EnumerateObject()
            .ToDictionary(entry => entry.Name, entry => entry.Value.GetString() ?? throw new JsonException("Null entry."));
    }

    private static bool IsDamage(Exception failure) =>
        failure is JsonException or InvalidOperationException or ArgumentException;

    private Dictionary<string, string>? Load(string file)
    {
        if (disk.Read(file) is not { } bytes)
        {
            return null;
        }

        try
        {
            return Parse(bytes);
        }
        catch (Exception failure) when (IsDamage(failure))
        {
            SetAside(file);
            return null;
        }
    }

    private void SetAside(string file)
    {
        // A folder or a link at a name keeps it from being free, as a file does: a move fails on the one, and must not
        // take the place of the other.
        var aside = Enumerable.Range(1, int.MaxValue).Select(number => $"{file}.damaged-{number}")
            .First(name => !Path.Exists(name));
        try
        {
            disk.Move(file, aside);
        }
        catch (Exception refusal) when (refusal is IOException or UnauthorizedAccessException)
        {
            throw new StuckFileException(file, refusal);
        }

        foundDamage = true;
        Log.Write($"{file} is damaged and was set aside as {aside}");
    }
}
