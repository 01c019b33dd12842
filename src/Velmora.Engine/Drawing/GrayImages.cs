/*
 * Grays images and colours with the same weights, so that a picture and its tint match, and keeps
 * the gray images in a table whose weak keys do not hold the originals in memory.
 */
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Velmora.Engine;

/// <summary>Copies of images without their colour. A copy lives as long as its original.</summary>
internal static class GrayImages
{
    /// <summary>
    /// The three weights add up to 1, so white stays white, while pure red becomes 0.299 in each
    /// component.
    /// </summary>
    private const float Red = 0.299f;
    private const float Green = 0.587f;
    private const float Blue = 0.114f;

    private static readonly ConditionalWeakTable<SKImage, SKImage> Copies = [];

    public static SKImage Of(SKImage image) => Copies.GetOrAdd(image, Copy);

    public static Color Of(Color color)
    {
        var luminance = Red * color.R + Green * color.G + Blue * color.B;
        return new Color(luminance, luminance, luminance, color.A);
    }

    private static SKImage Copy(SKImage image)
    {
        float[] luminance = [Red, Green, Blue, 0, 0];
        // Each row of five makes one output channel from red, green, blue, alpha and an offset;
        // the last row passes alpha through.
        using var filter = SKColorFilter.CreateColorMatrix((float[])[.. luminance, .. luminance, .. luminance, 0, 0, 0, 1, 0]);
        using var paint = new SKPaint { ColorFilter = filter };
        return Raster.Of(image.Info.Rect, 1, canvas => canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default, paint)).Image;
    }
}
