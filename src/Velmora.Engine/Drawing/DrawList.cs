/*
 * Walks the scene depth first from its root and gathers the graphics that serve one purpose, each
 * with its clip, group alpha and rank. Sorting, clip and alpha go down the recursion by value, so
 * a node affects only itself and its descendants. A final sort by rank lets sorting layers
 * override the order of the tree.
 */
using System.Runtime.InteropServices;

namespace Velmora.Engine;

/// <summary>Flattens the scene into drawing order. The picture and the hit tests share it, so they always agree.</summary>
internal static class DrawList
{
    private static readonly List<Item> Items = [];

    public enum Purpose
    {
        Picture,
        Hits,
    }

    /// <summary>Back to front; valid until the next call.</summary>
    public static ReadOnlySpan<Item> Collect(Purpose purpose)
    {
        Items.Clear();
        Visit(Scene.Root, purpose, default, Display.Bounds, 1);
        var items = CollectionsMarshal.AsSpan(Items);
        items.Sort();
        return items;
    }

    private static void Visit(Node node, Purpose purpose, Sorting sorting, Rect clip, float alpha)
    {
        // A node with its own sorting also escapes its ancestors' clips, but not their alpha.
        if (node.Sorting is { } own)
        {
            (sorting, clip) = (own, Display.Bounds);
        }

        if (node.Get<CanvasGroup>() is { Enabled: true } group)
        {
            alpha *= group.Alpha;
            // Zero alpha hides a subtree from the picture only; hits skip it when the group does
            // not block raycasts.
            if (purpose == Purpose.Picture ? alpha <= 0 : !group.BlocksRaycasts)
            {
                return;
            }
        }

        var childClip = clip;
        foreach (var component in node.ComponentSpan)
        {
            if (component is Graphic { Enabled: true } graphic && Serves(graphic, purpose, clip))
            {
                // Layer outweighs order, and order outweighs the sequence of visits: depth 1,
                // order 2 and 5 items so far give 2^48 + 2 * 2^24 + 5. The count settles ties,
                // because the sort is not stable.
                var rank = ((long)sorting.Layer.Depth << 48) + ((long)sorting.Order << 24) + Items.Count;
                Items.Add(new Item(graphic, clip, alpha, rank));
            }
            else if (component is ClipRect { Enabled: true })
            {
                // Only the children are clipped; the node's own graphics keep the inherited clip.
                childClip = clip.Intersect(node.WorldRect);
            }
        }

        foreach (var child in node.ChildSpan)
        {
            if (child.Active)
            {
                Visit(child, purpose, sorting, childClip, alpha);
            }
        }
    }

    private static bool Serves(Graphic graphic, Purpose purpose, Rect clip) => purpose == Purpose.Hits
        ? graphic.RaycastTarget
        : graphic.Alpha > 0 && clip is { Width: > 0, Height: > 0 }
            && clip.Overlaps(graphic.Extent.Transform(graphic.Node.WorldMatrix));

    public readonly record struct Item(Graphic Graphic, Rect Clip, float Alpha, long Rank) : IComparable<Item>
    {
        public int CompareTo(Item other) => Rank.CompareTo(other.Rank);
    }
}
