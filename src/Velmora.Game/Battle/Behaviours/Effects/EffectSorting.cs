namespace Velmora.Game;

/// <summary>Where effects stand in the drawing order.</summary>
public static class EffectSorting
{
    public static Sorting InTheAir => new(Layers.Effect);

    /// <summary>Beneath the feet of every enemy.</summary>
    public static Sorting OnTheGround => new(Layers.Sprite, -1);
}
