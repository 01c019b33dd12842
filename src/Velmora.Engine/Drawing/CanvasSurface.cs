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
        using var filter = Filter(quad.Tint.WithAlpha(byte.MaxValue), quad.Gray);
        using var paint = new SKPaint { Color = quad.Tint, ColorFilter = filter };
        canvas.Save();
        canvas.ClipRect(quad.Clip);
        canvas.SetMatrix(quad.Matrix.ToSkia());
        canvas.DrawImage(quad.Image, quad.Source, quad.Destination, Smooth, paint);
        canvas.Restore();
    }

    private static SKColorFilter? Filter(SKColor tint, bool gray)
    {
        if (!gray)
        {
            return tint == SKColors.White ? null : SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
        }

        float[] luminance = [0.299f * tint.Red / 255, 0.587f * tint.Green / 255, 0.114f * tint.Blue / 255, 0, 0];
        return SKColorFilter.CreateColorMatrix((float[])[.. luminance, .. luminance, .. luminance, 0, 0, 0, 1, 0]);
    }
}
