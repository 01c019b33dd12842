namespace Velmora.Engine;

/// <summary>Sprites that stream outwards from the node's origin, spin and fade. The graphic's colour tints them.</summary>
public sealed class Particles(Sprite sprite) : Graphic
{
    private float age;

    public int Count { get; init; } = 16;
    public float Lifetime { get; init; } = 1.5f;

    /// <summary>How far the fastest particle travels.</summary>
    public float Reach { get; init; } = 200;

    public float ParticleSize { get; init; } = 32;

    /// <summary>All start together and play once, instead of streaming for ever.</summary>
    public bool Burst { get; init; }

    internal override Rect Extent => Rect.Around(Vector2.Zero, new Vector2(2 * Reach + ParticleSize));

    internal override void Draw(Painter painter)
    {
        // A particle is a pure function of its number and the time, so it needs no state and no random numbers.
        for (var index = 0; index < Count; index++)
        {
            var lives = age / Lifetime - (Burst ? 0 : (float)index / Count);
            if (lives < 0 || (Burst && lives >= 1))
            {
                continue;
            }

            var (serial, t) = (index + Count * (int)lives, lives % 1);
            var (sin, cos) = float.SinCosPi(2 * Scatter(serial, 0.618034));
            var distance = Reach * float.Lerp(0.5f, 1, Scatter(serial, 0.754878)) * Ease.OutQuad.Apply(t);
            var size = float.Lerp(0.5f, 1, Scatter(serial, 0.569840)) * MathF.Sin(MathF.Sqrt(t) * MathF.PI);
            var spin = Matrix3x2.CreateScale(size) * Matrix3x2.CreateRotation(serial + 2 * t);
            painter.Transform(spin * Matrix3x2.CreateTranslation(cos * distance, sin * distance));
            sprite.Draw(painter, Vector2.Zero, new Vector2(ParticleSize / sprite.Size.X), alpha: MathF.Min(1, 3 * (1 - t)));
        }
    }

    protected override void OnEnable() => age = 0;

    protected override void Update() => age += Time.DeltaTime;

    private static float Scatter(int serial, double step) => (float)(serial * step % 1);
}
