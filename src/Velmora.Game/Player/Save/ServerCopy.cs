using System.Text.Json;

namespace Velmora;

/// <summary>
/// The player's state as the server keeps it: the save document, the moment at which it was stored and the state's
/// entries of that moment. The two additions are members that the document does not have, so a reader of the document
/// alone skips them; a copy sent before there were any has neither, and its moment counts as 0.
/// </summary>
internal sealed record ServerCopy(GameData Document, long Moment, IReadOnlyDictionary<string, string>? Entries)
{
    private const string MomentMember = "Moment";
    private const string EntriesMember = "Entries";

    /// <summary>Whether this copy is of a later moment than the one given: by version first, then by the store's count.</summary>
    public bool IsLaterThan(int version, long moment) =>
        Document.Version > version || (Document.Version == version && Moment > moment);

    /// <summary>The packed text of a state, as it is sent.</summary>
    public static string Pack(GameData document, long moment, IReadOnlyDictionary<string, string> entries)
    {
        var state = JsonSerializer.Serialize(new Dictionary<string, object>
        {
            [MomentMember] = moment,
            [EntriesMember] = entries,
        });

        // The document's own text stays as it is written alone, with the two members after its last.
        return EncryptCode.Compress($"{document.ToJson()[..^1]},{state[1..]}");
    }

    /// <summary>The packed copy read over the live document; null when it cannot be read, which is logged.</summary>
    public static ServerCopy? Read(string packed)
    {
        try
        {
            var text = EncryptCode.Decompress(packed);
            var document = GameDataHelper.Source.ReadCopy(text);
            using var given = JsonDocument.Parse(text);
            return new(document, MomentOf(given.RootElement), EntriesOf(given.RootElement));
        }
        catch (Exception failure) when (failure is FormatException or InvalidDataException or JsonException)
        {
            Logs.Error($"Parse Remote Data Error {failure.Message}");
            return null;
        }
    }

    private static long MomentOf(JsonElement root) =>
        root.TryGetProperty(MomentMember, out var value) && value.ValueKind == JsonValueKind.Number
        && value.TryGetInt64(out var moment) && moment > 0
            ? moment
            : 0;

    /// <summary>Entries that are not all texts are no state that can be taken, as if the copy had none.</summary>
    private static Dictionary<string, string>? EntriesOf(JsonElement root)
    {
        if (!root.TryGetProperty(EntriesMember, out var given) || given.ValueKind != JsonValueKind.Object)
        {
            return null;
        }

        var entries = new Dictionary<string, string>();
        foreach (var entry in given.EnumerateObject())
        {
            if (entry.Value.ValueKind != JsonValueKind.String)
            {
                return null;
            }

            if (StateEntries.Holds(entry.Name))
            {
                entries[entry.Name] = entry.Value.GetString()!;
            }
        }

        return entries;
    }
}
