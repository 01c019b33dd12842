namespace Velmora.Engine;

/// <summary>Where a frame is drawn. The whole picture reaches it as quads, back to front.</summary>
public interface ISurface
{
    /// <summary>In pixels.</summary>
    Vector2 Size { get; }

    /// <summary>Whether another frame follows soon, so that this one need not wait for sharper art.</summary>
    bool IsLive { get; }

    void Clear(Color color);

    void Draw(in Quad quad);
}
