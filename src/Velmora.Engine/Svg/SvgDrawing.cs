/*
 * Walks an SVG element tree and turns it into Skia calls, recorded as a picture. Record indexes
 * the elements by id and starts Draw at the root. Draw settles an element's style, opacity,
 * transform and clip, then DrawContent follows a reference, visits a group's children or paints a
 * shape, so the two call each other down the tree. Content that must fade as a whole is recorded
 * by a second instance, which shares the id lookup but has a canvas of its own. A broken reference
 * or an unknown shape throws and ends the recording.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Velmora.Engine;

/// <summary>Draws the small part of SVG that docs/art.md allows, and refuses the rest.</summary>
internal sealed class SvgDrawing(ILookup<string?, XElement> byId, SKCanvas canvas)
{
    /// <summary>
    /// Bounds for recording a faded part, whose size is not known beforehand.
    /// </summary>
    private static readonly SKRect Everywhere = new(-1e5f, -1e5f, 1e5f, 1e5f);

    /// <summary>The picture has the view box's top left corner at its origin.</summary>
    public static SKPicture Record(XElement svg, SKRect box)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(box.Size));
        canvas.Translate(-box.Left, -box.Top);
        // A lookup, unlike a dictionary, accepts the null key of elements without an id, and
        // repeated ids, of which Find takes the first.
        new SvgDrawing(svg.Descendants().ToLookup(element => element.Text("id")), canvas).Draw(svg, inherited: null, opacity: 1);
        return recorder.EndRecording();
    }

    /// <summary>Whether the element draws nothing where it stands.</summary>
    public static bool IsDefinition(XElement element) =>
        element.Name.LocalName is "defs" or "linearGradient" or "radialGradient" or "clipPath" or "title" or "metadata";

    private static SKShader Gradient(XElement gradient, SKRect shape)
    {
        var stops = gradient.Elements().ToArray();
        var offsets = Array.ConvertAll(stops, stop => stop.Number("offset"));
        var colors = Array.ConvertAll(
            stops, stop => SvgValues.Color(stop.Text("stop-color") ?? "#000", stop.Number("stop-opacity", 1)));
        // Without userSpaceOnUse, gradient coordinates are fractions of the shape's bounds: with
        // left 10 and width 40, an x of 0.5 lands at 30.
        var space = gradient.Text("gradientUnits") == "userSpaceOnUse"
            ? SKMatrix.Identity
            : SKMatrix.CreateScaleTranslation(shape.Width, shape.Height, shape.Left, shape.Top);
        if (gradient.Name.LocalName == "radialGradient")
        {
            // The space matrix stretches this circle into an ellipse when the shape's bounds are
            // not square.
            var center = new SKPoint(gradient.Number("cx", 0.5f), gradient.Number("cy", 0.5f));
            var radius = gradient.Number("r", 0.5f);
            return SKShader.CreateRadialGradient(center, radius, colors, offsets, SKShaderTileMode.Clamp, space);
        }

        var start = new SKPoint(gradient.Number("x1"), gradient.Number("y1"));
        var end = new SKPoint(gradient.Number("x2", 1), gradient.Number("y2"));
        return SKShader.CreateLinearGradient(start, end, colors, offsets, SKShaderTileMode.Clamp, space);
    }

    /// <summary>What "#id" or "url(#id)" points at.</summary>
    private XElement Find(string? reference) => byId[reference?.Split('#', ')')[1] ?? ""].FirstOrDefault()
        ?? throw new InvalidDataException($"The reference \"{reference}\" leads nowhere.");

    private void Draw(XElement element, SvgStyle? inherited, float opacity)
    {
        var style = new SvgStyle(element, inherited);
        opacity *= element.Number("opacity", 1);
        canvas.Save();
        // The transform goes before the clip, because a clip path is given in the element's own,
        // already transformed space. Save and Restore keep both from reaching the next sibling.
        canvas.Concat(element.Transform());
        if (element.Text("clip-path") is { } clip)
        {
            using var area = Area(Find(clip));
            canvas.ClipPath(area, antialias: true);
        }

        DrawContent(element, style, opacity);
        canvas.Restore();
    }

    private void DrawContent(XElement element, SvgStyle style, float opacity)
    {
        var isGroup = element.Name.LocalName is "svg" or "g";
        if (element.Name.LocalName == "use")
        {
            // The target may stand in defs, as only the walk over a group's children skips
            // definitions. Opacities multiply: 0.5 here and 0.5 on the target give 0.25.
            Draw(Find(element.Text("href")), style, opacity);
        }
        else if (opacity < 1 && (isGroup || style is { Fill: not "none", Stroke: not "none" }))
        {
            // Were fill and stroke each drawn at 0.5, the stroke's inner half would cover 0.75
            // where it lies on the fill. A shape with just one of them needs no layer and takes
            // the opacity into its paint.
            DrawFaded(element, style, opacity);
        }
        else if (isGroup)
        {
            foreach (var child in element.Elements().Where(child => !IsDefinition(child)))
            {
                Draw(child, style, opacity: 1);
            }
        }
        else
        {
            DrawShape(element, style, opacity);
        }
    }

    /// <summary>Overlapping parts fade as one through a layer. Recording measures them, to keep the layer small.</summary>
    private void DrawFaded(XElement element, SvgStyle style, float opacity)
    {
        using var recorder = new SKPictureRecorder();
        // DrawContent rather than Draw, since this canvas already has the element's transform and
        // clip. Opacity 1 also keeps the call from coming back here for the same element.
        new SvgDrawing(byId, recorder.BeginRecording(Everywhere, useRTree: true)).DrawContent(element, style, opacity: 1);
        using var picture = recorder.EndRecording();
        using var paint = new SKPaint { ColorF = new SKColorF(0, 0, 0, opacity) };
        // The paint's alpha takes effect at the Restore below, when the finished layer is blended
        // onto the canvas.
        canvas.SaveLayer(SKRect.Inflate(picture.CullRect, 2, 2), paint);
        canvas.DrawPicture(picture);
        canvas.Restore();
    }

    private void DrawShape(XElement shape, SvgStyle style, float opacity)
    {
        using var path = shape.Outline();
        path.FillType = style.FillRule;
        if (style.Fill != "none")
        {
            using var fill = Paint(style.Fill, opacity * style.Number("fill-opacity", 1), path);
            canvas.DrawPath(path, fill);
        }

        if (style.Stroke != "none")
        {
            using var stroke = Paint(style.Stroke, opacity * style.Number("stroke-opacity", 1), path);
            // Without this the paint would still be in fill style, and the path would be filled a
            // second time.
            style.SetStroke(stroke);
            canvas.DrawPath(path, stroke);
        }
    }

    private SKPaint Paint(string source, float alpha, SKPath shape)
    {
        // A gradient is fitted to the bare outline, for a stroke too, so the stroke's width does
        // not count. Disposing the shader here is fine: Skia counts references, and the paint
        // holds its own. The black below then only carries the alpha.
        using var shader = source.StartsWith("url", StringComparison.Ordinal) ? Gradient(Find(source), shape.TightBounds) : null;
        var color = SvgValues.Color(shader is null ? source : "#000", alpha);
        return new SKPaint { IsAntialias = true, Color = color, Shader = shader };
    }

    /// <summary>What a clip path, or a shape in one, covers.</summary>
    private SKPath Area(XElement element)
    {
        var area = element.Name.LocalName switch
        {
            "clipPath" => element.Elements().Select(Area).Aggregate((all, next) => all.Op(next, SKPathOp.Union)),
            "use" => Area(Find(element.Text("href"))),
            _ => element.Outline(),
        };
        // Children were transformed by their own calls before the union, so this adds just the
        // element's own step. Each branch yields a fresh path, which may be changed in place and
        // which the caller disposes.
        area.Transform(element.Transform());
        return area;
    }
}
