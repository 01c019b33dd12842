/*
 * Turns the triangles that a subclass supplies into a stamp and paints that over the node's
 * rectangle. Each draw populates a fresh mesh and hashes it, and the hash, area and sprite
 * together select the stamp, so a changed shape needs no notice from the subclass.
 */
using SkiaSharp;

namespace Velmora.Engine;

/// <summary>A graphic that builds its own triangles, plain or textured with a sprite.</summary>
public abstract class MeshGraphic : Graphic
{
    private static readonly Stamps<(int Shape, SKRect Area, Sprite? Sprite)> Stamps = new();

    public Sprite? Sprite { get; set; }

    /// <summary>Fills an empty mesh, in the node's space.</summary>
    public abstract void Populate(Mesh mesh);

    internal override void Draw(Painter painter)
    {
        var mesh = new Mesh();
        Populate(mesh);
        var shape = default(HashCode);
        mesh.Vertices.ForEach(vertex => shape.Add(vertex));
        mesh.Triangles.ForEach(triangle => shape.Add(triangle));
        var (area, scale) = (Node.Rect.Inflate(1).ToSkia(), painter.Scale);
        var look = (shape.ToHashCode(), area, Sprite);
        // The stamp is drawn in white and tinted when painted, so the colour is no part of the
        // key.
        var stamp = Stamps.Get(look, scale, area, mesh, (mesh, canvas) => Draw(mesh, canvas, scale));
        painter.Draw(stamp.Image, stamp.Source, area);
    }

    private void Draw(Mesh mesh, SKCanvas canvas, float scale)
    {
        // With a scale of 2, a node 300 wide and a sprite 100 wide, this asks for the art at 6.
        var raster = Sprite?.Art.At(scale * Node.Size.X / Sprite.Size.X);
        SKPoint Texel(Vector2 uv)
        {
            // Goes from a share of the art's box to pixels of the raster, whose area may differ
            // from the box. V is flipped because it counts from the bottom.
            var (box, area, image) = (Sprite!.Art.Box, raster!.Area, raster.Image);
            return new SKPoint(
                (box.Left + uv.X * box.Width - area.Left) / area.Width * image.Width,
                (box.Bottom - uv.Y * box.Height - area.Top) / area.Height * image.Height);
        }

        using var texture = raster?.Image.ToShader(SKShaderTileMode.Decal, SKShaderTileMode.Decal, CanvasSurface.Smooth);
        // Y is negated because the canvas counts downwards. Indices are 16-bit, so vertex numbers
        // must not exceed 65535.
        using var vertices = SKVertices.CreateCopy(
            SKVertexMode.Triangles,
            [.. mesh.Vertices.Select(vertex => new SKPoint(vertex.Position.X, -vertex.Position.Y))],
            raster is null ? null : [.. mesh.Vertices.Select(vertex => Texel(vertex.Uv))],
            null,
            [.. mesh.Triangles.SelectMany(corners => (ushort[])[(ushort)corners.A, (ushort)corners.B, (ushort)corners.C])]);
        using var paint = new SKPaint { Color = SKColors.White, Shader = texture };
        canvas.DrawVertices(vertices, SKBlendMode.Modulate, paint);
    }
}
