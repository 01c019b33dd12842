using SkiaSharp;

namespace Velmora.Engine;

/// <summary>Turns graphics into quads for a surface. Inside a graphic, coordinates have the node's origin and y down.</summary>
internal sealed class Painter(ISurface surface)
{
    private static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);

    private Matrix3x2 nodeMatrix;
    private Matrix3x2 matrix;
    private SKRectI clip;
    private Color color;
    private bool gray;

    /// <summary>Pixels to a unit of the graphic being drawn.</summary>
    public float Scale { get; private set; }

    public void Paint(ReadOnlySpan<DrawList.Item> items)
    {
        var view = Display.View(surface.Size);
        foreach (var (graphic, worldClip, groupAlpha, _) in items)
        {
            matrix = nodeMatrix = FlipY * graphic.Node.WorldMatrix * view;
            Scale = MathF.Max(new Vector2(matrix.M11, matrix.M12).Length(), new Vector2(matrix.M21, matrix.M22).Length());
            clip = Pixels(worldClip.Transform(view));
            (color, gray) = (graphic.Color.WithAlpha(graphic.Alpha * groupAlpha), graphic.Material == Material.Gray);
            if (Scale > 0)
            {
                Log.Guard((graphic, painter: this), static call => call.graphic.Draw(call.painter));
            }
        }
    }

    /// <summary>Sets a transform within the graphic's own space, in place of the last one.</summary>
    public void Transform(in Matrix3x2 local) => matrix = local * nodeMatrix;

    /// <summary>Moves the origin to a point, or to the corner of a pixel beside it, so that a raster is not blurred.</summary>
    public void MoveTo(float x, float y, bool onPixel)
    {
        Transform(Matrix3x2.CreateTranslation(x, y));
        if (onPixel && matrix.M12 == 0)
        {
            matrix.Translation = Vector2.Round(matrix.Translation);
        }
    }

    /// <summary>Cuts the rest of the graphic off at a rectangle of its node.</summary>
    public void Clip(Rect area) => clip = SKRectI.Intersect(clip, Pixels(area.Transform(FlipY * nodeMatrix)));

    /// <summary>The raster for art that is drawn at so many times its own size.</summary>
    public Raster RasterOf(VectorArt art, float size = 1) => surface.IsLive ? art.Soon(Scale * size) : art.At(Scale * size);

    /// <summary>Draws a picture, tinted with the graphic's colour.</summary>
    public void Draw(SKImage image, SKRect source, SKRect destination, float alpha = 1) =>
        Draw(image, source, destination, color.WithAlpha(color.A * alpha));

    /// <summary>Draws a picture that has the graphic's colours in it already, and takes only its alpha.</summary>
    public void DrawUntinted(SKImage image, SKRect source, SKRect destination) =>
        Draw(image, source, destination, Color.White.WithAlpha(color.A));

    private static SKRectI Pixels(Rect area) => SKRectI.Round(SKRect.Create(area.X, area.Y, area.Width, area.Height));

    private void Draw(SKImage image, SKRect source, SKRect destination, Color tint)
    {
        if (gray)
        {
            (image, tint) = (GrayImages.Of(image), GrayImages.Of(tint));
        }

        surface.Draw(new Quad(image, source, destination, matrix, clip, tint.ToSkia()));
    }
}
