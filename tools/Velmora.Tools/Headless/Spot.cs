namespace Velmora.Tools;

/// <summary>A visible node, and the world point at which a player would tap it.</summary>
internal readonly record struct Spot(Node Node, Vector2 Point, string? Text = null)
{
    /// <summary>A tap there reaches the node, the widget around it, or the tutorial's hole over it.</summary>
    public bool IsUncovered =>
        Pointer.Raycast(Point) is not { } hit
        || hit.IsWithin(Node)
        || Node.IsWithin(Pointer.Receiver<IPointerClickHandler>(hit) ?? hit)
        || (hit.Get<HoleMask>()?.Hole.Contains(Point) ?? false);
}
