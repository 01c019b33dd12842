using System.Text.Json;
using System.Text.Json.Serialization;

namespace Velmora.Game;

/// <summary>The save document: the part of the player's state that is mirrored to the game server.</summary>
public sealed partial class GameData : IJsonOnDeserialized
{
    private static readonly JsonSerializerOptions JsonOptions =
        new(JsonHelper.Plain) { Converters = { new AsciiTextConverter() } };

    /// <summary>Decides at login whether the local copy or the server's copy wins.</summary>
    public int Version { get; set; } = 1;

    public UserData User { get; set; } = new();

    public UserCardData Card { get; set; } = new();

    public UserShopData Shop { get; set; } = new();

    public UserBattlefieldData Battlefield { get; set; } = new();

    [JsonIgnore]
    public bool VersionDirty { get; set; }

    public static GameData CreateNew() => new();

    /// <summary>Reads a document; whatever the text leaves out or gives as null keeps its default.</summary>
    /// <exception cref="JsonException">The text is not a document.</exception>
    public static GameData FromJson(string text) =>
        JsonSerializer.Deserialize<GameData>(text, JsonOptions) ?? throw new JsonException("The save document is null.");

    public string ToJson() => JsonSerializer.Serialize(this, JsonOptions);

    /// <summary>
    /// Reads another copy of this document, such as the server's. A section that the copy leaves out or gives as null
    /// says nothing, so it comes from this document: an overwrite with the copy then keeps that section as it is.
    /// </summary>
    /// <exception cref="JsonException">The text is not a document.</exception>
    public GameData ReadCopy(string text)
    {
        var copy = FromJson(text);

        // As for the reader, the last of members that share a name is the one that counts.
        using var given = JsonDocument.Parse(text);
        bool Says(string section) =>
            given.RootElement.TryGetProperty(section, out var value) && value.ValueKind != JsonValueKind.Null;
        copy.User = Says(nameof(User)) ? copy.User : User;
        copy.Card = Says(nameof(Card)) ? copy.Card : Card;
        copy.Shop = Says(nameof(Shop)) ? copy.Shop : Shop;
        copy.Battlefield = Says(nameof(Battlefield)) ? copy.Battlefield : Battlefield;
        return copy;
    }

    /// <summary>Whether the other document holds the same progress, whatever the versions say.</summary>
    public bool HasSameProgressAs(GameData other) => Sections().SequenceEqual(other.Sections());

    public void IncreaseVersion()
    {
        Version++;
        VersionDirty = true;
        Logs.Warning("Increase data version", Version);
    }

    public void SetVersion(int value)
    {
        Version = value;
        VersionDirty = true;
        Logs.Warning("Set data version", value);
    }

    /// <summary>Takes the server's copy in place of this document, one version above it, so that the next push wins.</summary>
    public void ReplaceWith(GameData copy)
    {
        Logs.Warning("Overwrite Local Data");
        Overwrite(copy).SetVersion(copy.Version + 1);
    }

    /// <summary>Takes over the other document's version and section objects, unless it has no version.</summary>
    public GameData Overwrite(GameData? other)
    {
        if (other is { Version: not 0 })
        {
            Version = other.Version;
            User = other.User ?? User;
            Card = other.Card ?? Card;
            Shop = other.Shop ?? Shop;
            Battlefield = other.Battlefield ?? Battlefield;
        }

        return this;
    }

    /// <summary>Takes over a copy given as text, read as <see cref="ReadCopy"/> reads it; a text that is no document is logged.</summary>
    public GameData Overwrite(string text)
    {
        try
        {
            return Overwrite(ReadCopy(text));
        }
        catch (JsonException failure)
        {
            Logs.Error($"Overwrite GameData error: {failure}");
            return this;
        }
    }

    private IEnumerable<string> Sections() => new Section[] { User, Card, Shop, Battlefield }
        .Select(section => JsonSerializer.Serialize(section, section.GetType(), JsonOptions));

    void IJsonOnDeserialized.OnDeserialized()
    {
        User ??= new();
        Card ??= new();
        Shop ??= new();
        Battlefield ??= new();
    }
}
