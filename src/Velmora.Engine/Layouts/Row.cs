namespace Velmora.Engine;

/// <summary>Children from left to right.</summary>
public sealed class Row(float spacing = 0) : LineLayout(Axis.Horizontal, spacing);
