using SkiaSharp;

namespace Velmora.Engine;

/// <summary>A graphic that builds its own triangles, plain or textured with a sprite.</summary>
public abstract class MeshGraphic : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>Fills an empty mesh, in the node's space.</summary>
    public abstract void Populate(Mesh mesh);

    internal override void Draw(Painter painter)
    {
        var mesh = new Mesh();
        Populate(mesh);
        var raster = Sprite?.Art.At(painter.Scale * Node.Size.X / Sprite.Size.X);
        SKPoint Texel(Vector2 uv)
        {
            var (box, area, image) = (Sprite!.Art.Box, raster!.Area, raster.Image);
            return new SKPoint(
                (box.Left + uv.X * box.Width - area.Left) / area.Width * image.Width,
                (box.Bottom - uv.Y * box.Height - area.Top) / area.Height * image.Height);
        }

        using var texture = raster?.Image.ToShader(SKShaderTileMode.Decal, SKShaderTileMode.Decal, Painter.Smooth);
        using var vertices = SKVertices.CreateCopy(
            SKVertexMode.Triangles,
            [.. mesh.Vertices.Select(vertex => new SKPoint(vertex.Position.X, -vertex.Position.Y))],
            raster is null ? null : [.. mesh.Vertices.Select(vertex => Texel(vertex.Uv))],
            null,
            [.. mesh.Triangles.SelectMany(corners => (ushort[])[(ushort)corners.A, (ushort)corners.B, (ushort)corners.C])]);
        var paint = texture is null ? painter.Fill(Color.WithAlpha(1)) : painter.Tint();
        paint.Shader = texture;
        painter.Canvas.DrawVertices(vertices, SKBlendMode.Modulate, paint);
        paint.Shader = null;
    }
}
