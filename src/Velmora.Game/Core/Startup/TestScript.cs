namespace Velmora.GameDebug;

/// <summary>An empty component for a developer's experiments.</summary>
public sealed class TestScript : Component;
