namespace Velmora;

/// <summary>Where things stand in a battle scene, in world points. The backgrounds are painted to match.</summary>
public sealed record BattlefieldPlan(BattlefieldPlan.Side Self, BattlefieldPlan.Side Rival)
{
    private static readonly Vector2 SelfBoard = new(0, -202);
    private static readonly Vector2 RivalBoard = new(0, 298);

    public static BattlefieldPlan Duel { get; } = new(
        new Side(SelfBoard, [new(-274, -322), new(-274, -20), new(274, -20), new(274, -322)], new(0, -40)),
        new Side(RivalBoard, [new(-274, 418), new(-274, 116), new(274, 116), new(274, 418)], new(0, 136)));

    /// <summary>The two roads share their last stretch.</summary>
    public static BattlefieldPlan Coop { get; } = new(
        Duel.Self with { Road = [new(-274, -322), new(-274, 48), new(284, 48)] },
        Duel.Rival with { Road = [new(-274, 418), new(-274, 48), new(284, 48)] });

    /// <summary>The middle of a board, the waypoints of its road, and where a duel's boss takes shape.</summary>
    public sealed record Side(Vector2 Board, Vector2[] Road, Vector2 BossPos);
}
