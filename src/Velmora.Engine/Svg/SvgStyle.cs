using System.Xml.Linq;
using SkiaSharp;

namespace Velmora.Engine;

/// <summary>The attributes that an element hands down to its children, and to what it repeats with <c>use</c>.</summary>
internal sealed class SvgStyle(XElement element, SvgStyle? inherited)
{
    public string Fill => Text("fill") ?? "#000";
    public string Stroke => Number("stroke-width", 1) > 0 ? Text("stroke") ?? "none" : "none";
    public SKPathFillType FillRule => Text("fill-rule") == "evenodd" ? SKPathFillType.EvenOdd : SKPathFillType.Winding;

    public float Number(string name, float fallback) => Text(name) is { } text ? SvgValues.Numbers(text)[0] : fallback;

    public void SetStroke(SKPaint paint)
    {
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = Number("stroke-width", 1);
        paint.StrokeCap = Enum.Parse<SKStrokeCap>(Text("stroke-linecap") ?? "butt", ignoreCase: true);
        paint.StrokeJoin = Enum.Parse<SKStrokeJoin>(Text("stroke-linejoin") ?? "miter", ignoreCase: true);
        if (Text("stroke-dasharray") is { } list and not "none")
        {
            // An odd number of lengths takes two rounds to repeat.
            var lengths = SvgValues.Numbers(list);
            using var dashes = SKPathEffect.CreateDash([.. lengths, .. lengths], Number("stroke-dashoffset", 0));
            paint.PathEffect = dashes;
        }
    }

    private string? Text(string name) => element.Text(name) ?? inherited?.Text(name);
}
