namespace Velmora.Engine;

/// <summary>Chooses the scale of a graphic's stamp: the exact one while it keeps its size, and a few steps in a tween.</summary>
internal struct StampScale
{
    private float last;

    /// <summary>Pixels to a unit.</summary>
    public float Value { get; private set; }

    /// <summary>One pixel of the stamp is one of the surface.</summary>
    public bool IsExact { get; private set; }

    public void Follow(Painter painter)
    {
        var scale = MathF.Max(0.01f, MathF.Round(painter.Scale, 5));
        IsExact = last == 0 || scale == last;
        last = scale;
        var steps = MathF.Max(0, MathF.Ceiling(2 * MathF.Log2(scale / Display.PixelScale)));
        Value = IsExact ? scale : Display.PixelScale * MathF.Pow(2, steps / 2);
    }

    /// <summary>The nearest length that is a whole number of the stamp's pixels, and at least one.</summary>
    public readonly float Whole(float units) => MathF.Max(1, MathF.Round(units * Value)) / Value;
}
