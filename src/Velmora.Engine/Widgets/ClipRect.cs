namespace Velmora.Engine;

/// <summary>Cuts the node's children off at its rectangle, for the picture and for the pointer.</summary>
public sealed class ClipRect : Component;
