using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;

namespace Velmora.Server.Api;

/// <summary>The reply of every call: {"error", "data"}.</summary>
internal static class Envelope
{
    public static JsonObject Of(ErrorCode error, JsonNode? data = null) => new() { ["error"] = (int)error, ["data"] = data };

    public static byte[] Encode(JsonObject reply) => JsonSerializer.SerializeToUtf8Bytes(reply);

    public static Task WriteAsync(HttpResponse response, JsonObject reply)
    {
        Label(response);
        return response.WriteAsync(reply.ToJsonString());
    }

    /// <summary>The headers of every reply.</summary>
    public static void Label(HttpResponse response)
    {
        // A cache on the way must never hand one player's id or save to another.
        response.Headers.CacheControl = "no-store";
        response.ContentType = "application/json; charset=utf-8";
    }
}
