/*
 * Tweens a node's scale to an absolute target; the shorter overload hands one factor for both axes
 * to the other.
 */
namespace Velmora.EnterClose;

/// <summary>Grows or shrinks a widget.</summary>
public static class UIScaleEffect
{
    public static ValueTween<Vector2> Do(Node target, float scale, float time) => Do(target, scale, scale, time);

    public static ValueTween<Vector2> Do(Node target, float scale, float scaleY, float time) =>
        target.TweenScale(new Vector2(scale, scaleY), time);
}
