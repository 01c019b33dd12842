namespace Velmora.Engine;

/// <summary>A circle or a box that follows its node's position, scale and rotation.</summary>
public sealed class Collider : Component
{
    private readonly Vector2 halfSize;
    private readonly float radius;

    private Collider(ColliderRole role, Vector2 size, float radius, Vector2 offset) =>
        (Role, halfSize, this.radius, Offset) = (role, size / 2, radius, offset);

    public ColliderRole Role { get; }
    public Vector2 Offset { get; }

    /// <summary>Counts the times that it was enabled, so that a pooled object comes back as a stranger.</summary>
    internal int Generation { get; private set; }

    internal List<(Collider Body, int Generation)> Contacts { get; } = [];

    public static Collider Circle(ColliderRole role, float radius, Vector2 offset = default) =>
        new(role, default, radius, offset);

    /// <summary>Bodies are always round, so a box is for triggers and for picking.</summary>
    public static Collider Box(ColliderRole role, Vector2 size, Vector2 offset = default) => new(role, size, 0, offset);

    public bool Contains(Vector2 worldPoint) => Place().Touches(worldPoint, 0);

    internal PlacedShape Place()
    {
        var matrix = Node.WorldMatrix;
        Vector2 across = new(matrix.M11, matrix.M12), up = new(matrix.M21, matrix.M22);
        var scale = new Vector2(across.Length(), up.Length());
        var direction = scale.X > 0 ? across / scale.X : Vector2.UnitX;
        return new PlacedShape(
            Vector2.Transform(Offset, matrix), direction, halfSize * scale, radius * MathF.Max(scale.X, scale.Y));
    }

    protected override void OnEnable()
    {
        Generation++;
        Overlaps.Add(this);
    }

    protected override void OnDisable()
    {
        Contacts.Clear();
        Overlaps.Remove(this);
    }
}
