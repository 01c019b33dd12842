namespace Velmora.Engine;

/// <summary>Triangles over numbered vertices. Texture coordinates run from 0 to 1, from the sprite's bottom left.</summary>
public sealed class Mesh
{
    public List<(Vector2 Position, Vector2 Uv)> Vertices { get; } = [];
    public List<(int A, int B, int C)> Triangles { get; } = [];
}
