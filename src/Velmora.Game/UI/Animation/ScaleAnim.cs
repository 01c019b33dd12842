/*
 * Loops a node's scale from minScale to maxScale and back, half of time each way. Every pass ends
 * where the next begins, so repeats do not jump, and a negative delay counts as no pause.
 */
namespace Velmora;

/// <summary>Pulses its node's scale.</summary>
public sealed class ScaleAnim : UIEffect
{
    private float oldScale;

    public float minScale { get; init; } = 1;
    public float maxScale { get; init; } = 1;

    public override void stop()
    {
        Node.Scale = new Vector2(oldScale);
        base.stop();
    }

    protected override void Awake() => oldScale = Node.Scale.X;

    protected override Sequence BuildLoop(Sequence loop) => loop
        .Append(Node.TweenScale(maxScale, time / 2).From(minScale).WithEase(Ease.InOutSine))
        .Append(Node.TweenScale(minScale, time / 2).WithEase(Ease.InOutSine))
        .AppendInterval(MathF.Max(0, delay));
}
