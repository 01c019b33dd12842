namespace Velmora.EnterClose;

/// <summary>Slides a widget by an offset from where it stands.</summary>
public static class UIPosEffect
{
    public static Tween Do(Node target, float dx, float dy, float time) =>
        target.TweenLocalMove(target.LocalPosition + new Vector2(dx, dy), time);
}
