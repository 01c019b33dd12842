using SkiaSharp;

namespace Velmora.Engine;

/// <summary>The canvas that everything is laid out on, and the way from it to pixels.</summary>
public static class Display
{
    public const int Width = 640;
    public const int Height = 1136;

    public static Vector2 Size => new(Width, Height);

    /// <summary>The canvas in world units.</summary>
    public static Rect Bounds => Rect.Around(Vector2.Zero, Size);

    /// <summary>Pixels to a canvas unit that art is rasterised for. The host sets it; every change costs new rasters.</summary>
    public static float PixelScale { get; set; } = 1;

    /// <summary>The colour of the bars beside a canvas that does not fill its surface.</summary>
    public static Color Letterbox { get; set; } = Color.Black;

    /// <summary>Maps world points to the pixels of a surface, with the canvas as large as fits in its middle.</summary>
    public static Matrix3x2 View(Vector2 surfaceSize)
    {
        var scale = MathF.Min(surfaceSize.X / Width, surfaceSize.Y / Height);
        return new Matrix3x2(scale, 0, 0, -scale, surfaceSize.X / 2, surfaceSize.Y / 2);
    }

    public static void Draw(ISurface surface)
    {
        surface.Clear(Letterbox);
        new Painter(surface).Paint(DrawList.Collect(DrawList.Purpose.Picture));
    }

    /// <summary>Draws the scene without a window and returns it as a PNG.</summary>
    public static byte[] Capture(float scale = 1)
    {
        PixelScale = scale;
        var info = new SKImageInfo((int)(Width * scale), (int)(Height * scale));
        using var surface = SKSurface.Create(info);
        Draw(new CanvasSurface(surface.Canvas, new Vector2(info.Width, info.Height)));
        using var image = surface.Snapshot();
        using var png = image.Encode();
        return png.ToArray();
    }

    /// <summary>The graphics that the player can see, back to front, each with the part of the world it is clipped to.</summary>
    public static List<(Graphic Graphic, Rect Clip)> Visible() =>
        [.. DrawList.Collect(DrawList.Purpose.Picture).ToArray().Select(item => (item.Graphic, item.Clip))];
}
