/*
 * Loops a graphic's alpha between minAlpha and maxAlpha; UIEffect starts and kills the loop, while
 * this class keeps the alpha found in Awake so that stop can put it back.
 */
namespace Velmora;

/// <summary>Fades the graphic on its node out and in.</summary>
public sealed class BlinkAnim : UIEffect
{
    private float oldAlpha;

    public float minAlpha { get; init; }
    public float maxAlpha { get; init; }

    private Graphic Graphic => Get<Graphic>() ?? throw new InvalidOperationException($"{Node} has no graphic to blink.");

    public override void stop()
    {
        Graphic.Alpha = oldAlpha;
        base.stop();
    }

    protected override void Awake() => oldAlpha = Graphic.Alpha;

    /// <summary>
    /// Each fade takes the full time, so one out-and-in lasts twice that.
    /// </summary>
    protected override Sequence BuildLoop(Sequence loop) => loop
        .Append(Graphic.TweenFade(minAlpha, time).WithEase(Ease.InOutQuad))
        .Append(Graphic.TweenFade(maxAlpha, time).WithEase(Ease.InOutQuad))
        .AppendInterval(delay / 360);
}
