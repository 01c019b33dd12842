using SkiaSharp;

namespace Velmora.Engine;

/// <summary>Plain text that wraps and then shrinks to fit its rectangle. A width or height of 0 sets no limit.</summary>
public sealed class Label(string text = "", float fontSize = 24) : Graphic
{
    private static readonly Stamps<Look> Stamps = new();

    private readonly TextLayout layout = new();
    private (string, Vector2, float, float, bool, TextAlign)? arrangedFor;
    private StampScale scale;

    public string Text { get; set => field = value ?? ""; } = text;
    public float FontSize { get; set; } = fontSize;
    public float MinFontSize { get; set; } = 16;
    public bool Wrap { get; set; } = true;
    public TextAlign Align { get; set; }

    /// <summary>Starts at the top of the rectangle instead of standing in its middle.</summary>
    public bool AlignTop { get; set; }

    public Color OutlineColor { get; set; }

    /// <summary>How far the outline reaches beyond the letters, as a share of the font size.</summary>
    public float OutlineWidth { get; set; }

    public Color ShadowColor { get; set; }

    /// <summary>In ems, y up.</summary>
    public Vector2 ShadowOffset { get; set; }

    /// <summary>When set, the letters take this top-to-bottom gradient in place of their colour.</summary>
    public (Color Top, Color Bottom)? Gradient { get; set; }

    /// <summary>The size that the text takes up.</summary>
    public Vector2 TextSize => Arranged.Size;

    /// <summary>The font size after shrinking.</summary>
    public float FittedFontSize => Arranged.FontSize;

    /// <summary>The lines that the text is broken into.</summary>
    public IReadOnlyList<string> Lines => [.. Arranged.Lines];

    /// <summary>It does not fit even at <see cref="MinFontSize"/>.</summary>
    public bool Overflows => Text.Length > 0 && Arranged.Overflows;

    /// <summary>Where the text lies in the node's space.</summary>
    public Rect TextRect
    {
        get
        {
            var (box, size) = (Node.Rect, TextSize);
            var left = box.Left + (box.Width - size.X) * Align.Fraction;
            return new Rect(left, AlignTop ? box.Top - size.Y : box.Center.Y - size.Y / 2, size.X, size.Y);
        }
    }

    /// <summary>
    /// What the letters, their outline and their shadow cover, in the node's space: the room that a reader sees the text
    /// take, which may be narrower or wider than <see cref="TextRect"/>. Text without letters covers a point.
    /// </summary>
    public Rect InkRect
    {
        get
        {
            var (area, layout) = (TextRect, Arranged);
            var ink = layout.Ink(Align);
            if (ink.IsEmpty)
            {
                return new Rect(area.Left, area.Top, 0, 0);
            }

            var letters = new Rect(area.Left + ink.Left, area.Top - ink.Bottom, ink.Width, ink.Height);
            var outlined = letters.Inflate(OutlineWidth * layout.FontSize);
            if (ShadowColor.A <= 0)
            {
                return outlined;
            }

            var shadow = outlined with
            {
                X = outlined.X + ShadowOffset.X * layout.FontSize,
                Y = outlined.Y + ShadowOffset.Y * layout.FontSize,
            };
            return Rect.FromCorners(Vector2.Min(outlined.Min, shadow.Min), Vector2.Max(outlined.Max, shadow.Max));
        }
    }

    internal override Rect Extent => TextRect.Inflate(FontSize / 4);

    private TextLayout Arranged
    {
        get
        {
            var wanted = (Text, Node.Size, FontSize, MinFontSize, Wrap, Align);
            if (wanted != arrangedFor)
            {
                arrangedFor = wanted;
                layout.Arrange(Text, Node.Size, FontSize, MinFontSize, Wrap);
            }

            return layout;
        }
    }

    internal override void Draw(Painter painter)
    {
        if (Text.Length == 0)
        {
            return;
        }

        // The stamp's origin is the text's top left corner. Its margin holds the outline, the shadow and tall letters.
        scale.Follow(painter);
        var area = TextRect;
        var margin = scale.Whole((0.1f + OutlineWidth + ShadowOffset.Length()) * layout.FontSize + 1);
        var bounds = new SKRect(-margin, -margin, scale.Whole(area.Width) + margin, scale.Whole(area.Height) + margin);
        var look = new Look(
            Text, area.Size, layout.FontSize, Align, Color.WithAlpha(1), Gradient,
            OutlineColor, OutlineWidth, ShadowColor, ShadowOffset);
        var stamp = Stamps.Get(look, scale.Value, bounds, this, static (label, canvas) => label.Draw(canvas));
        painter.MoveTo(area.Left, -area.Top, scale.IsExact);
        painter.DrawUntinted(stamp.Image, stamp.Source, stamp.Area);
    }

    private void Draw(SKCanvas canvas)
    {
        using var glyphs = layout.Build(Align);
        if (glyphs is null)
        {
            return;
        }

        var x = layout.Size.X * Align.Fraction;
        var stroke = 2 * OutlineWidth * layout.FontSize;
        SKPaint Backing(Color color) => stroke > 0 ? Paints.Stroke(color, stroke) : Paints.Fill(color);

        if (ShadowColor.A > 0)
        {
            var offset = ShadowOffset * layout.FontSize;
            canvas.DrawText(glyphs, x + offset.X, -offset.Y, Backing(ShadowColor));
        }

        if (stroke > 0)
        {
            canvas.DrawText(glyphs, x, 0, Backing(OutlineColor));
        }

        var margin = layout.FontSize / 4;
        var fill = Gradient is var (top, bottom)
            ? Paints.Gradient(top, bottom, margin, layout.Size.Y - margin)
            : Paints.Fill(Color.WithAlpha(1));
        canvas.DrawText(glyphs, x, 0, fill);
    }

    private readonly record struct Look(
        string Text, Vector2 Size, float FontSize, TextAlign Align, Color Color, (Color, Color)? Gradient,
        Color Outline, float OutlineWidth, Color Shadow, Vector2 ShadowOffset);
}
