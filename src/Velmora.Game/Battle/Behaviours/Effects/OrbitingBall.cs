namespace Velmora.Game;

/// <summary>A ball that stands off its node's origin, so that turning the node makes it orbit.</summary>
public sealed class OrbitingBall : PooledObject
{
    public OrbitingBall(Rig ball) => this.Add(ball.With(Area)).Node.Sorting = EffectSorting.InTheAir;

    public GameContinuousAOE Area { get; } = new();
}
