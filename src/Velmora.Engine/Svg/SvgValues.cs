/*
 * Turns attribute text into the numbers, colours, matrices and paths that the drawing code hands
 * to Skia. Text does the lookup, the number readers parse what it finds, and Transform and Outline
 * build geometry from those. Parsing ignores the system's language, so "0.5" reads alike
 * everywhere. An absent attribute mostly takes a default, while malformed text throws.
 */
using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;

namespace Velmora.Engine;

/// <summary>Reads the attributes of SVG elements.</summary>
internal static class SvgValues
{
    public static string? Text(this XElement element, string name) => element.Attribute(name)?.Value;

    /// <summary>
    /// The fallback stands in only for an absent attribute; a present one that is no plain number,
    /// such as "12px", throws.
    /// </summary>
    public static float Number(this XElement element, string name, float fallback = 0) =>
        element.Text(name) is { } text ? float.Parse(text, CultureInfo.InvariantCulture) : fallback;

    public static float[] Numbers(string? list) => Array.ConvertAll(
        (list ?? "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries),
        number => float.Parse(number, CultureInfo.InvariantCulture));

    public static SKRect ViewBox(string? text) => Numbers(text) is [var x, var y, var width, var height]
        ? SKRect.Create(x, y, width, height)
        : throw new InvalidDataException("The SVG has no viewBox.");

    /// <summary>
    /// Adding 0.5 rounds instead of cutting off: alpha 0.5 gives 128, and 1 still gives 255. Alpha
    /// must lie between 0 and 1.
    /// </summary>
    public static SKColor Color(string hex, float alpha) => SKColor.TryParse(hex, out var color)
        ? color.WithAlpha((byte)(alpha * byte.MaxValue + 0.5f))
        : throw new InvalidDataException($"The colour \"{hex}\" is not written as #rgb or #rrggbb.");

    /// <summary>From the element's space to its parent's.</summary>
    public static SKMatrix Transform(this XElement element)
    {
        var matrix = SKMatrix.Identity;
        // "translate(10) scale(2)" splits into name and argument pairs plus an empty last word,
        // which the loop's bound leaves out. No attribute gives one empty word, hence the
        // identity.
        var words = (element.Text("transform") ?? "").Split(['(', ')'], StringSplitOptions.TrimEntries);
        for (var index = 0; index + 1 < words.Length; index += 2)
        {
            // PreConcat lets the step written last act first: under "translate(10) scale(2)", x =
            // 3 becomes 6, then 16. SVG lists a matrix by columns and SKMatrix takes rows, hence
            // the changed order of its letters.
            matrix = matrix.PreConcat((words[index], Numbers(words[index + 1])) switch
            {
                ("translate", [var x]) => SKMatrix.CreateTranslation(x, 0),
                ("translate", [var x, var y]) => SKMatrix.CreateTranslation(x, y),
                ("scale", [var both]) => SKMatrix.CreateScale(both, both),
                ("scale", [var x, var y]) => SKMatrix.CreateScale(x, y),
                ("rotate", [var degrees]) => SKMatrix.CreateRotationDegrees(degrees),
                ("rotate", [var degrees, var x, var y]) => SKMatrix.CreateRotationDegrees(degrees, x, y),
                ("matrix", [var a, var b, var c, var d, var x, var y]) => new SKMatrix(a, c, x, b, d, y, 0, 0, 1),
                _ => throw new InvalidDataException($"The transform \"{element.Text("transform")}\" cannot be read."),
            });
        }

        // The offset of a use acts before its transform, so x = 5 under "scale(2)" moves the
        // content by 10.
        return element.Name.LocalName == "use"
            ? matrix.PreConcat(SKMatrix.CreateTranslation(element.Number("x"), element.Number("y")))
            : matrix;
    }

    /// <summary>The outline of a shape.</summary>
    public static SKPath Outline(this XElement shape)
    {
        if (shape.Name.LocalName == "path")
        {
            return SKPath.ParseSvgPathData(shape.Text("d") ?? "")
                ?? throw new InvalidDataException($"The path \"{shape.Text("d")}\" cannot be read.");
        }

        using var path = new SKPathBuilder();
        if (shape.Name.LocalName == "rect")
        {
            var rect = SKRect.Create(shape.Number("x"), shape.Number("y"), shape.Number("width"), shape.Number("height"));
            // A missing radius copies the other, and with neither the corners are square. Each is
            // then capped at half its side: 10 on a width of 12 becomes 6.
            var (rx, ry) = (shape.Number("rx", shape.Number("ry")), shape.Number("ry", shape.Number("rx")));
            using var rounded = new SKRoundRect(rect, MathF.Min(rx, rect.Width / 2), MathF.Min(ry, rect.Height / 2));
            path.AddRoundRect(rounded, SKPathDirection.Clockwise, 0);
        }
        else if (shape.Name.LocalName is "circle" or "ellipse")
        {
            // A circle has only r, which serves as both radii.
            var (rx, ry) = (shape.Number("rx", shape.Number("r")), shape.Number("ry", shape.Number("r")));
            path.AddOval(SKRect.Create(shape.Number("cx") - rx, shape.Number("cy") - ry, 2 * rx, 2 * ry));
        }
        else
        {
            throw new InvalidDataException($"<{shape.Name.LocalName}> is not among the elements that are drawn.");
        }

        return path.Detach();
    }
}
