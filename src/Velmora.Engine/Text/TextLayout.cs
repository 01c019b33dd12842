using System.Runtime.InteropServices;
using SkiaSharp;

namespace Velmora.Engine;

/// <summary>Breaks a text into lines at the largest size that fits its box. A side of 0 sets no limit.</summary>
internal sealed class TextLayout
{
    private const float LineHeight = 1.18f;

    /// <summary>From the middle of a line down to its baseline, in ems; it centres capitals and ideographs.</summary>
    private const float BaselineDrop = 0.35f;

    private const string NeverFirst = "，。！？、：；）》”’…%,.!?:;)";
    private const string NeverLast = "（《“‘(";

    private static readonly SKTextBlobBuilder Builder = new();

    private readonly List<int> characters = [];
    private readonly List<Line> lines = [];
    private SKRect ink;
    private TextAlign? inkFor;

    public float FontSize { get; private set; }
    public Vector2 Size { get; private set; }
    public bool Overflows { get; private set; }

    /// <summary>The text of each line, as broken.</summary>
    public IEnumerable<string> Lines => lines.Select(line => string.Concat(
        characters.GetRange(line.Start, line.End - line.Start).Select(char.ConvertFromUtf32)));

    /// <summary>Where the letters put ink, y down from the top of the first line; empty without letters.</summary>
    public SKRect Ink(TextAlign align)
    {
        if (inkFor != align)
        {
            (ink, inkFor) = (MeasureInk(align), align);
        }

        return ink;
    }

    private SKRect MeasureInk(TextAlign align)
    {
        var ink = SKRect.Empty;
        for (var row = 0; row < lines.Count; row++)
        {
            var line = lines[row];
            var x = (Size.X - line.Width * FontSize) * align.Fraction;
            var y = ((row + 0.5f) * LineHeight + BaselineDrop) * FontSize;
            for (var index = line.Start; index < line.End; index++)
            {
                var glyph = Fonts.Find(characters[index]);
                if (!glyph.Ink.IsEmpty)
                {
                    var letter = SKRect.Create(x + glyph.Ink.Left * FontSize, y + glyph.Ink.Top * FontSize,
                        glyph.Ink.Width * FontSize, glyph.Ink.Height * FontSize);
                    ink = ink.IsEmpty ? letter : SKRect.Union(ink, letter);
                }

                x += glyph.Advance * FontSize;
            }
        }

        return ink;
    }

    public static float WidthOf(string text, float fontSize) => Fonts.WidthOf(text) * fontSize;

    public void Arrange(string text, Vector2 box, float fontSize, float minFontSize, bool wrap)
    {
        inkFor = null;
        characters.Clear();
        foreach (var rune in text.EnumerateRunes())
        {
            characters.Add(rune.Value);
        }

        for (FontSize = fontSize; ; FontSize--)
        {
            var splitWord = Break(wrap && box.X > 0 ? box.X / FontSize : float.MaxValue);
            var widest = 0f;
            foreach (var line in lines)
            {
                widest = MathF.Max(widest, line.Width);
            }

            Size = new Vector2(widest, lines.Count * LineHeight) * FontSize;

            // The leading above the first line and below the last may hang out of the box.
            var inkHeight = Size.Y - (LineHeight - 0.9f) * FontSize;
            Overflows = (box.X > 0 && Size.X > box.X + 0.5f) || (box.Y > 0 && inkHeight > box.Y);
            if (!(Overflows || splitWord) || FontSize - 1 < minFontSize)
            {
                return;
            }
        }
    }

    /// <summary>The glyphs, with y down from the top of the first line and x from the aligned edge.</summary>
    public SKTextBlob? Build(TextAlign align)
    {
        var all = CollectionsMarshal.AsSpan(characters);
        for (var row = 0; row < lines.Count; row++)
        {
            var line = lines[row];
            var x = -line.Width * FontSize * align.Fraction;
            var y = ((row + 0.5f) * LineHeight + BaselineDrop) * FontSize;
            for (var rest = all[line.Start..line.End]; !rest.IsEmpty;)
            {
                rest = rest[AddRun(rest, ref x, y)..];
            }
        }

        return Builder.Build();
    }

    private static bool IsIdeograph(int character) => character >= 0x2e80;

    private static bool IsAmong(int character, string set) => character <= char.MaxValue && set.Contains((char)character);

