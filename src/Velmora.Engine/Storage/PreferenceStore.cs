using System.Text.Json;

namespace Velmora.Engine;

/// <summary>Texts by key in a file, prefs.json unless named. A flush is on disk wholly or not at all.</summary>
public sealed class PreferenceStore
{
    private readonly IDisk disk;
    private readonly string path;
    private readonly Dictionary<string, string> entries;
    private bool hasGoodFile;
    private bool isFailing;

    public PreferenceStore(string directory, IDisk disk, string fileName = "prefs.json")
    {
        this.disk = disk;
        path = Path.Combine(directory, fileName);
        var current = Load(path);
        hasGoodFile = current != null;
        entries = current ?? Load(BackupPath) ?? [];
    }

    /// <summary>Something was written that is not on disk yet.</summary>
    public bool IsDirty { get; private set; }

    private string BackupPath => path + ".bak";

    public bool Has(string key) => entries.ContainsKey(key);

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

    /// <summary>False when the write failed; the store then stays dirty for the next flush.</summary>
    public bool Flush()
    {
        if (!IsDirty)
        {
            return true;
        }

        try
        {
            var temporary = path + ".tmp";
            disk.Write(temporary, Serialize());

            // Between the two renames only the backup exists, and a start reads that.
            if (hasGoodFile && File.Exists(path))
            {
                disk.Move(path, BackupPath);
            }

            disk.Move(temporary, path);
            (hasGoodFile, IsDirty, isFailing) = (true, false, false);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            if (!isFailing)
            {
                Log.Write($"Could not write {path}: {failure.Message}");
            }

            isFailing = true;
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

    private Dictionary<string, string>? Load(string file)
    {
        if (disk.Read(file) is not { } bytes)
        {
            return null;
        }

        try
        {
            using var json = JsonDocument.Parse(bytes);
            return json.RootElement.EnumerateObject()
                .ToDictionary(entry => entry.Name, entry => entry.Value.GetString() ?? throw new JsonException("Null entry."));
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException or ArgumentException)
        {
            var aside = Enumerable.Range(1, int.MaxValue).Select(number => $"{file}.damaged-{number}")
                .First(name => !File.Exists(name));
            disk.Move(file, aside);
            Log.Write($"{file} is damaged and was set aside as {aside}");
            return null;
        }
    }
}
