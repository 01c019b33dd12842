using SkiaSharp;

namespace Velmora.Engine;

/// <summary>The display face and its fallback, with each character's glyph and width looked up once.</summary>
public static class Fonts
{
    private const float MeasuringSize = 256;

    // The fallback's ideographs fill their square, and would look larger than the Latin letters beside them.
    private static readonly Face[] Faces = [new("LilitaOne", 1), new("NotoSansSC", 0.92f)];
    private static readonly Dictionary<int, Glyph> Glyphs = [];

    public static bool CanDraw(int codePoint) => Find(codePoint).Id != 0;

    internal static Glyph Find(int codePoint)
    {
        if (!Glyphs.TryGetValue(codePoint, out var glyph))
        {
            Glyphs[codePoint] = glyph = Measure(codePoint);
        }

        return glyph;
    }

    private static Glyph Measure(int codePoint)
    {
        var face = Array.Find(Faces, face => face.At(MeasuringSize).GetGlyph(codePoint) != 0) ?? Faces[0];
        var font = face.At(MeasuringSize);
        var id = font.GetGlyph(codePoint);
        return new Glyph(face, id, font.MeasureText([id]) / MeasuringSize);
    }

    /// <summary>The advance is in ems.</summary>
    internal readonly record struct Glyph(Face Face, ushort Id, float Advance);

    internal sealed class Face(string file, float scale)
    {
        private SKFont? font;

        /// <summary>The face's one font object, set to a size.</summary>
        public SKFont At(float size)
        {
            font ??= new SKFont(SKTypeface.FromFile(Content.PathOf($"fonts/{file}.ttf")))
            {
                Hinting = SKFontHinting.None,
                LinearMetrics = true,
                Subpixel = true,
            };
            font.Size = size * scale;
            return font;
        }
    }
}
