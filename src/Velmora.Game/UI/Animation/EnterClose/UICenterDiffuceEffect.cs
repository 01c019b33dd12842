namespace Velmora;

/// <summary>Moves a widget out of its parent's origin, or back into it.</summary>
public static class UICenterDiffuceEffect
{
    public static Tween OnEnter(Node target, float x, float y, float time) =>
        target.TweenLocalMove(new Vector2(x, y), time).From(Vector2.Zero);

    public static Tween OnClose(Node target, float time) => target.TweenLocalMove(Vector2.Zero, time);
}
