using System.Text.Json;

namespace Velmora.Core;

/// <summary>JSON arrays carried inside an object, as {"Items":[...]}.</summary>
public static class JsonHelper
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    public static string FixJsonArray(string value) => "{\"Items\":" + value + "}";

    public static T[] FromJson<T>(string json) => JsonSerializer.Deserialize<Wrapper<T>>(json)?.Items ?? [];

    public static string ToJson<T>(T[] array, bool prettyPrint = false) =>
        JsonSerializer.Serialize(new Wrapper<T>(array), prettyPrint ? Indented : null);

    private sealed record Wrapper<T>(T[]? Items);
}
