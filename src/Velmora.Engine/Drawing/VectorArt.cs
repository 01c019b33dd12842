using System.Runtime.InteropServices;
using System.Xml.Linq;
using SkiaSharp;

namespace Velmora.Engine;

/// <summary>A drawing that is parsed on first use and rasterised once for each size that it is shown at.</summary>
internal sealed class VectorArt(SKRect box, Func<SKPicture> record, bool trim)
{
    private const int LowestLevel = -5;
    private const int HighestLevel = 5;

    private readonly Lazy<SKPicture> picture = new(record);
    private readonly Level?[] levels = new Level?[HighestLevel - LowestLevel + 1];
    private volatile Raster? sharpest;

    /// <summary>The view box.</summary>
    public SKRect Box { get; } = box;

    /// <summary>Drawn with the view box's top left corner at the origin.</summary>
    public SKPicture Picture => picture.Value;

    public static VectorArt FromSvg(SKRect box, Func<XElement> svg, bool trim) =>
        new(box, () => SvgDrawing.Record(svg(), box), trim);

    /// <summary>A raster that is sharp at the given pixels to a unit. Safe to call from any thread.</summary>
    public Raster At(float scale) => LevelFor(scale).Raster.Value;

    /// <summary>The same without a stall: while it is being made on another thread, the sharpest so far stands in.</summary>
    public Raster Soon(float scale)
    {
        var level = LevelFor(scale);
        if (level.Raster.IsValueCreated || sharpest is not { } standIn)
        {
            return level.Raster.Value;
        }

        level.Begin();
        return standIn;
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

    private Level LevelFor(float scale)
    {
        // Sizes go in steps of the square root of two from the display's own scale, so that a tween reuses a few of them.
        var pixelScale = Display.PixelScale;
        var step = (int)Math.Clamp(MathF.Ceiling(2 * MathF.Log2(scale / pixelScale / 1.12f)), LowestLevel, HighestLevel);
        ref var level = ref levels[step - LowestLevel];
        return level?.DisplayScale == pixelScale ? level : level = new Level(this, step, pixelScale);
    }

    private Raster Rasterise(float scale)
    {
        using var bitmap = Raster.Render(SKRect.Create(Box.Size), scale, canvas => canvas.DrawPicture(Picture));
        var density = new SKPoint(bitmap.Width / Box.Width, bitmap.Height / Box.Height);
        var kept = trim ? Inked(bitmap) : bitmap.Info.Rect;
        using var whole = bitmap.PeekPixels();
        using var part = whole.ExtractSubset(kept)!;
        var area = SKRect.Create(
            Box.Left + kept.Left / density.X, Box.Top + kept.Top / density.Y, kept.Width / density.X, kept.Height / density.Y);

        // A backdrop that is known to be opaque is drawn without blending.
        var alpha = part.ComputeIsOpaque() ? SKAlphaType.Opaque : SKAlphaType.Premul;
        using var packed = new SKBitmap(part.Info.WithAlphaType(alpha));
        part.ReadPixels(part.Info, packed.GetPixels(), packed.RowBytes);
        var raster = Raster.Of(packed, area);
        sharpest = sharpest?.Source.Width > raster.Source.Width ? sharpest : raster;
        return raster;
    }

    private sealed class Level(VectorArt art, int step, float displayScale)
    {
        private Task? work;

        public float DisplayScale { get; } = displayScale;
        public Lazy<Raster> Raster { get; } = new(() => art.Rasterise(displayScale * MathF.Pow(2, step / 2f)));

        public void Begin() => work ??= Task.Run(() => Raster.Value);
    }
}
