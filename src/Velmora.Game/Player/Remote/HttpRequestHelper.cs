using System.Text.Json;

namespace Velmora.Game;

/// <summary>Opens the envelope in which the game server answers.</summary>
public static class HttpRequestHelper
{
    /// <summary>The reply's data; null when the request failed, the reply is unreadable or it carries an error.</summary>
    public static async Task<T?> AwaitGenericResponseData<T>(Task<HttpRequestResult> task)
        where T : class =>
        await AwaitGenericResponse<T>(task) is { error: 0 } reply ? reply.data : null;

    /// <summary>The whole envelope; null when the request failed or the reply is unreadable.</summary>
    public static async Task<GenericResponse<T>?> AwaitGenericResponse<T>(Task<HttpRequestResult> task)
        where T : class
    {
        HttpRequestResult result = await task;
        if (result.IsError)
        {
            return null;
        }

        try
        {
            return WireJson.Read<GenericResponse<T>>(result.GetDataUTF8String());
        }
        catch (JsonException failure)
        {
            // The failure's own message can quote the reply, which may hold a token.
            Logs.Error($"Unreadable server reply at {failure.Path ?? "$"}");
            return null;
        }
    }
}
