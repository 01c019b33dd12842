namespace Velmora.Engine;

/// <summary>A place in the drawing order: by layer, then by order, then by place in the tree.</summary>
public readonly record struct Sorting(SortingLayer Layer, int Order = 0);
