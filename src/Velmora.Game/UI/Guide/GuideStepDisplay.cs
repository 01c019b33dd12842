namespace Velmora;

/// <summary>One tutorial step's speech bubble, and perhaps an animation, beside what the step points at.</summary>
public sealed class GuideStepDisplay : Component
{
    private const float BubbleGap = 32;
    private const float TextHeight = 160;
    private const float PictureHeight = 144;
    private const float TailReach = 232;

    private readonly Node textParent;
    private readonly Node animationParent;
    private readonly Node bubble;
    private readonly Node tail;
    private readonly Func<Node, Tween>? stepAnimation;
    private readonly bool pointing;
    private Tween? playing;

    /// <summary>
    /// A step with a picture is a page of information, and its bubble points at nothing. The animation is given a node at the
    /// step's place; it fills it and returns the tween that moves it.
    /// </summary>
    public GuideStepDisplay(
        UserData.GuideStep step, string textKey, SceneObject? picture = null, Func<Node, Tween>? animation = null)
    {
        (Step, stepAnimation, pointing) = (step, animation, picture is null);
        var height = TextHeight + (picture is null ? 0 : PictureHeight);
        bubble = Kit.Panel().Named("Bubble").Sized(576, height).Set(panel => panel.RaycastTarget = false).Add(
            tail = new Image("ui/bubble_tail").Named("Tail").At(0, -TextHeight / 2 - 7).Shown(picture is null).Node,
            new Node("Speech").Sized(576, TextHeight).Pin(Anchor.Top).Add(
                new Rig("cards/201").At(212, 6).Scaled(1.4f),
                Kit.Body("", 26).Localized(textKey).Fill(32, 20, 140, 28))).Node;
        if (picture != null)
        {
            bubble.Add(Kit.Well().Sized(520, PictureHeight - 8).Pin(Anchor.Bottom, 0, 32).Add(picture));
        }

        this.Named($"Guide{step}").Fill().Hidden().Add(
            textParent = new Node("Text").Add(bubble), animationParent = new Node("Animation"));
    }

    public UserData.GuideStep Step { get; }

    /// <summary>The middle of the bubble's upper edge, in the world.</summary>
    public Vector2 BubbleTop => bubble.Position + new Vector2(0, bubble.Size.Y / 2);

    public void Play(DisplayParam displayParam)
    {
        var place = Node.ToLocal(displayParam.AnchorWorldPosition) + displayParam.OffSet;
        textParent.AnchoredPosition = animationParent.AnchoredPosition = place;

        // The bubble stands above the place and what the screen keeps clear, in the middle of the screen's width and
        // never off its top. Lifted over what is kept clear, its tail would point at that instead of the place.
        var halfHeight = bubble.Size.Y / 2;
        var near = textParent.Position.Y + BubbleGap;
        var bottom = MathF.Max(near, displayParam.KeepAbove);
        bubble.Position = new Vector2(0, MathF.Min(bottom + halfHeight, Display.Bounds.Top - halfHeight));
        tail.Active = pointing && bottom <= near;
        tail.SetLocalPositionX(Math.Clamp(place.X, -TailReach, TailReach));
        bubble.TweenScale(1, 0.3f).From(0.8f).WithEase(Ease.OutBack);
        playing = stepAnimation?.Invoke(animationParent);
    }

    public void Stop()
    {
        playing?.Kill();
        animationParent.DestroyAllChildren();
    }

    /// <summary>
    /// A point of the world that the step refers to, an offset from it, and the height in the world that the bubble's
    /// lower edge keeps above, so that it leaves what lies below it in sight.
    /// </summary>
    public readonly record struct DisplayParam(
        Vector2 AnchorWorldPosition, Vector2 OffSet = default, float KeepAbove = float.NegativeInfinity);
}
