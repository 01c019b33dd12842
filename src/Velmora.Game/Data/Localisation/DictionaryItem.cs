namespace Velmora.Game;

/// <summary>One interface label.</summary>
public sealed record DictionaryItem(string key, string value);
