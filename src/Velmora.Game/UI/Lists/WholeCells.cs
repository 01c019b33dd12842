namespace Velmora;

/// <summary>
/// Keeps the cells of a strip whole: a cell that the strip's edge, or the dense part of a fade at that edge, would cut
/// is not drawn and takes no tap, so that a cut "250" is never read as "25". The strip is the node it is put on.
/// </summary>
public sealed class WholeCells(Axis axis, Func<IEnumerable<Node>> cells) : Component
{
    protected override void LateUpdate() => Refresh();

    /// <summary>Judges the cells where they stand now, for a strip that has just moved some of them.</summary>
    public void Refresh()
    {
        var clear = ClearPart(Node);
        foreach (var cell in cells())
        {
            var whole = Holds(clear, Ink(cell));
            var group = cell.GetOrAddComponent<CanvasGroup>();
            (group.Alpha, group.BlocksRaycasts) = (whole ? 1 : 0, whole);
        }
    }

    /// <summary>The part of a strip that shows its cells unfaded, in world space.</summary>
    public static Rect ClearPart(Node strip)
    {
        var bounds = strip.WorldRect;
        if (strip.Get<ScrollHints>() is not { } hints)
        {
            return bounds;
        }

        var (leading, trailing) = hints.Faded;
        return hints.Axis == Axis.Horizontal
            ? bounds with { X = bounds.X + leading, Width = bounds.Width - leading - trailing }
            : bounds with { Y = bounds.Y + trailing, Height = bounds.Height - leading - trailing };
    }

    /// <summary>What a node and the shown nodes below it draw, in world space: letters by their ink, the rest by their rectangles.</summary>
    public static Rect Ink(Node cell)
    {
        Rect? ink = null;
        foreach (var graphic in cell.FindAllBelow<Graphic>().Where(graphic => graphic.IsActiveAndEnabled && graphic.Alpha > 0))
        {
            var local = graphic is Label label ? label.InkRect : graphic.Node.Rect;
            var world = local.Transform(graphic.Node.WorldMatrix);
            ink = ink is { } sum ? Rect.FromCorners(Vector2.Min(sum.Min, world.Min), Vector2.Max(sum.Max, world.Max)) : world;
        }

        return ink ?? new Rect(cell.WorldRect.Center.X, cell.WorldRect.Center.Y, 0, 0);
    }

    private bool Holds(Rect clear, Rect ink) => axis == Axis.Horizontal
        ? ink.Left >= clear.Left && ink.Right <= clear.Right
        : ink.Bottom >= clear.Bottom && ink.Top <= clear.Top;
}
