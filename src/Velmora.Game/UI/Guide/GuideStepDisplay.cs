namespace Velmora;

/// <summary>One tutorial step's speech bubble, and perhaps an animation, beside what the step points at.</summary>
public sealed class GuideStepDisplay : Component
{
    private const float BubbleGap = 24;

    private readonly Node textParent;
    private readonly Node animationParent;
    private readonly Node bubble;
    private readonly Func<Node, Tween>? stepAnimation;
    private Tween? playing;

    /// <summary>The animation is given a node at the step's place; it fills it and returns the tween that moves it.</summary>
    public GuideStepDisplay(UserData.GuideStep step, string textKey, Func<Node, Tween>? animation = null)
    {
        (Step, stepAnimation) = (step, animation);
        this.Named($"Guide{step}").Fill().Hidden().Add(
            textParent = new Node("Text").Add(
                bubble = Kit.Panel().Sized(576, 168).Set(panel => panel.RaycastTarget = false).Add(
                    new Rig("cards/101").At(212, 6).Scaled(1.5f),
                    Kit.Body("", 26).Localized(textKey).Fill(32, 20, 144, 28)).Node),
            animationParent = new Node("Animation"));
    }

    public UserData.GuideStep Step { get; }

    public void Play(DisplayParam displayParam)
    {
        var place = Node.ToLocal(displayParam.AnchorWorldPosition) + displayParam.OffSet;
        textParent.AnchoredPosition = animationParent.AnchoredPosition = place;

        // The bubble stands above the place, but always in the middle of the screen's width and never off its top.
        var halfHeight = bubble.Size.Y / 2;
        bubble.Position = new Vector2(0, MathF.Min(textParent.Position.Y + BubbleGap + halfHeight, Display.Bounds.Top - halfHeight));
        bubble.TweenScale(1, 0.3f).From(0.8f).WithEase(Ease.OutBack);
        playing = stepAnimation?.Invoke(animationParent);
    }

    public void Stop()
    {
        playing?.Kill();
        animationParent.DestroyAllChildren();
    }

    /// <summary>A point of the world that the step refers to, and an offset from it.</summary>
    public readonly record struct DisplayParam(Vector2 AnchorWorldPosition, Vector2 OffSet = default);
}
