using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Velmora;

/// <summary>A JSON POST whose body and reply are enciphered unless it is marked public.</summary>
public sealed class NetRequest(string url)
{
    public Dictionary<string, string> Query { get; } = [];

    public Dictionary<string, object> Body { get; } = [];

    public bool IsPublic { get; set; }

    public string Url => Query.Count == 0 ? url : url + "?" + string.Join('&', Query.Select(Escape));

    /// <summary>Posts the body and hands over the reply, or null on failure. Nothing is sent to the loopback address.</summary>
    public async Task Send(Action<JsonElement?> callback)
    {
        if (new Uri(url).IsLoopback)
        {
            return;
        }

        var json = WireJson.Write(Body);
        using var request = WebRequest.PostText(Url, IsPublic ? json : EncryptCode.EncodeString(json));
        await Wait.Until(() => request.IsDone);
        callback(request.Body is { } reply ? ReadReply(Encoding.UTF8.GetString(reply)) : null);
    }

    private static string Escape(KeyValuePair<string, string> parameter) =>
        $"{Uri.EscapeDataString(parameter.Key)}={Uri.EscapeDataString(parameter.Value)}";

    private JsonElement? ReadReply(string text)
    {
        try
        {
            return WireJson.Read<JsonElement>(IsPublic ? text : EncryptCode.DecodeString(text));
        }
        catch (Exception failure) when (failure is FormatException or CryptographicException or JsonException)
        {
            Logs.Error("Unreadable server reply", failure.GetType().Name);
            return null;
        }
    }
}
