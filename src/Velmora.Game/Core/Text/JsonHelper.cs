using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Velmora.Core;

/// <summary>JSON arrays carried inside an object, as {"Items":[...]}.</summary>
public static class JsonHelper
{
    /// <summary>
    /// What all the game's options are copied from. Without a resolver of its own, the serialiser would keep the game's
    /// types in a cache of the process, and a game in a load context of its own could never be unloaded.
    /// </summary>
    internal static readonly JsonSerializerOptions Plain = new() { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };

    private static readonly JsonSerializerOptions Indented = new(Plain) { WriteIndented = true };

    public static string FixJsonArray(string value) => "{\"Items\":" + value + "}";

    public static T[] FromJson<T>(string json) => JsonSerializer.Deserialize<Wrapper<T>>(json, Plain)?.Items ?? [];

    public static string ToJson<T>(T[] array, bool prettyPrint = false) =>
        JsonSerializer.Serialize(new Wrapper<T>(array), prettyPrint ? Indented : Plain);

    private sealed record Wrapper<T>(T[]? Items);
}