    private static bool CanBreakBetween(int before, int after) =>
        before == ' '
        || ((IsIdeograph(before) || IsIdeograph(after)) && !IsAmong(after, NeverFirst) && !IsAmong(before, NeverLast));

    /// <summary>Adds the leading characters that share a face, and returns how many they are.</summary>
    private int AddRun(ReadOnlySpan<int> text, ref float x, float y)
    {
        var face = Fonts.Find(text[0]).Face;
        var count = 1;
        while (count < text.Length && Fonts.Find(text[count]).Face == face)
        {
            count++;
        }

        var run = Builder.AllocateRawHorizontalRun(face.At(FontSize), count, y);
        for (var index = 0; index < count; index++)
        {
            var glyph = Fonts.Find(text[index]);
            (run.Glyphs[index], run.Positions[index]) = (glyph.Id, x);
            x += glyph.Advance * FontSize;
        }

        return count;
    }

    /// <summary>Fills the lines for a width in ems; true when a word had to be split.</summary>
    private bool Break(float limit)
    {
        lines.Clear();
        var splitWord = false;
        for (int start = 0, index = 0; index <= characters.Count; index++)
        {
            if (index == characters.Count || characters[index] == '\n')
            {
                splitWord |= BreakParagraph(start, index, limit);
                start = index + 1;
            }
        }

        return splitWord;
    }

    /// <summary>
    /// Breaks one paragraph; when that leaves a word alone on its last line, it tries narrower lines, which carry words
    /// down, and keeps the first that gives the last line company in as many lines.
    /// </summary>
    private bool BreakParagraph(int start, int end, float limit)
    {
        const int Tries = 24;
        var first = lines.Count;
        var splitWord = Fill(start, end, limit);
        var count = lines.Count - first;
        if (splitWord || count < 2 || !IsLone(lines[^1]))
        {
            return splitWord;
        }

        var kept = lines.GetRange(first, count);
        for (var tried = 0; tried < Tries; tried++)
        {
            var narrower = lines.Skip(first).Max(line => line.Width) - 1e-2f;
            lines.RemoveRange(first, lines.Count - first);
            if (Fill(start, end, narrower) || lines.Count - first > count)
            {
                break;
            }

            if (!IsLone(lines[^1]))
            {
                return false;
            }
        }

        lines.RemoveRange(first, lines.Count - first);
        lines.AddRange(kept);
        return false;
    }

    /// <summary>Fills the lines of a paragraph for a width in ems; true when a word had to be split.</summary>
    private bool Fill(int start, int end, float limit)
    {
        var splitWord = false;
        var lastBreak = start;
        var width = 0f;
        for (var index = start; index < end; index++)
        {
            var character = characters[index];
            if (index > start && CanBreakAt(index))
            {
                lastBreak = index;
            }

            width += Fonts.Find(character).Advance;
            if (width > limit + 1e-3f && index > start && character != ' ')
            {
                splitWord |= lastBreak <= start;
                var stop = lastBreak > start ? lastBreak : index;
                AddLine(start, stop);
                (start, width) = (stop, Measure(stop, index + 1));
            }
        }

        AddLine(start, end);
        return splitWord;
    }

    /// <summary>A number keeps the word after it, its unit or what it counts: "10 SP" never breaks.</summary>
    private bool CanBreakAt(int index)
    {
        var before = index - 1;
        while (before > 0 && characters[before] == ' ')
        {
            before--;
        }

        return CanBreakBetween(characters[index - 1], characters[index]) && !char.IsAsciiDigit((char)characters[before]);
    }

    /// <summary>A line that could not be broken anywhere holds one word, or one ideograph with its marks.</summary>
    private bool IsLone(Line line)
    {
        for (var index = line.Start + 1; index < line.End; index++)
        {
            if (CanBreakAt(index))
            {
                return false;
            }
        }

        return line.End > line.Start;
    }

    private void AddLine(int start, int end)
    {
        while (end > start && characters[end - 1] == ' ')
        {
            end--;
        }

        lines.Add(new Line(start, end, Measure(start, end)));
    }

    private float Measure(int start, int end)
    {
        var width = 0f;
        for (var index = start; index < end; index++)
        {
            width += Fonts.Find(characters[index]).Advance;
        }

        return width;
    }

    private readonly record struct Line(int Start, int End, float Width);
}
