using SkiaSharp;

namespace Velmora.Engine;

/// <summary>Plain text that wraps and then shrinks to fit its rectangle. A width or height of 0 sets no limit.</summary>
public sealed class Label(string text = "", float fontSize = 24) : Graphic
{
    private readonly TextLayout layout = new();
    private (string, Vector2, float, float, bool, TextAlign)? arrangedFor;
    private SKTextBlob? glyphs;
    private Gradient? gradient;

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
                DropGlyphs();
            }

            return layout;
        }
    }

    internal override void Draw(Painter painter)
    {
        var area = TextRect;
        if ((glyphs ??= layout.Build(Align)) is null)
        {
            return;
        }

        var x = area.Left + area.Width * Align.Fraction;
        var stroke = 2 * OutlineWidth * layout.FontSize;
        SKPaint Backing(Color color) => stroke > 0 ? painter.Stroke(color, stroke) : painter.Fill(color);

        if (ShadowColor.A > 0)
        {
            var offset = ShadowOffset * layout.FontSize;
            painter.Canvas.DrawText(glyphs, x + offset.X, -area.Top - offset.Y, Backing(ShadowColor));
        }

        if (stroke > 0)
        {
            painter.Canvas.DrawText(glyphs, x, -area.Top, Backing(OutlineColor));
        }

        var margin = layout.FontSize / 4;
        var shader = Gradient is var (top, bottom)
            ? (gradient ??= new()).Get(top, bottom, margin - area.Top, -margin - area.Bottom)
            : null;
        painter.Canvas.DrawText(glyphs, x, -area.Top, painter.Fill(Color.WithAlpha(1), shader));
    }

    protected override void OnDestroy() => DropGlyphs();

    private void DropGlyphs()
    {
        glyphs?.Dispose();
        glyphs = null;
    }
}
