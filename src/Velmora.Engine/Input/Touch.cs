namespace Velmora.Engine;

/// <summary>A finger on the screen, at a world point.</summary>
public readonly record struct Touch(Vector2 Position, TouchPhase Phase);

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}
