namespace Velmora.Game;

/// <summary>The version document fetched at start-up.</summary>
public sealed class RemoteConfig
{
    /// <summary>The last document read.</summary>
    public static RemoteConfig? Cache { get; private set; }

    public string? LatestVersion { get; set; }

    public string? MinVersion { get; set; }

    public static RemoteConfig? FromJson(string? text) =>
        string.IsNullOrEmpty(text) ? null : Cache = WireJson.Read<RemoteConfig>(text);

    public string ToJson() => WireJson.Write(this);
}
