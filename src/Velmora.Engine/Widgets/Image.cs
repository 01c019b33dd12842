using SkiaSharp;

namespace Velmora.Engine;

/// <summary>A sprite in a rectangle. One with slice borders stretches; any other keeps its shape unless told not to.</summary>
public sealed class Image : Graphic
{
    public Image()
    {
    }

    /// <summary>An image on a node of its own, at the sprite's native size.</summary>
    public Image(Sprite? sprite)
    {
        Sprite = sprite;
        SetNativeSize();
    }

    /// <summary>The same for a file of the art folder, such as "icon/coin".</summary>
    public Image(string art)
        : this(Content.Sprite(art))
    {
    }

    /// <summary>Without one, nothing is drawn.</summary>
    public Sprite? Sprite { get; set; }

    public bool PreserveAspect { get; set; } = true;

    /// <summary>The share that is shown, from the left or from the bottom.</summary>
    public float FillAmount { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    public Axis FillAxis { get; set; }

    public void SetNativeSize() => Node.Size = Sprite?.Size ?? Node.Size;

    internal override void Draw(Painter painter)
    {
        var rect = Node.Rect;
        if (Sprite is null || FillAmount <= 0 || rect is not { Width: > 0, Height: > 0 })
        {
            return;
        }

        if (FillAmount < 1)
        {
            painter.Clip(FillAxis == Axis.Horizontal
                ? rect with { Width = rect.Width * FillAmount }
                : rect with { Height = rect.Height * FillAmount });
        }

        if (Sprite.Border != default)
        {
            DrawSliced(painter, Sprite, rect.ToSkia());
        }
        else
        {
            var stretch = rect.Size / Sprite.Size;
            var scale = PreserveAspect ? new Vector2(MathF.Min(stretch.X, stretch.Y)) : stretch;
            Sprite.Draw(painter, rect.Center, scale);
        }
    }

    private static void DrawSliced(Painter painter, Sprite sprite, SKRect to)
    {
        // In a rectangle too small for its borders, the corners shrink evenly and so stay round.
        var border = sprite.Border;
        var fit = MathF.Min(1, MathF.Min(to.Width / border.Total.X, to.Height / border.Total.Y));
        var raster = painter.RasterOf(sprite.Art, fit);
        var pixels = raster.Source;
        float densityX = pixels.Width / sprite.Size.X, densityY = pixels.Height / sprite.Size.Y;
        Span<float> fromX = [0, border.Left * densityX, pixels.Width - border.Right * densityX, pixels.Width];
        Span<float> fromY = [0, border.Top * densityY, pixels.Height - border.Bottom * densityY, pixels.Height];
        Span<float> toX = [to.Left, to.Left + border.Left * fit, to.Right - border.Right * fit, to.Right];
        Span<float> toY = [to.Top, to.Top + border.Top * fit, to.Bottom - border.Bottom * fit, to.Bottom];
        for (var cell = 0; cell < 9; cell++)
        {
            var (row, column) = Math.DivRem(cell, 3);
            var source = new SKRect(fromX[column], fromY[row], fromX[column + 1], fromY[row + 1]);
            painter.Draw(raster.Image, source, new SKRect(toX[column], toY[row], toX[column + 1], toY[row + 1]));
        }
    }
}
