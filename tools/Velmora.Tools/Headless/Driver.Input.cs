/*
 * Plays pointer, wheel and keys by queueing input and then stepping the game so that it is taken
 * in. Named and component targets first go through Reach, which steps the game until they can be
 * hit, while raw points are used as they are.
 */
namespace Velmora.Tools;

public sealed partial class Driver
{
    private const int DragSteps = 10;

    /// <summary>Waits until the target stands still, is not covered and takes taps, and taps it.</summary>
    public void Tap(string target) => Tap(Reach(Target.Parse(target)));

    public void Tap(Component target) => Tap(Reach(Target.Of(target.Node)));

    public void Tap(Vector2 point)
    {
        Input.QueueDown(point);
        Input.QueueUp(point);
        Step();
        Step();
    }

    public void Drag(string from, string to) => Drag(Reach(Target.Parse(from)), Reach(Target.Parse(to), mayBeCovered: true));

    public void Drag(Vector2 from, Vector2 to)
    {
        Input.QueueDown(from);
        Step();
        for (var step = 1; step <= DragSteps; step++)
        {
            // The cast avoids whole-number division: the moves go to 0.1, 0.2 and so on of the
            // way, and the tenth lands on the target.
            Input.QueueMove(Vector2.Lerp(from, to, (float)step / DragSteps));
            Step();
        }

        Input.QueueUp(to);
        Step();
    }

    /// <summary>Turns the wheel over the list that holds a node, until the node is in the list's view.</summary>
    public void ScrollTo(Node target)
    {
        var list = target.Parent?.FindAbove<ScrollView>() ?? throw Fail($"{target} is in no list");
        var axis = (int)list.Axis;
        Until(() =>
        {
            var (view, middle) = (list.Node.WorldRect, target.WorldRect.Center);
            // A positive value means that the target lies towards offset 0, so the sign also tells
            // which end of the list to check.
            var away = (middle - view.Center)[axis] * (list.Axis == Axis.Vertical ? 1 : -1);
            var atEnd = away > 0 ? list.Offset <= 0 : list.Offset >= list.MaxOffset;
            // In a view 400 long, the target's middle must come within 100 of the centre. At an
            // end of the list that may be impossible, so being in view is enough.
            if (MathF.Abs(away) < view.Size[axis] / 4 || (atEnd && view.Contains(middle)))
            {
                return true;
            }

            Input.QueueWheel(view.Center, MathF.Sign(away) * 0.5f);
            return false;
        }, what: $"{target} to scroll into view");
    }

    public void Back() => Press(Key.Back);

    public void Press(Key key)
    {
        Input.QueueKey(key);
        Step();
    }

    public void Type(string text)
    {
        Input.QueueText(text);
        Step();
    }

    private Vector2 Reach(Target target, bool mayBeCovered = false)
    {
        if (target.IsPoint)
        {
            return target.Find().First().Point;
        }

        Vector2? point = null;
        Until(() =>
        {
            var before = point;
            point = target.Find().Where(spot => mayBeCovered || (spot.IsUncovered && CanvasGroup.Allows(spot.Node)))
                .Select(spot => (Vector2?)spot.Point).FirstOrDefault();
            // Two looks in a row must agree to within half a unit. A missing target gives NaN,
            // which fails the comparison, so the wait goes on.
            return Vector2.Distance(point ?? Vector2.NaN, before ?? Vector2.NaN) < 0.5f;
        }, what: $"{target} to be within reach");
        return point!.Value;
    }
}
