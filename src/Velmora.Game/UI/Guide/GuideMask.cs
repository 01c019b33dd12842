/*
 * Lays a shade with a rectangular or round hole over the screen and reports pointer events on it.
 * SetMask keeps the data and shapes the cover, and the three pointer handlers share Handle, which
 * tests the position against that data. A touch inside is first passed on if the mask allows it,
 * and OnPointerEvent is raised either way.
 */
using PointerAction = Velmora.PointerCapture.PointerAction;

namespace Velmora;

/// <summary>Darkens the screen around a hole, and can pass touches in the hole on to the widgets below.</summary>
public sealed class GuideMask : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>
    /// Rounds only the drawn rectangle; the touch test in Handle uses the full one, corners
    /// included.
    /// </summary>
    private const float CornerRadius = 18;

    private readonly HoleMask cover = new() { Color = Palette.Shade.WithAlpha(0.72f), RaycastTarget = true };
    private readonly List<Node> resultsCache = [];
    private MaskData data;

    public GuideMask() => this.With(cover);

    /// <summary>Raised with whether the pointer is inside the hole.</summary>
    public event Action<PointerAction, bool>? OnPointerEvent;

    public enum MaskShape
    {
        /// <summary>No hole; the whole screen counts as inside.</summary>
        None,
        Rectangle,
        Circle,
    }

    /// <summary>
    /// A circle of radius 50 becomes a hole of 100 by 100 with a corner radius of 50. Without a
    /// shape, hole and radius are both zero.
    /// </summary>
    public void SetMask(MaskData mask)
    {
        data = mask;
        (cover.Hole, cover.HoleRadius) = mask.Shape switch
        {
            MaskShape.Circle => (Rect.Around(mask.MaskCenter, new Vector2(2 * mask.MaskRadius)), mask.MaskRadius),
            MaskShape.Rectangle => (mask.MaskRect, CornerRadius),
            _ => default,
        };
    }

    public void OnPointerDown(PointerEvent pointer) =>
        Handle<IPointerDownHandler>(pointer, PointerAction.Down, static (to, passed) => to.OnPointerDown(passed));

    public void OnPointerUp(PointerEvent pointer) =>
        Handle<IPointerUpHandler>(pointer, PointerAction.Up, static (to, passed) => to.OnPointerUp(passed));

    public void OnPointerClick(PointerEvent pointer) =>
        Handle<IPointerClickHandler>(pointer, PointerAction.Click, static (to, passed) => to.OnPointerClick(passed));

    /// <summary>
    /// T is the handler interface that matches the action, and pass calls its method on a receiver.
    /// </summary>
    private void Handle<T>(PointerEvent pointer, PointerAction action, Action<T, PointerEvent> pass)
        where T : class
    {
        // A point exactly on the circle's edge counts as inside.
        var inside = data.Shape switch
        {
            MaskShape.Circle => Vector2.Distance(data.MaskCenter, pointer.Position) <= data.MaskRadius,
            MaskShape.Rectangle => data.MaskRect.Contains(pointer.Position),
            _ => true,
        };
        // This comes before the event, so widgets below are called ahead of the mask's own
        // listeners.
        if (inside && data.PassEvent)
        {
            EngineTools.PassEvent(pointer, pass, resultsCache, breakOnFirst: false, sender: Node);
        }

        OnPointerEvent?.Invoke(action, inside);
    }

    /// <summary>The hole, in world units.</summary>
    public readonly record struct MaskData
    {
        /// <summary>
        /// When set, GuideDialog does not complete a ClickTarget step on a click in the hole.
        /// </summary>
        public bool PassEvent { get; init; }
        public MaskShape Shape { get; init; }
        /// <summary>
        /// Read only for a rectangle, as the centre and radius are only for a circle.
        /// </summary>
        public Rect MaskRect { get; init; }
        public Vector2 MaskCenter { get; init; }
        public float MaskRadius { get; init; }
    }
}
