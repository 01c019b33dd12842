using System.Globalization;
using System.Runtime.InteropServices;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Velmora.Engine;

/// <summary>A drawing that is parsed on first use and rasterised once for each size that it is shown at.</summary>
internal sealed class VectorArt(SKRect box, Func<SKPicture> record, bool trim)
{
    private const int LowestLevel = -5;
    private const int HighestLevel = 5;
    private const int MaxSide = 4096;

    private readonly Lazy<SKPicture> picture = new(record);
    private readonly Raster?[] rasters = new Raster?[HighestLevel - LowestLevel + 1];

    /// <summary>The view box.</summary>
    public SKRect Box { get; } = box;

    /// <summary>Drawn with the view box's top left corner at the origin.</summary>
    public SKPicture Picture => picture.Value;

    public static VectorArt FromSvg(SKRect box, Func<XElement> svg, bool trim) => new(box, () => Parse(svg(), box), trim);

    public static SKRect ViewBox(XElement svg) => Numbers(svg.Attribute("viewBox")) is [var x, var y, var width, var height]
        ? SKRect.Create(x, y, width, height)
        : throw new InvalidDataException("The SVG has no viewBox.");

    public static float[] Numbers(XAttribute? list) =>
    [
        .. (list?.Value ?? "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(number => float.Parse(number, CultureInfo.InvariantCulture)),
    ];

    /// <summary>A raster that is sharp at the given pixels to a unit. Safe to call from any thread.</summary>
    public Raster At(float scale)
    {
        // Sizes go in steps of the square root of two from the display's own scale, so that a tween reuses a few of them.
        var pixelScale = Display.PixelScale;
        var level = (int)Math.Clamp(MathF.Ceiling(2 * MathF.Log2(scale / pixelScale / 1.12f)), LowestLevel, HighestLevel);
        ref var raster = ref rasters[level - LowestLevel];
        if (raster is null || raster.DisplayScale != pixelScale)
        {
            raster = Rasterise(pixelScale * MathF.Pow(2, level / 2f), pixelScale);
        }

        return raster;
    }

    private static SKPicture Parse(XElement svg, SKRect box)
    {
        svg.SetAttributeValue("width", box.Width);
        svg.SetAttributeValue("height", box.Height);
        svg.Elements().Where(element => element.Name.LocalName is "metadata" or "title").Remove();
        using var document = new SKSvg();
        using var recorder = new SKPictureRecorder();
        var parsed = document.FromSvg(svg.ToString(SaveOptions.DisableFormatting));
        recorder.BeginRecording(SKRect.Create(box.Size)).DrawPicture(parsed);
        return recorder.EndRecording();
    }

    private static SKRectI Inked(SKBitmap bitmap)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        int left = bitmap.Width, top = bitmap.Height, right = 0, bottom = 0;
        for (var y = 0; y < bitmap.Height; y++)
        {
            var row = pixels.Slice(y * bitmap.Width, bitmap.Width);
            if (row.IndexOfAnyExcept(0u) is >= 0 and var first)
            {
                (left, right) = (Math.Min(left, first), Math.Max(right, row.LastIndexOfAnyExcept(0u) + 1));
                (top, bottom) = (Math.Min(top, y), y + 1);
            }
        }

        // One clear pixel stays all round, for the filter to fade into.
        return right == 0
            ? new SKRectI(0, 0, 1, 1)
            : SKRectI.Intersect(new SKRectI(left - 1, top - 1, right + 1, bottom + 1), bitmap.Info.Rect);
    }

    private Raster Rasterise(float scale, float displayScale)
    {
        int Pixels(float units) => Math.Clamp((int)MathF.Round(units * scale), 1, MaxSide);

        using var bitmap = new SKBitmap(Pixels(Box.Width), Pixels(Box.Height), SKColorType.Rgba8888, SKAlphaType.Premul);
        var density = new SKPoint(bitmap.Width / Box.Width, bitmap.Height / Box.Height);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Scale(density);
            canvas.DrawPicture(Picture);
        }

        var kept = trim ? Inked(bitmap) : bitmap.Info.Rect;
        using var whole = bitmap.PeekPixels();
        using var part = whole.ExtractSubset(kept)!;
        var area = SKRect.Create(
            Box.Left + kept.Left / density.X, Box.Top + kept.Top / density.Y, kept.Width / density.X, kept.Height / density.Y);

        // A backdrop that is known to be opaque is drawn without blending.
        using var pixels = part.WithAlphaType(part.ComputeIsOpaque() ? SKAlphaType.Opaque : SKAlphaType.Premul);
        return new Raster(SKImage.FromPixelCopy(pixels), area, displayScale);
    }

    /// <summary>Pixels, and the part of the view box that they cover.</summary>
    public sealed record Raster(SKImage Image, SKRect Area, float DisplayScale);
}
