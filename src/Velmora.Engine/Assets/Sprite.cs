using System.Xml;
using System.Xml.Linq;
using SkiaSharp;

namespace Velmora.Engine;

/// <summary>A still picture.</summary>
public sealed class Sprite
{
    internal Sprite(string name, VectorArt art, Insets border = default) => (Name, Art, Border) = (name, art, border);

    public string Name { get; }
    public Vector2 Size => new(Art.Box.Width, Art.Box.Height);

    /// <summary>The edges that do not stretch; all zero unless it is a nine-slice.</summary>
    public Insets Border { get; }

    internal VectorArt Art { get; }

    /// <summary>Reads only the root element; the drawing is parsed when it is first shown or prepared.</summary>
    public static Sprite Load(string path)
    {
        using var reader = XmlReader.Create(path);
        reader.MoveToContent();
        var box = SvgValues.ViewBox(reader.GetAttribute("viewBox"));
        var border = SvgValues.Numbers(reader.GetAttribute("data-slice")) is [var left, var top, var right, var bottom]
            ? new Insets(left, top, right, bottom)
            : default;
        var art = VectorArt.FromSvg(box, () => XElement.Load(path), trim: border == default);
        return new Sprite(Path.GetFileNameWithoutExtension(path), art, border);
    }

    /// <summary>Parses and rasterises ahead of the first frame that shows it. Safe on any thread.</summary>
    public void Prepare() => Art.At(Display.PixelScale);

    /// <summary>The picture as a square of straight RGBA pixels, row by row from the top.</summary>
    public byte[] Render(int side)
    {
        using var bitmap = new SKBitmap(side, side, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(side / Size.X, side / Size.Y);
        canvas.DrawPicture(Art.Picture);
        return bitmap.Bytes;
    }

    /// <summary>Draws it stretched by <paramref name="scale"/> about its middle, which goes to a y-up point.</summary>
    internal void Draw(Painter painter, Vector2 center, Vector2 scale, float alpha = 1)
    {
        var raster = painter.RasterOf(Art, MathF.Max(scale.X, scale.Y));
        var area = raster.Area;
        var destination = SKRect.Create(
            center.X + (area.Left - Art.Box.MidX) * scale.X,
            -center.Y + (area.Top - Art.Box.MidY) * scale.Y,
            area.Width * scale.X,
            area.Height * scale.Y);
        painter.Draw(raster.Image, raster.Source, destination, alpha);
    }
}
