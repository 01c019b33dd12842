/*
 * Lays out in two passes over the active children: the first adds up their slots along the axis
 * and takes the largest across it, the second places them in the area reserved for that total.
 */
namespace Velmora.Engine;

/// <summary>Children one after another along an axis.</summary>
public abstract class LineLayout(Axis axis, float spacing) : Layout
{
    public float Spacing { get; set; } = spacing;

    private protected override void Arrange()
    {
        int along = (int)axis, across = 1 - along;
        var content = Vector2.Zero;
        foreach (var child in Node.ChildSpan)
        {
            if (child.Active)
            {
                var slot = SlotOf(child);
                content[along] += slot[along] + Spacing;
                content[across] = MathF.Max(content[across], slot[across]);
            }
        }

        // Takes off the gap counted after the last child; with no children the result stays at
        // zero.
        content[along] = MathF.Max(0, content[along] - Spacing);
        var area = Reserve(content);
        var used = 0f;
        foreach (var child in Node.ChildSpan)
        {
            if (child.Active)
            {
                var slot = SlotOf(child);
                var corner = area.Min + (content - slot) * Align;
                // Align only matters across the line. Along it, a row grows rightwards from the
                // left edge and a column downwards from the top.
                corner[along] = axis == Axis.Horizontal ? area.Left + used : area.Top - used - slot.Y;
                Place(child, Rect.FromCorners(corner, corner + slot));
                used += slot[along] + Spacing;
            }
        }
    }
}
