/*
 * Building a waypoint links it both ways, so a road is built from start to end.
 */
namespace Velmora;

/// <summary>A waypoint of a road.</summary>
public sealed class GameRoadNode : Component
{
    public GameRoadNode(GameRoadNode? previous)
    {
        PrevNode = previous;
        previous?.NextNode = this;
    }

    public GameRoadNode? PrevNode { get; }
    public GameRoadNode? NextNode { get; private set; }
}
