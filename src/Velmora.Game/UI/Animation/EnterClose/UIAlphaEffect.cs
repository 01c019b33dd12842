namespace Velmora.EnterClose;

/// <summary>Fades a widget in or out.</summary>
public static class UIAlphaEffect
{
    /// <summary>Fades the node's group, or else its graphic; null when it has neither.</summary>
    public static ValueTween<float>? Do(Node target, float alpha, float time) =>
        target.Get<CanvasGroup>()?.TweenFade(alpha, time) ?? target.Get<Graphic>()?.TweenFade(alpha, time);
}
