namespace Velmora;

/// <summary>The light behind a reward: turning rays, a ring that spreads, a burst of sparks and then a steady glitter.</summary>
public sealed class RewardGlow : Component
{
    private readonly Image rays;
    private readonly Image ring;

    public RewardGlow()
    {
        var sparkle = Content.Sprite("ui/sparkle");
        this.Hidden().Add(
            rays = Kit.Rays(900, Color.White.WithAlpha(0.42f)),
            new Image("ui/glow").Sized(560).Tinted(Color.White.WithAlpha(0.55f)),
            ring = new Image("ui/ring").Sized(900),
            new Particles(sparkle) { Burst = true, Count = 40, Lifetime = 1.6f, Reach = 480, ParticleSize = 64 },
            new Particles(sparkle) { Count = 22, Lifetime = 2.6f, Reach = 380, ParticleSize = 40 });
    }

    public void Tint(Color color) =>
        FindAllBelow<Graphic>(includeInactive: true).ForEach(graphic => graphic.Color = color.WithAlpha(graphic.Alpha));

    public void Play()
    {
        // Particles start over when they are switched on.
        this.Hidden().Shown(true);
        // It lights up an arrival, and a tap that takes the arrival to its end takes the light with it.
        rays.Node.TweenScale(1, 0.6f).From(0.2f).WithEase(Ease.OutQuart).Skippable();
        ring.Node.TweenScale(1, 0.9f).From(0.1f).WithEase(Ease.OutQuad).Skippable();
        ring.TweenFade(0, 0.9f).From(1).WithEase(Ease.InQuad).Skippable();
    }
}
