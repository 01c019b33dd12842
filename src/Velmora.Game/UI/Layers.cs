namespace Velmora;

/// <summary>The sorting layers, back to front.</summary>
public static class Layers
{
    public static SortingLayer Background { get; } = new("background", -1);
    public static SortingLayer Sprite { get; } = new("sprite", 1);
    public static SortingLayer Effect { get; } = new("effect", 2);
    public static SortingLayer Drag { get; } = new("drag", 3);
    public static SortingLayer Interface { get; } = new("ui", 4);
    public static SortingLayer Guide { get; } = new("guide", 5);

    /// <summary>Above the tutorial's mask, so that a message that interrupts the tutorial can still be answered.</summary>
    public static SortingLayer Dialog { get; } = new("dialog", 6);

    public static SortingLayer Top { get; } = new("top", 7);
}
