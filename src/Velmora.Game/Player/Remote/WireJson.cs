using System.Text.Encodings.Web;
using System.Text.Json;

namespace Velmora.Game;

/// <summary>Compact JSON for the plain records exchanged with the game server.</summary>
internal static class WireJson
{
    private static readonly JsonSerializerOptions Options =
        new(JsonHelper.Plain) { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <exception cref="JsonException">The text is not such a record.</exception>
    public static T Read<T>(string text) =>
        JsonSerializer.Deserialize<T>(text, Options) ?? throw new JsonException("The record is null.");
}
