namespace Velmora.Engine;

public sealed partial class Node
{
    private Matrix3x2 world;
    private Vector2 size;
    private bool stale = true;

    /// <summary>The corners, as fractions of the parent's rectangle, that this node's rectangle hangs from.</summary>
    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Anchor.Center;

    /// <inheritdoc cref="AnchorMin"/>
    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Anchor.Center;

    /// <summary>The point of the node's own rectangle that is its origin.</summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = Anchor.Center;

    public Vector2 AnchoredPosition { get; set => Change(ref field, value); }

    /// <summary>The size beyond what the anchors span; with both anchors in one point, the size itself.</summary>
    public Vector2 SizeDelta { get; set => Change(ref field, value); }

    public Vector2 Scale { get; set => Change(ref field, value); } = Vector2.One;

    /// <summary>Degrees anticlockwise.</summary>
    public float Rotation { get; set => Change(ref field, value); }

    public Vector2 Size
    {
        get => Refresh().size;
        set => SizeDelta = value - ParentRect.Size * (AnchorMax - AnchorMin);
    }

    /// <summary>The origin in the parent's space.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPoint + AnchoredPosition;
        set => AnchoredPosition = value - AnchorPoint;
    }

    /// <summary>The origin in the world.</summary>
    public Vector2 Position
    {
        get => Refresh().world.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    /// <summary>The rectangle in the node's own space.</summary>
    public Rect Rect => Rect.FromCorners(-Pivot * Size, (Vector2.One - Pivot) * Size);

    public Rect WorldRect => Rect.Transform(WorldMatrix);
    public Matrix3x2 WorldMatrix => Refresh().world;
    public Vector2 WorldScale => Scale * (Parent?.WorldScale ?? Vector2.One);
    public float WorldRotation => Rotation + (Parent?.WorldRotation ?? 0);

    private Rect ParentRect => Parent?.Rect ?? default;

    private Vector2 AnchorPoint
    {
        get
        {
            var parent = ParentRect;
            return parent.Min + parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);
        }
    }

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, WorldMatrix);

    /// <summary>A node scaled to nothing maps every point to its origin.</summary>
    public Vector2 ToLocal(Vector2 worldPoint) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(worldPoint, inverse) : Vector2.Zero;

    public bool Contains(Vector2 worldPoint) => WorldMatrix.GetDeterminant() != 0 && Rect.Contains(ToLocal(worldPoint));

    private void Change<T>(ref T current, T value)
        where T : IEquatable<T>
    {
        if (!current.Equals(value))
        {
            current = value;
            Invalidate();
        }
    }

    private void Invalidate()
    {
        // Whatever lies below a stale node is stale already.
        if (stale)
        {
            return;
        }

        stale = true;
        foreach (var child in children)
        {
            child.Invalidate();
        }
    }

    private Node Refresh()
    {
        if (stale)
        {
            stale = false;
            size = ParentRect.Size * (AnchorMax - AnchorMin) + SizeDelta;
            world = Matrix3x2.CreateScale(Scale);
            if (Rotation != 0)
            {
                world *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
            }

            world.Translation = LocalPosition;
            if (Parent != null)
            {
                world *= Parent.WorldMatrix;
            }
        }

        return this;
    }

    private WorldPlacement CapturePlacement() => new(Position, WorldScale, WorldRotation, Size);

    private void Restore(WorldPlacement placement)
    {
        var parentScale = Parent!.WorldScale;
        if (parentScale is { X: not 0, Y: not 0 })
        {
            Scale = placement.Scale / parentScale;
        }

        Rotation = placement.Rotation - Parent.WorldRotation;
        Size = placement.Size;
        Position = placement.Position;
    }

    private readonly record struct WorldPlacement(Vector2 Position, Vector2 Scale, float Rotation, Vector2 Size);
}
