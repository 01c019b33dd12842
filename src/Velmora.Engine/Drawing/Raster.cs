using SkiaSharp;

namespace Velmora.Engine;

/// <summary>Pixels, and the area of a drawing that they cover.</summary>
internal sealed record Raster(SKImage Image, SKRect Area)
{
    /// <summary>No graphics card that can run the game refuses a texture of this side.</summary>
    public const int MaxSide = 4096;

    /// <summary>All of the image, in pixels.</summary>
    public SKRect Source { get; } = SKRect.Create(Image.Width, Image.Height);

    public static Raster Of(SKRect area, float scale, Action<SKCanvas> draw)
    {
        using var bitmap = Render(area, scale, draw);
        return Of(bitmap, area);
    }

    /// <summary>Takes the bitmap's pixels over without a copy.</summary>
    public static Raster Of(SKBitmap bitmap, SKRect area)
    {
        bitmap.SetImmutable();
        return new Raster(SKImage.FromBitmap(bitmap), area);
    }

    /// <summary>Draws an area into the whole number of pixels that is nearest to the given pixels to a unit.</summary>
    public static SKBitmap Render(SKRect area, float scale, Action<SKCanvas> draw)
    {
        int Pixels(float units) => Math.Clamp((int)MathF.Round(units * scale), 1, MaxSide);

        var bitmap = new SKBitmap(Pixels(area.Width), Pixels(area.Height), SKColorType.Bgra8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(bitmap.Width / area.Width, bitmap.Height / area.Height);
        canvas.Translate(-area.Left, -area.Top);
        draw(canvas);
        return bitmap;
    }
}
