namespace Velmora.Engine;

/// <summary>A way of drawing a graphic other than in its own colours.</summary>
public sealed class Material
{
    private Material()
    {
    }

    public static Material Gray { get; } = new();
}
