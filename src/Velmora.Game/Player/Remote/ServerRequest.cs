using System.Text.Json;

namespace Velmora;

/// <summary>A <see cref="NetRequest"/> for one method of a server, stamped with the device, the version and the time.</summary>
public sealed class ServerRequest(string serverAddress, string method)
{
    private const string Path = "/api";

    private readonly NetRequest request = new(serverAddress + Path);

    public Dictionary<string, object> Body => request.Body;

    public Task Send(Action<JsonElement?> callback)
    {
        Body["method"] = method;
        Body["userid"] = SDKUtilsWrap.GetUUID();
        Body["version"] = App.Version;
        Body["timestamp"] = (long)TimeUtil.GetCurrentSeconds();
        return request.Send(callback);
    }
}
