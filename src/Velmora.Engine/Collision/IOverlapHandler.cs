namespace Velmora.Engine;

/// <summary>Notices for a component beside a trigger. They come before the frame's updates.</summary>
public interface IOverlapHandler
{
    void OnOverlapEnter(Collider body);

    /// <summary>Also for a body that was deactivated or destroyed inside the trigger.</summary>
    void OnOverlapExit(Collider body);
}
