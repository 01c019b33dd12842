namespace Velmora.EnterClose;

/// <summary>Turns a widget by an angle from where it points.</summary>
public static class UIRotationEffect
{
    public static ValueTween<float> Do(Node target, float angle, float time) => target.TweenRotateBy(angle, time);
}
