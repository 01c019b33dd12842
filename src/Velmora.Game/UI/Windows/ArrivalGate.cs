namespace Velmora;

/// <summary>
/// Lies over a dialog and holds its taps until the dialog has come in and stands still, so that no page is tapped away
/// before it is seen. A tap while its counts or a card's arrival run takes them to their end, and only a tap after that
/// reaches it.
/// </summary>
internal sealed class ArrivalGate : Component, IPointerClickHandler
{
    private readonly UIWindow window;
    private readonly HitArea area = new();

    public ArrivalGate(UIWindow window)
    {
        this.window = window;
        this.Fill().With(area);
    }

    public void OnPointerClick(PointerEvent pointer) => Tween.SkipWithin(window.Node);

    // After the tweens of the frame, so that a page that a tap opened is held from the next frame's first tap.
    protected override void LateUpdate() => area.RaycastTarget = Tween.MotionWithin(window.Node) != Motion.Still;
}
