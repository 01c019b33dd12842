namespace Velmora.Game;

/// <summary>The cloud copy of the save document, packed and URL-escaped.</summary>
public sealed record PlayerData(string? player);
