namespace Velmora.Engine;

/// <summary>Children from top to bottom.</summary>
public sealed class Column(float spacing = 0) : LineLayout(Axis.Vertical, spacing);
