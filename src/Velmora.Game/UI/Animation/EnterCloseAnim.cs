/*
 * Plays a widget's enter and close effects as tweens. Start calls Init, which records the resting
 * state and, with e_autoPlay, plays the enter effects; the static methods do the same work for the
 * enabled widgets below a root. Play splits the AnimType code into single effects and has Enter or
 * Leave build a tween for each. Enter reads the resting state, so Init must run before it.
 */
using Velmora.EnterClose;

namespace Velmora;

/// <summary>Tweens its widget in when it first starts, and out when its window plays its close animation.</summary>
public sealed partial class EnterCloseAnim : Component
{
    private const int DigitCodeLimit = 1000;

    /// <summary>
    /// Written only by Init; the enter effects end at these values.
    /// </summary>
    private (float Alpha, Vector2 Scale, Vector2 Position, Vector2 Size, float Rotation) rest;
    private bool inited;

    public static void PlayEnter(Node? root) => Under(root).ForEach(widget => widget.OnEnterAnim());

    public static void PlayClose(Node? root) => Under(root).ForEach(widget => widget.OnCloseAnim());

    public static void PlayEnterImmediately(Node? root) => Under(root).ForEach(widget => widget.JumpThrough(widget.OnEnterAnim));

    public static void PlayCloseImmediately(Node? root) => Under(root).ForEach(widget => widget.JumpThrough(widget.OnCloseAnim));

    /// <summary>Captures the resting state, once, and plays the enter effects when they play by themselves.</summary>
    public void Init()
    {
        // A second capture could take a half-played state for the resting one.
        if (inited)
        {
            return;
        }

        // Comes before the capture, so that rest holds the position and size that this call
        // leaves.
        UITools.ResetAndUpdateAnchors(Node);
        // Looks for the group before the graphic, as UIAlphaEffect does, so the value belongs to
        // what will be faded. With neither, the fade is null and the 0 goes unused.
        var alpha = Get<CanvasGroup>()?.Alpha ?? Get<Graphic>()?.Alpha ?? 0;
        rest = (alpha, Node.Scale, Node.LocalPosition, Node.SizeDelta, Node.Rotation);
        inited = true;
        if (e_autoPlay)
        {
            OnEnterAnim();
        }
    }

    public List<Tween> OnEnterAnim() => Play(_enterAnim, Enter, e_DelayTime, e_esae);

    public List<Tween> OnCloseAnim() => Play(_closeAnim, Leave, c_DelayTime, c_esae);

    protected override void Start() => Init();

    /// <summary>
    /// A null root gives an empty list, so callers need no check.
    /// </summary>
    private static List<EnterCloseAnim> Under(Node? root) =>
        root?.FindAllBelow<EnterCloseAnim>().FindAll(widget => widget.IsActiveAndEnabled) ?? [];

    /// <summary>Below 1000, each decimal digit of a code names one effect, from the lowest.</summary>
    private static IEnumerable<AnimType> EffectsOf(AnimType type)
    {
        if (type == AnimType.CenterDiffuce)
        {
            yield return type;
        }

        // For 321 this yields 1, 2 and 3: Alpha, Scale, Pos. Disable (0) yields nothing, and 1001
        // is past the limit, so its digits are not read.
        for (var code = (int)type; code is > 0 and < DigitCodeLimit; code /= 10)
        {
            yield return (AnimType)(code % 10);
        }
    }

    private void JumpThrough(Func<List<Tween>> play)
    {
        // A widget that has not started yet has no resting state; this also keeps its later Start
        // from playing the enter effects again.
        Init();
        play().ForEach(tween => tween.Complete());
    }

    /// <summary>
    /// The list is filled at once, which is what starts the tweens. Effects that return null, such
    /// as Fill without an image, are dropped; an inactive node gets an empty list.
    /// </summary>
    private List<Tween> Play(AnimType type, Func<AnimType, Tween?> start, float delay, Ease ease) => Node.ActiveInHierarchy
        ? [.. EffectsOf(type).Select(start).OfType<Tween>().Select(tween => tween.WithDelay(delay).WithEase(ease))]
        : [];

    /// <summary>
    /// Rotation starts e_rotAngle past rest and turns back by as much: with rest 10 and angle 90 it
    /// starts at 100 and turns by -90.
    /// </summary>
    private Tween? Enter(AnimType effect) => effect switch
    {
        AnimType.Alpha => UIAlphaEffect.Do(Node, rest.Alpha, e_AnimTime)?.From(e_alpha),
        AnimType.Scale => UIScaleEffect.Do(Node, rest.Scale.X, e_scaleYdif ? rest.Scale.Y : rest.Scale.X, e_AnimTime)
            .From(new Vector2(e_scale, e_scaleYdif ? e_scaleY : e_scale)),
        AnimType.Pos => Node.TweenLocalMove(rest.Position, e_AnimTime).From(rest.Position + new Vector2(e_dx, e_dy)),
        AnimType.Size => UISizeEffect.Do(Node, rest.Size.X, rest.Size.Y, e_AnimTime).From(new Vector2(e_width, e_height)),
        AnimType.Fill => UISizeEffect.FillOnEnter(Node, e_AnimTime),
        AnimType.Rotation => UIRotationEffect.Do(Node, -e_rotAngle, e_AnimTime).From(rest.Rotation + e_rotAngle),
        AnimType.CenterDiffuce => UICenterDiffuceEffect.OnEnter(Node, rest.Position.X, rest.Position.Y, e_AnimTime),
        _ => null,
    };

    /// <summary>
    /// Pos and Rotation count from where the node is now, not from rest; Alpha, Scale and Size go
    /// to absolute values.
    /// </summary>
    private Tween? Leave(AnimType effect) => effect switch
    {
        AnimType.Alpha => UIAlphaEffect.Do(Node, c_alpha, c_AnimTime),
        AnimType.Scale => UIScaleEffect.Do(Node, c_scale, c_scaleYdif ? c_scaleY : c_scale, c_AnimTime),
        AnimType.Pos => UIPosEffect.Do(Node, c_dx, c_dy, c_AnimTime),
        AnimType.Size => UISizeEffect.Do(Node, c_width, c_height, c_AnimTime),
        AnimType.Fill => UISizeEffect.FillOnClose(Node, c_AnimTime),
        AnimType.Rotation => UIRotationEffect.Do(Node, c_rotAngle, c_AnimTime),
        AnimType.CenterDiffuce => UICenterDiffuceEffect.OnClose(Node, c_AnimTime),
        _ => null,
    };
}
