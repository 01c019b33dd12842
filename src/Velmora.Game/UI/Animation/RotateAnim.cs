/*
 * Supplies UIEffect with one pass of a rotation loop in one of three forms. A nonzero step takes
 * precedence over outDegree, and with both zero the node makes full turns. Awake keeps the
 * starting angle, on which the swing and the spin are based and to which stop returns.
 */
namespace Velmora;

/// <summary>Ticks its node round by <see cref="step"/>, or swings it through <see cref="outDegree"/>, or else spins it.</summary>
public sealed class RotateAnim : UIEffect
{
    private float oldRotate;

    public bool clockwise { get; init; } = true;
    public float outDegree { get; init; }
    public float step { get; init; }

    public override void stop()
    {
        Node.Rotation = oldRotate;
        base.stop();
    }

    protected override void Awake() => oldRotate = Node.Rotation;

    protected override Sequence BuildLoop(Sequence loop)
    {
        var forwards = clockwise ? -1 : 1;
        if (step != 0)
        {
            // Here time is that of a full turn: step 30 with time 12 waits 1 second per tick.
            return loop.AppendCallback(() => Node.Rotation += forwards * step).AppendInterval(time * step / 360);
        }

        if (outDegree == 0)
        {
            loop.Append(Node.TweenRotateBy(forwards * 360, time).From(oldRotate).WithEase(Ease.Linear));
        }
        else
        {
            // With outDegree 60 from 0, clockwise, it goes to -30, 30 and back to 0, taking twice
            // time in all.
            loop.Append(Node.TweenRotate(oldRotate + forwards * outDegree / 2, time / 2).WithEase(Ease.OutSine))
                .Append(Node.TweenRotate(oldRotate - forwards * outDegree / 2, time).WithEase(Ease.InOutSine))
                .Append(Node.TweenRotate(oldRotate, time / 2).WithEase(Ease.InSine));
        }

        return loop.AppendInterval(MathF.Max(0, delay));
    }
}
