using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;

namespace Velmora.Server.Api;

/// <summary>The reply of every call: {"error", "data"}.</summary>
internal static class Envelope
{
    public static JsonObject Of(ErrorCode error, JsonNode? data = null) => new() { ["error"] = (int)error, ["data"] = data };

    public static Task WriteAsync(HttpResponse response, JsonObject reply)
    {
        // A cache on the way must never hand one player's id or save to another.
        response.Headers.CacheControl = "no-store";
        response.ContentType = "application/json; charset=utf-8";
        return response.WriteAsync(reply.ToJsonString());
    }
}
