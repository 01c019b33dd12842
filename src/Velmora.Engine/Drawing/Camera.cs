namespace Velmora.Engine;

/// <summary>A view of the world. The canvas is letterboxed, so every camera sees exactly the canvas.</summary>
public sealed class Camera : Component
{
    /// <summary>Half the height that the camera was asked to show, in world units.</summary>
    public float OrthographicSize { get; set; } = Display.Height / 2f;
}
