namespace Velmora.Engine;

/// <summary>A rectangle in the graphic's colour, with optional round corners, gradient and border.</summary>
public sealed class Box : Graphic
{
    private Gradient? gradient;

    public Box()
    {
    }

    public Box(Color color, float radius = 0) => (Color, Radius) = (color, radius);

    public float Radius { get; set; }

    /// <summary>When set, the fill runs from the graphic's colour at the top to this one.</summary>
    public Color? BottomColor { get; set; }

    public Color BorderColor { get; set; }
    public float BorderWidth { get; set; }

    internal override void Draw(Painter painter)
    {
        var rect = Node.Rect.Inflate(-BorderWidth / 2).ToSkia();
        if (rect.Width <= 0 || rect.Height <= 0)
        {
            return;
        }

        var radius = MathF.Min(Radius, MathF.Min(rect.Width, rect.Height) / 2);
        var shader = BottomColor is { } bottom ? (gradient ??= new()).Get(Color, bottom, rect.Top, rect.Bottom) : null;
        var fill = painter.Fill(Color.WithAlpha(1), shader);
        fill.IsAntialias = radius > 0;
        painter.Canvas.DrawRoundRect(rect, radius, radius, fill);
        if (BorderWidth > 0)
        {
            painter.Canvas.DrawRoundRect(rect, radius, radius, painter.Stroke(BorderColor, BorderWidth));
        }
    }
}
