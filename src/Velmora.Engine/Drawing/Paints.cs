using SkiaSharp;

namespace Velmora.Engine;

/// <summary>The paint that stamps are drawn with. There is only one, so it is valid until the next call.</summary>
internal static class Paints
{
    private static readonly SKPaint Paint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };

    public static SKPaint Fill(Color color)
    {
        (Paint.Style, Paint.Color, Paint.Shader) = (SKPaintStyle.Fill, color.ToSkia(), null);
        return Paint;
    }

    public static SKPaint Stroke(Color color, float width)
    {
        Fill(color);
        (Paint.Style, Paint.StrokeWidth) = (SKPaintStyle.Stroke, width);
        return Paint;
    }

    public static SKPaint Gradient(Color top, Color bottom, float topY, float bottomY)
    {
        SKColor[] ends = [top.WithAlpha(1).ToSkia(), bottom.ToSkia()];
        using var shader = SKShader.CreateLinearGradient(new(0, topY), new(0, bottomY), ends, SKShaderTileMode.Clamp);
        Fill(Color.White).Shader = shader;
        return Paint;
    }
}
