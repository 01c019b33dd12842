using System.Text.Json;

namespace Velmora.Tests.Faults;

/// <summary>What a start would take of the player's state: a preference file, or the server's copy.</summary>
internal sealed class StoredState
{
    private readonly Dictionary<string, string> entries;
    private readonly string document;

    private StoredState(Dictionary<string, string> entries, string document) =>
        (this.entries, this.document) = (entries, document);

    public bool HasDocument => document.Length > 0;

    public GameData Document => GameData.FromJson(document);

    /// <summary>The entries of a preference file, by their plain keys, and its document.</summary>
    public static StoredState OfFile(byte[] bytes)
    {
        var entries = JsonSerializer.Deserialize<Dictionary<string, string>>(bytes)!
            .ToDictionary(entry => EncryptCode.DecodeString(entry.Key), entry => EncryptCode.DecodeString(entry.Value));
        var document = entries.GetValueOrDefault(DataConstant.SaveKey, "");
        return new(entries, document.Length > 0 ? EncryptCode.Decompress(document) : "");
    }

    /// <summary>The copy as the server keeps it: the document, with the entries that it carries beside its sections.</summary>
    public static StoredState OfServerCopy(string packed)
    {
        var text = EncryptCode.Decompress(packed);
        using var copy = JsonDocument.Parse(text);
        var entries = copy.RootElement.TryGetProperty("Entries", out var carried)
            ? carried.EnumerateObject().ToDictionary(entry => entry.Name, entry => entry.Value.GetString()!)
            : [];
        return new(entries, text);
    }

    public string Entry(string key) => entries.GetValueOrDefault(key, "");
}
