namespace Velmora.Engine;

/// <summary>A named band of the drawing order; a greater depth draws on top. Unsorted nodes have depth 0.</summary>
public readonly record struct SortingLayer(string Name, int Depth);
