/*
 * Loads an SVG figure as a tree of parts, a list of drawable layers and its clips, and poses it at
 * any moment of a clip. The constructor walks the drawing with Split, which appends the parts and
 * gathers neighbouring shapes into runs; Extract then cuts each run out of the drawing as one
 * layer. Pose turns a clip and a moment into a matrix and an alpha per part, and Record draws the
 * layers with them. Layers, clips and poses all refer to a part by its index in Parts, so that
 * order must stay fixed after loading.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Velmora.Engine;

/// <summary>A figure's parts, the layers that draw them, and its clips. docs/art.md describes the file.</summary>
public sealed class RigData
{
    private const string RootPart = "root";

    /// <summary>
    /// In the drawing's own coordinates, y down; Bounds is the same rectangle flipped.
    /// </summary>
    private readonly SKRect box;

    private RigData(string path)
    {
        Name = Path.GetFileNameWithoutExtension(path);
        var svg = XElement.Load(path);
        box = SvgValues.ViewBox(svg.Text("viewBox"));
        // Must be index 0 before Split runs, since shapes outside any part are assigned to index
        // 0.
        Parts.Add(new Part(RootPart, -1, Vector2.Zero, 1));

        var runs = new List<(int Part, HashSet<XElement> Shapes)>();
        Split(svg, 0, runs);
        // Extract gives null only for an emptied branch; the top element always receives a defs
        // child, hence the "!".
        Layers = [.. runs.Select(run => (run.Part, VectorArt.FromSvg(box, () => Extract(svg, run.Shapes)!, trim: true)))];

        var script = svg.Elements().FirstOrDefault(element => element.Name.LocalName == "metadata")?.Value ?? "";
        // Runs after Split, because the names are passed in part order.
        Clips = ClipReader.Read(path, script, [.. Parts.Select(part => part.Name)]);
    }

    public string Name { get; }
    public IReadOnlyList<Clip> Clips { get; }

    /// <summary>The view box, y up.</summary>
    public Rect Bounds => new(box.Left, -box.Bottom, box.Width, box.Height);

    /// <summary>Parents come before their children.</summary>
    internal List<Part> Parts { get; } = [];

    /// <summary>
    /// In drawing order, back to front. A part has several layers when other parts are drawn
    /// between its shapes.
    /// </summary>
    internal (int Part, VectorArt Art)[] Layers { get; }

    /// <summary>Clips move parts beyond the view box.</summary>
    internal Rect Extent => Bounds.Inflate(MathF.Max(box.Width, box.Height) / 2);

    public static RigData Load(string path) => new(path);

    public Clip GetClip(string name) =>
        FindClip(name) ?? throw new KeyNotFoundException($"The figure {Name} has no clip \"{name}\".");

    /// <summary>One moment of a clip, from 0 to 1, as a still picture.</summary>
    public Sprite Sample(string spriteName, string clipName, float moment)
    {
        // Looked up outside the lambda, so that an unknown name throws here and not while the
        // picture is recorded.
        var clip = GetClip(clipName);
        return new Sprite(spriteName, new VectorArt(box, () => Record(clip, moment), trim: true));
    }

    /// <summary>Parses and rasterises ahead of the first frame that shows it. Safe on any thread.</summary>
    public void Prepare() => Array.ForEach(Layers, layer => layer.Art.At(Display.PixelScale));

    /// <summary>
    /// Fills one pose per part, so the span needs at least Parts.Count entries. Without a clip the
    /// figure stands at rest.
    /// </summary>
    internal void Pose(Clip? clip, float moment, Span<Pose> poses)
    {
        Span<float> values = stackalloc float[Track.ChannelCount];
        for (var index = 0; index < Parts.Count; index++)
        {
            var part = Parts[index];
            // The buffer serves all parts in turn, so each starts again from rest: no offset or
            // rotation, scales of 1, its own alpha.
            values.Clear();
            values[(int)Channel.Scale] = values[(int)Channel.ScaleX] = values[(int)Channel.ScaleY] = 1;
            values[(int)Channel.Alpha] = part.RestAlpha;
            clip?.Sample(index, moment, values);

            // The uniform scale multiplies both axes: Scale 2 with ScaleX 0.5 gives (1, 2).
            var scale = values[(int)Channel.Scale] * new Vector2(values[(int)Channel.ScaleX], values[(int)Channel.ScaleY]);
            // Applied left to right: scale and rotation about the pivot, then the offset, which
            // the part's own scale and rotation therefore leave alone.
            var local = Matrix3x2.CreateScale(scale, part.Pivot)
                * Matrix3x2.CreateRotation(float.DegreesToRadians(values[(int)Channel.Rot]), part.Pivot)
                * Matrix3x2.CreateTranslation(values[(int)Channel.X], values[(int)Channel.Y]);
            // The parent's pose is already filled in, because parents have lower indices. Alphas
            // multiply: 0.5 inside 0.5 shows at 0.25.
            var parent = part.Parent < 0 ? new Pose(Matrix3x2.Identity, 1) : poses[part.Parent];
            poses[index] = new Pose(local * parent.Matrix, values[(int)Channel.Alpha] * parent.Alpha);
        }
    }

    private static bool IsPart(XElement element) => element.Name.LocalName == "g" && element.Attribute("id") != null;

    /// <summary>A copy of the drawing with only some shapes, which keep the styles and transforms of their ancestors.</summary>
    private static XElement? Extract(XElement element, HashSet<XElement> shapes)
    {
        // Copied, since the source drawing is cut again for other layers. Definitions go into each
        // layer so that references to them still resolve.
        if (shapes.Contains(element) || SvgDrawing.IsDefinition(element))
        {
            return new XElement(element);
        }

        // A part's own opacity is its rest alpha, which is applied when it is drawn.
        var attributes = element.Attributes().Where(attribute => attribute.Name != "opacity" || !IsPart(element));
        List<XElement> kept = [.. element.Elements().Select(child => Extract(child, shapes)).OfType<XElement>()];
        if (element.Parent is null)
        {
            // A shape may repeat one that is drawn in another layer.
            var repeated = shapes.DescendantsAndSelf().Attributes().Where(attribute => attribute.Name.LocalName == "href");
            // Finds what the kept shapes refer to, such as "#eye", wherever it is drawn. Placed in
            // defs, it can be referenced without being drawn itself.
            var originals = element.Elements().Where(child => !SvgDrawing.IsDefinition(child)).DescendantsAndSelf()
                .Where(shape => repeated.Any(reference => reference.Value == $"#{shape.Attribute("id")?.Value}"));
            kept.Add(new XElement(element.Name.Namespace + "defs", originals));
        }

        return kept.Count > 0 ? new XElement(element.Name, attributes, kept) : null;
    }

    private Clip? FindClip(string name)
    {
        for (var index = 0; index < Clips.Count; index++)
        {
            if (Clips[index].Name == name)
            {
                return Clips[index];
            }
        }

        return null;
    }

    /// <summary>
    /// Walks depth first in document order; part is the index that owns the shapes met at this
    /// level.
    /// </summary>
    private void Split(XElement group, int part, List<(int Part, HashSet<XElement> Shapes)> runs)
    {
        foreach (var element in group.Elements().Where(element => !SvgDrawing.IsDefinition(element)))
        {
            if (IsPart(element))
            {
                // Anything but exactly two numbers puts the pivot at the origin.
                var pivot = SvgValues.Numbers(element.Text("data-pivot")) is [var x, var y] ? new Vector2(x, y) : default;
                Parts.Add(new Part(element.Attribute("id")!.Value, part, pivot, (float?)element.Attribute("opacity") ?? 1));
                Split(element, Parts.Count - 1, runs);
            }
            else if (element.Descendants().Any(IsPart))
            {
                // A group without an id that holds parts is opened up, but its loose shapes stay
                // with the current part.
                Split(element, part, runs);
            }
            else if (runs.Count > 0 && runs[^1].Part == part)
            {
                // Only the last run may grow, or a shape would slip beneath what was drawn in
                // between. Shapes A and B, a part, then shape C give three runs: A with B, the
                // part, and C.
                runs[^1].Shapes.Add(element);
            }
            else
            {
                runs.Add((part, [element]));
            }
        }
    }

    private SKPicture Record(Clip clip, float moment)
    {
        var poses = new Pose[Parts.Count];
        Pose(clip, moment, poses);
        using var recorder = new SKPictureRecorder();
        using var paint = new SKPaint();
        var canvas = recorder.BeginRecording(SKRect.Create(box.Size));
        var corner = new Vector2(box.Left, box.Top);
        foreach (var (part, art) in Layers)
        {
            paint.Color = Color.White.WithAlpha(poses[part].Alpha).ToSkia();
            // Pictures are measured from the box's corner, poses in drawing coordinates. With Left
            // at -50, a picture point at x 50 is posed at 0 and then moved back by 50.
            var matrix = Matrix3x2.CreateTranslation(corner) * poses[part].Matrix * Matrix3x2.CreateTranslation(-corner);
            canvas.DrawPicture(art.Picture, matrix.ToSkia(), paint);
        }

        return recorder.EndRecording();
    }

    /// <summary>
    /// Parent is an index into Parts, -1 for the root alone.
    /// </summary>
    internal readonly record struct Part(string Name, int Parent, Vector2 Pivot, float RestAlpha);
}
