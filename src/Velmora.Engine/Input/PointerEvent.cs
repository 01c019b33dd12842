namespace Velmora.Engine;

/// <summary>One press of the pointer, from down to up. Positions are world points.</summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; set; }
    public Vector2 PressPosition { get; init; }

    /// <summary>The movement since the last event; for a drag's first event, since the press.</summary>
    public Vector2 Delta { get; set; }

    public float WheelNotches { get; init; }
    public bool IsDragging { get; set; }

    /// <summary>The front-most node under the pointer.</summary>
    public Node? Hit { get; set; }
}
