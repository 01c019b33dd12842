using SkiaSharp;

namespace Velmora.Engine;

/// <summary>Draws without a window, for pictures that are saved.</summary>
public sealed class CanvasSurface(SKCanvas canvas, Vector2 size) : ISurface
{
    internal static SKSamplingOptions Smooth { get; } = new(SKFilterMode.Linear);

    public Vector2 Size => size;
    public bool IsLive => false;

    public void Clear(Color color) => canvas.Clear(color.ToSkia());

    public void Draw(in Quad quad)
    {
        var tint = quad.Tint.WithAlpha(byte.MaxValue);
        // An image takes only the alpha of the paint's colour, so a filter multiplies the rest of
        // the tint in; white would change nothing.
        using var filter = tint == SKColors.White ? null : SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
        using var paint = new SKPaint { Color = quad.Tint, ColorFilter = filter };
        canvas.Save();
        // The clip is in surface pixels, so it must be set before the matrix, which would
        // transform it.
        canvas.ClipRect(quad.Clip);
        canvas.SetMatrix(quad.Matrix.ToSkia());
        canvas.DrawImage(quad.Image, quad.Source, quad.Destination, Smooth, paint);
        canvas.Restore();
    }
}
