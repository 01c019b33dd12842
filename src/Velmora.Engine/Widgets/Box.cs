using SkiaSharp;

namespace Velmora.Engine;

/// <summary>A rectangle in the graphic's colour, with optional round corners, gradient and border.</summary>
public sealed class Box : Graphic
{
    private static readonly Stamps<Look> Stamps = new();

    private StampScale scale;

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
        var rect = Node.Rect;
        if (MathF.Min(rect.Width, rect.Height) <= BorderWidth)
        {
            return;
        }

        // The stamp holds the two ends, and its middle column is stretched between them.
        scale.Follow(painter);
        var size = new Vector2(scale.Whole(rect.Width), scale.Whole(rect.Height));
        var end = scale.Whole(MathF.Min(Radius, size.Y / 2) + BorderWidth + 2 / scale.Value);
        var stampSize = new SKSize(MathF.Min(size.X, 2 * end), size.Y);
        var look = new Look(stampSize, Radius, Color.WithAlpha(1), BottomColor, BorderColor, BorderWidth);
        var stamp = Stamps.Get(look, scale.Value, SKRect.Create(stampSize), look, static (look, canvas) => look.Draw(canvas));

        // A square box keeps its exact edges, which often meet those of its neighbours.
        var onPixels = scale.IsExact && Radius > 0;
        size = onPixels ? size : rect.Size;
        painter.MoveTo(rect.Left, -rect.Top, onPixels);
        var middle = MathF.Floor(stamp.Source.MidX);
        var left = MathF.Min(size.X, middle / scale.Value);
        var right = MathF.Max(left, size.X - (stamp.Source.Width - middle) / scale.Value);
        ReadOnlySpan<float> from = [0, middle, middle - 0.5f, middle + 0.5f, middle, stamp.Source.Width];
        ReadOnlySpan<float> to = [0, left, right, size.X];
        for (var part = 0; part < 3; part++)
        {
            var source = stamp.Source with { Left = from[2 * part], Right = from[2 * part + 1] };
            painter.DrawUntinted(stamp.Image, source, new SKRect(to[part], 0, to[part + 1], size.Y));
        }
    }

    private readonly record struct Look(SKSize Size, float Radius, Color Top, Color? Bottom, Color Border, float BorderWidth)
    {
        public void Draw(SKCanvas canvas)
        {
            var rect = SKRect.Inflate(SKRect.Create(Size), -BorderWidth / 2, -BorderWidth / 2);
            var radius = MathF.Min(Radius, MathF.Min(rect.Width, rect.Height) / 2);
            var fill = Bottom is { } bottom ? Paints.Gradient(Top, bottom, rect.Top, rect.Bottom) : Paints.Fill(Top);
            canvas.DrawRoundRect(rect, radius, radius, fill);
            if (BorderWidth > 0)
            {
                canvas.DrawRoundRect(rect, radius, radius, Paints.Stroke(Border, BorderWidth));
            }
        }
    }
}
