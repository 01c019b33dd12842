namespace Velmora.Tools;

/// <summary>One picture of the gallery: its name, which starts with the window's class, and how a new game gets there.</summary>
public sealed record Exhibit(string Name, Action<Driver> Show);
