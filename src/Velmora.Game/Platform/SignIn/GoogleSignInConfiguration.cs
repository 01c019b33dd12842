namespace Velmora.Game;

/// <summary>The client ids under which the game is known to the sign-in service.</summary>
public sealed record GoogleSignInConfiguration(params string[] ClientIds);
