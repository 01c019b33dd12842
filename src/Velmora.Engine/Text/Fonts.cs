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

    /// <summary>How far the text reaches on one line, in ems.</summary>
    public static float WidthOf(string text) => text.EnumerateRunes().Sum(rune => Find(rune.Value).Advance);

    /// <summary>How tall the digits are, in ems: the measure by which a reader judges the room between two numbers.</summary>
    public static float DigitHeight => Find('0').Ink.Height;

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
        var advance = font.MeasureText([id], out var ink);
        return new Glyph(face, id, advance / MeasuringSize, SKRect.Create(
            ink.Left / MeasuringSize, ink.Top / MeasuringSize, ink.Width / MeasuringSize, ink.Height / MeasuringSize));
    }

    /// <summary>The advance and the ink are in ems; the ink is y down from the baseline.</summary>
    internal readonly record struct Glyph(Face Face, ushort Id, float Advance, SKRect Ink);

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
