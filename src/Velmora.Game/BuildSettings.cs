namespace Velmora;

/// <summary>What differs from one build of the game to another.</summary>
public static class BuildSettings
{
    public const string ProductName = "Velmora";

    /// <summary>The application's id in a store, and the name of its native package.</summary>
    public const string Identifier = "com.velmora.game";

    /// <summary>The game server's base address. Left empty, the host starts a server in its own process.</summary>
    private const string BuiltInServerUrl = "";

    /// <summary>The static file host of the version document. Left empty, the game server is asked.</summary>
    private const string BuiltInVersionHost = "";

    /// <summary>Saves written with one phrase cannot be read with another.</summary>
    private const string BuiltInKeyPhrase = "k7vq2m9xd-4r-t8wz3-p6hn5";

    /// <summary>The phrase from which the key of the preference cipher is derived.</summary>
    public static string KeyPhrase { get; } = Override("VELMORA_KEY_PHRASE") ?? BuiltInKeyPhrase;

    /// <summary>The server's base address, without a final slash. Before the start it is empty unless configured.</summary>
    public static string ServerUrl { get; internal set; } = Override("VELMORA_SERVER_URL") ?? BuiltInServerUrl;

    public static string VersionDocumentUrl =>
        (BuiltInVersionHost.Length > 0 ? BuiltInVersionHost : ServerUrl) + "/velmora/config.json";

    private static string? Override(string variable) =>
        Environment.GetEnvironmentVariable(variable) is { Length: > 0 } value ? value : null;
}
