namespace Velmora.Game;

/// <summary>A new guest account id.</summary>
public sealed record GetUIdData(string? uid);
