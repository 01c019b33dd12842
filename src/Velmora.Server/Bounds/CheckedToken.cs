namespace Velmora.Server.Bounds;

/// <summary>
/// The player's token that a call showed and the server found to be one, or that a login gave, set on the call once it
/// has run.
/// </summary>
internal sealed record CheckedToken(string Token);
