/*
 * Registers a press callback on waking that tweens the node's scale down and, on release, back.
 */
namespace Velmora;

/// <summary>Shrinks any widget while it is pressed.</summary>
public sealed class ButtonEffectFunction : Component
{
    public float ratio { get; set; } = 0.95f;
    public float time { get; set; } = 0.05f;

    protected override void Awake()
    {
        // Read once, so a release undoes any scale set after waking.
        var rawRatio = Node.Scale;
        UITools.setOnPress(Node, pressed => Node.TweenScale(pressed ? new Vector2(ratio) : rawRatio, time));
    }
}
