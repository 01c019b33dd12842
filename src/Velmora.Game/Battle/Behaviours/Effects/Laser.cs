namespace Velmora.Game;

/// <summary>A ray from a card to a burning point, which runs back along the road.</summary>
public sealed class Laser : Component
{
    private const float Speed = 300;
    private const float Range = 200;
    private const float RayWidth = 20;

    /// <summary>Longer than a full run, so it only ends a laser whose card has stopped moving it.</summary>
    private const float LongestLife = 1;

    private readonly Node ray;
    private readonly Node movePoint;
    private GameRoadNode? heading;
    private float movedDistance;

    public Laser(Rig point) => this.With(Life).Add(
        ray = new Image("effects/laser_ray") { PreserveAspect = false }.Pivoted(Anchor.Left).Named("ray").Node,
        movePoint = point.With(Area).Named("movePoint").Node);

    public GameContinuousAOE Area { get; } = new();
    public TimeAutoDestroy Life { get; } = new(LongestLife);
    public bool IsSpent => heading is null || movedDistance > Range;

    public void StartAt(GameEnemy target)
    {
        (heading, movedDistance) = (target.RoadNode?.PrevNode, 0);
        movePoint.Position = target.Node.Position;
        UpdateRay();
    }

    /// <summary>Moves the point on by one frame, with the ray coming from where its card stands now.</summary>
    public void Advance(Vector2 source, float dt)
    {
        if (heading is null)
        {
            return;
        }

        var (from, to) = (movePoint.Position, heading.Node.Position);
        var (distance, step) = (Vector2.Distance(from, to), Speed * dt);
        Node.Position = source;
        movePoint.Position = distance > step ? Vector2.Lerp(from, to, step / distance) : to;
        heading = distance > step ? heading : heading.PrevNode;
        movedDistance += MathF.Min(distance, step);
        UpdateRay();
    }

    private void UpdateRay()
    {
        var reach = movePoint.LocalPosition;
        ray.SizeDelta = new Vector2(reach.Length(), RayWidth);
        ray.Rotation = float.RadiansToDegrees(MathF.Atan2(reach.Y, reach.X));
    }
}
