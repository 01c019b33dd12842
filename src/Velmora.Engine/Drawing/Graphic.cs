namespace Velmora.Engine;

/// <summary>A component that draws in its node's rectangle.</summary>
public abstract class Graphic : Component
{
    /// <summary>The colour of shapes and text, and the tint of pictures.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(Math.Clamp(value, 0, 1));
    }

    /// <summary>Whether it catches the pointer, visible or not. Nothing does unless it is asked to.</summary>
    public bool RaycastTarget { get; set; }

    public Material? Material { get; set; }

    /// <summary>What it may cover, in its node's space; a graphic that lies outside the view is not drawn.</summary>
    internal virtual Rect Extent => Node.Rect;

    internal abstract void Draw(Painter painter);
}
