namespace Velmora.Game;

/// <summary>The envelope of every game-server reply; an error of 0 means success.</summary>
public sealed record GenericResponse<T>(int error, T? data);
