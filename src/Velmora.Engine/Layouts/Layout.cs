namespace Velmora.Engine;

/// <summary>Places the active children of its node at the end of every frame. It never resizes them.</summary>
public abstract class Layout : Component
{
    private static readonly List<Layout> Active = [];

    private long arrangedInFrame = -1;

    public Insets Padding { get; set; }

    /// <summary>Whether the node takes the size of what it holds. Otherwise <see cref="Align"/> places that in it.</summary>
    public bool FitContent { get; set; } = true;

    public Vector2 Align { get; set; } = Anchor.Center;

    /// <summary>Brings every layout at and below a node up to date, for code that must measure at once.</summary>
    public static void ArrangeNow(Node node)
    {
        foreach (var child in node.ChildSpan)
        {
            ArrangeNow(child);
        }

        node.Get<Layout>()?.Arrange();
    }

    internal static void ArrangeAll()
    {
        foreach (var layout in Active)
        {
            layout.ArrangeOnce();
        }
    }

    protected override void OnEnable() => Active.Add(this);

    protected override void OnDisable() => Active.Remove(this);

    /// <summary>The room that a child takes. A label without a width or height takes that of its text.</summary>
    private protected static Vector2 SlotOf(Node child)
    {
        var size = child.Size;
        return size is { X: > 0, Y: > 0 } || child.Get<Label>() is not { } label
            ? size
            : new Vector2(size.X > 0 ? size.X : label.TextSize.X, size.Y > 0 ? size.Y : label.TextSize.Y);
    }

    private protected static void Place(Node child, Rect slot)
    {
        var (size, middle) = (child.Size, child.Rect.Center);
        if (size is not { X: > 0, Y: > 0 } && child.Get<Label>() is { TextRect.Center: var text })
        {
            middle = new Vector2(size.X > 0 ? middle.X : text.X, size.Y > 0 ? middle.Y : text.Y);
        }

        child.LocalPosition = slot.Center - middle;
    }

    /// <summary>Fits the node to content of this size where asked to, and returns where the content goes.</summary>
    private protected Rect Reserve(Vector2 content)
    {
        if (FitContent)
        {
            Node.Size = content + Padding.Total;
        }

        var corner = Node.Rect.Min + new Vector2(Padding.Left, Padding.Bottom) + (Node.Size - Padding.Total - content) * Align;
        return Rect.FromCorners(corner, corner + content);
    }

    private protected abstract void Arrange();

    private void ArrangeOnce()
    {
        if (arrangedInFrame == Time.FrameCount)
        {
            return;
        }

        // Inner layouts go first, since they decide the sizes that this one adds up.
        arrangedInFrame = Time.FrameCount;
        foreach (var child in Node.ChildSpan)
        {
            if (child.Get<Layout>() is { IsActiveAndEnabled: true } inner)
            {
                inner.ArrangeOnce();
            }
        }

        Arrange();
    }
}
