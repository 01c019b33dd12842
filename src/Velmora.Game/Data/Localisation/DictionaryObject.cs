namespace Velmora.Game;

/// <summary>The interface labels of one language.</summary>
public sealed class DictionaryObject
{
    private readonly List<DictionaryItem> dictionaryItemList = [];
    private Dictionary<string, string>? dictionaryCache;

    public IReadOnlyList<DictionaryItem> Items => dictionaryItemList;

    /// <summary>Appends the "key = value" lines of a file. "#" starts a comment line, and "\n" is a line break.</summary>
    public void Read(string fileName, string text)
    {
        foreach (var (index, line) in text.Split('\n', StringSplitOptions.TrimEntries).Index())
        {
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }

            if (line.Split('=', 2, StringSplitOptions.TrimEntries) is not [{ Length: > 0 } key, var value])
            {
                throw new InvalidDataException($"\"{fileName}\", line {index + 1}: expected key = value.");
            }

            PushItem(key, value.Replace("\\n", "\n"));
        }
    }

    /// <summary>The last value under a key. Edits made after the first lookup are not seen.</summary>
    public string? GetValue(string key)
    {
        dictionaryCache ??= dictionaryItemList.GroupBy(item => item.key)
            .ToDictionary(same => same.Key, same => same.Last().value);
        return dictionaryCache.GetValueOrDefault(key);
    }

    public void CopyFrom(DictionaryObject other) => dictionaryItemList.ClearSelf().AddRange(other.Items);

    public void RemoveAt(int index)
    {
        if (dictionaryItemList.IsValidIndex(index))
        {
            dictionaryItemList.RemoveAt(index);
        }
    }

    public void InsertItem(int index, string key, string value) =>
        dictionaryItemList.Insert(index, new DictionaryItem(key, value));

    public void PushItem(string key, string value) => InsertItem(Items.Count, key, value);

    public void InsertDefaultItem(int index) => InsertItem(index, $"Key_{Items.Count}", $"Value_{Items.Count}");

    public void PushDefaultItem() => InsertDefaultItem(Items.Count);
}
