using SkiaSharp;

namespace Velmora.Engine;

/// <summary>Draws graphics with reused paints. Inside a graphic the canvas has the node's origin and y down.</summary>
internal sealed class Painter
{
    private const int MaxCachedFilters = 512;

    private static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);

    private readonly Dictionary<(SKColor Tint, bool Gray), SKColorFilter> filters = [];
    private readonly SKPaint paint = new() { StrokeJoin = SKStrokeJoin.Round };

    // Pictures carry their own soft edges, and smoothing the quads would show the seams of a nine-slice.
    private readonly SKPaint picturePaint = new() { IsAntialias = false };
    private (Color Tint, bool Gray)? pictureLook;
    private SKCanvas? canvas;
    private Matrix3x2 matrix;
    private Color color;
    private float groupAlpha;
    private bool gray;

    public static SKSamplingOptions Smooth { get; } = new(SKFilterMode.Linear);

    public SKCanvas Canvas => canvas ?? throw new InvalidOperationException("Nothing is being painted.");

    /// <summary>Pixels to a unit of the graphic being drawn.</summary>
    public float Scale { get; private set; }

    public void Paint(SKCanvas target, Matrix3x2 view, ReadOnlySpan<DrawList.Item> items)
    {
        canvas = target;
        Rect? clip = null;
        var depth = target.Save();
        foreach (var item in items)
        {
            if (item.Clip != clip)
            {
                clip = item.Clip;
                var pixels = item.Clip.Transform(view);
                target.RestoreToCount(depth);
                target.Save();
                target.ClipRect(SKRect.Create(pixels.X, pixels.Y, pixels.Width, pixels.Height));
            }

            matrix = FlipY * item.Graphic.Node.WorldMatrix * view;
            Scale = MathF.Max(new Vector2(matrix.M11, matrix.M12).Length(), new Vector2(matrix.M21, matrix.M22).Length());
            (color, groupAlpha, gray) = (item.Graphic.Color, item.Alpha, item.Graphic.Material == Material.Gray);
            target.SetMatrix(matrix.ToSkia());
            Log.Guard((item.Graphic, Painter: this), static call => call.Graphic.Draw(call.Painter));
        }

        target.RestoreToCount(depth);
    }

    /// <summary>Sets a transform within the graphic's own space, in place of the last one.</summary>
    public void Transform(in Matrix3x2 local) => Canvas.SetMatrix((local * matrix).ToSkia());

    /// <summary>The paint for a shape. The graphic's own alpha applies, whatever the colour.</summary>
    public SKPaint Fill(Color fill, SKShader? shader = null)
    {
        paint.IsAntialias = true;
        paint.Style = SKPaintStyle.Fill;
        paint.Color = fill.WithAlpha(fill.A * color.A * groupAlpha).ToSkia();
        paint.Shader = shader;
        paint.ColorFilter = Filter(SKColors.White);
        return paint;
    }

    public SKPaint Stroke(Color stroke, float width)
    {
        Fill(stroke);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        return paint;
    }

    /// <summary>The paint for a picture, tinted with the graphic's colour.</summary>
    public SKPaint Tint(float alpha = 1)
    {
        // Most pictures of a frame are drawn alike, and every change of a paint is a native call.
        var wanted = (Tint: color.WithAlpha(alpha * color.A * groupAlpha), Gray: gray);
        if (wanted != pictureLook)
        {
            pictureLook = wanted;
            picturePaint.Color = Color.White.WithAlpha(wanted.Tint.A).ToSkia();
            picturePaint.ColorFilter = Filter(color.WithAlpha(1).ToSkia());
        }

        return picturePaint;
    }

    public void DrawImage(SKImage image, SKRect source, SKRect destination, SKPaint with) =>
        Canvas.DrawImage(image, source, destination, Smooth, with);

    public void DrawImage(SKImage image, SKRect destination, SKPaint with) => Canvas.DrawImage(image, destination, Smooth, with);

    private static SKColorFilter CreateFilter(SKColor tint, bool gray)
    {
        float r = tint.Red / 255f, g = tint.Green / 255f, b = tint.Blue / 255f;
        if (!gray)
        {
            return SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
        }

        float[] luminance = [0.299f * r, 0.587f * g, 0.114f * b, 0, 0];
        return SKColorFilter.CreateColorMatrix((float[])[.. luminance, .. luminance, .. luminance, 0, 0, 0, 1, 0]);
    }

    private SKColorFilter? Filter(SKColor tint)
    {
        if (tint == SKColors.White && !gray)
        {
            return null;
        }

        if (!filters.TryGetValue((tint, gray), out var filter))
        {
            // Colour tweens pass through many tints that never come back.
            if (filters.Count >= MaxCachedFilters)
            {
                filters.Values.ToList().ForEach(old => old.Dispose());
                filters.Clear();
            }

            filters[(tint, gray)] = filter = CreateFilter(tint, gray);
        }

        return filter;
    }
}
