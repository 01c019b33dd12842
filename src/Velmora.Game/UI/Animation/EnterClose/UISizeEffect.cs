namespace Velmora.EnterClose;

/// <summary>Changes the size of a widget's rectangle, or the fill of its image.</summary>
public static class UISizeEffect
{
    public static ValueTween<Vector2> Do(Node target, float width, float height, float time) =>
        target.TweenSize(new Vector2(width, height), time);

    public static Tween? FillOnEnter(Node target, float time) => target.Get<Image>()?.TweenFill(1, time).From(0);

    public static Tween? FillOnClose(Node target, float time) => target.Get<Image>()?.TweenFill(0, time);
}
