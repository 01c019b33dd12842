/*
 * Builds the single tweens that EnterCloseAnim combines, each from a node, a target and a
 * duration. Alpha, scale, size and fill take absolute targets, while position and rotation take
 * offsets. Effects that need a component return null when the node lacks it, and the caller must
 * allow for that. Delay and ease are left to the caller.
 */
namespace Velmora.EnterClose;

// The tweens that EnterCloseAnim is made of. Each starts at once.
public static class UIAlphaEffect
{
    /// <summary>Fades the node's group, or else its graphic; null when it has neither.</summary>
    public static ValueTween<float>? Do(Node target, float alpha, float time) =>
        target.Get<CanvasGroup>()?.TweenFade(alpha, time) ?? target.Get<Graphic>()?.TweenFade(alpha, time);
}

public static class UIScaleEffect
{
    public static ValueTween<Vector2> Do(Node target, float scale, float time) => Do(target, scale, scale, time);

    public static ValueTween<Vector2> Do(Node target, float scale, float scaleY, float time) => target.TweenScale(new Vector2(scale, scaleY), time);
}

public static class UIPosEffect
{
    /// <summary>
    /// The end point is fixed at the call: from (10, 0) with dx 50 it is (60, 0), even if the node
    /// is moved afterwards.
    /// </summary>
    public static Tween Do(Node target, float dx, float dy, float time) => target.TweenLocalMove(target.LocalPosition + new Vector2(dx, dy), time);
}

public static class UISizeEffect
{
    public static ValueTween<Vector2> Do(Node target, float width, float height, float time) => target.TweenSize(new Vector2(width, height), time);

    /// <summary>
    /// Starts from empty whatever the fill was; without an image the whole chain is skipped and
    /// gives null.
    /// </summary>
    public static Tween? FillOnEnter(Node target, float time) => target.Get<Image>()?.TweenFill(1, time).From(0);

    public static Tween? FillOnClose(Node target, float time) => target.Get<Image>()?.TweenFill(0, time);
}

public static class UIRotationEffect
{
    public static ValueTween<float> Do(Node target, float angle, float time) => target.TweenRotateBy(angle, time);
}

public static class UICenterDiffuceEffect
{
    /// <summary>
    /// The target is set first and From then puts the start at the parent's origin.
    /// </summary>
    public static Tween OnEnter(Node target, float x, float y, float time) => target.TweenLocalMove(new Vector2(x, y), time).From(Vector2.Zero);

    public static Tween OnClose(Node target, float time) => target.TweenLocalMove(Vector2.Zero, time);
}
