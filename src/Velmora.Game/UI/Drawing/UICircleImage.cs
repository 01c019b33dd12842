namespace Velmora;

/// <summary>Draws a disc, a pie, a ring or an arc, anticlockwise from the right, in the middle of its rectangle.</summary>
public sealed class UICircleImage : MeshGraphic
{
    public const float CenterPivot = 0.5f;

    public float FillPercent { get; set; } = 1;

    /// <summary>False draws only a band of <see cref="Thickness"/>.</summary>
    public bool Fill { get; set; } = true;

    public float Thickness { get => Math.Clamp(field, 0, MathF.Max(0, Node.Size.X / 2)); set; } = 5;
    public int Segements { get; set; } = 50;

    public override void Populate(Mesh mesh)
    {
        var rect = Node.Rect;
        var radius = MathF.Min(rect.Width, rect.Height) / 2;
        void AddVertex(int spoke, float distance)
        {
            var (sin, cos) = float.SinCosPi(2f * spoke / Segements);
            var point = Vector2.Clamp(rect.Min + rect.Size * CenterPivot + new Vector2(cos, sin) * distance, rect.Min, rect.Max);
            mesh.Vertices.Add((point, (point - rect.Min) / rect.Size));
        }

        if (Fill)
        {
            AddVertex(0, 0);
        }

        var spokes = (int)MathF.Ceiling(FillPercent * Segements);
        for (var spoke = 0; spoke < spokes; spoke++)
        {
            if (!Fill)
            {
                AddVertex(spoke, radius - Thickness);
            }

            AddVertex(spoke, radius);
        }

        // Only a whole circle joins its last spoke to its first.
        for (var spoke = 0; spoke < (FillPercent == 1 ? spokes : spokes - 1); spoke++)
        {
            var next = (spoke + 1) % spokes;
            mesh.Triangles.AddRange(Fill
                ? [(spoke + 1, 0, next + 1)]
                : [(2 * spoke + 1, 2 * spoke, 2 * next + 1), (2 * spoke, 2 * next, 2 * next + 1)]);
        }
    }
}
