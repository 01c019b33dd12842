namespace Velmora.Game;

/// <summary>The token of a login and the id of the player it belongs to.</summary>
public sealed record LoginData(string? token, string? id);
