namespace Velmora;

/// <summary>A growable array list.</summary>
public sealed class BetterList<T> : List<T>;
