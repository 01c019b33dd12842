namespace Velmora.Engine;

/// <summary>A turned box with rounded corners, in the world; a circle is one with no box left.</summary>
internal readonly record struct PlacedShape(Vector2 Center, Vector2 Direction, Vector2 HalfSize, float Radius)
{
    public bool Touches(Vector2 point, float pointRadius)
    {
        var offset = point - Center;
        var local = new Vector2(Vector2.Dot(offset, Direction), offset.Y * Direction.X - offset.X * Direction.Y);
        var reach = Radius + pointRadius;
        return Vector2.Max(Vector2.Abs(local) - HalfSize, Vector2.Zero).LengthSquared() <= reach * reach;
    }
}
