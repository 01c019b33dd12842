namespace Velmora.Engine;

public enum ColliderRole
{
    /// <summary>Tells the <see cref="IOverlapHandler"/>s of its node which bodies enter and leave it.</summary>
    Trigger,

    /// <summary>Is noticed by triggers.</summary>
    Body,

    /// <summary>Is found by <see cref="Overlaps.Pick"/>.</summary>
    Pickable,
}
