/*
 * Turns each engine pointer or drag callback into one of two events, tagged with an enum value for
 * its kind. Every handler goes through a Relay overload, which first lets PassOn forward the event
 * to other handlers and then raises this component's own event. Two flags, both off at first,
 * decide whether pointer and drag events are forwarded; the own event is raised either way.
 */
namespace Velmora;

/// <summary>Relays a widget's pointer and drag events, and can pass them on to what lies below it.</summary>
public sealed class PointerCapture : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
{
    /// <summary>
    /// Handed to PassEvent on every forwarded event, so one list serves them all instead of a new
    /// one each time.
    /// </summary>
    private readonly List<Node> hits = [];

    public event Action<PointerAction, PointerEvent>? OnPointerEvent;

    public event Action<DragAction, PointerEvent>? OnDragEvent;

    public enum PointerAction
    {
        Down,
        Up,
        Click,
    }

    public enum DragAction
    {
        PotentialDrag,
        DragBegin,
        Drag,
        DragEnd,
        Drop,
    }

    public bool pointerBubble { get; set; }
    /// <summary>
    /// Read afresh at each event and covers drops too. Switched on between OnBeginDrag and
    /// OnEndDrag, it would forward the end of a drag whose beginning was not forwarded.
    /// </summary>
    public bool dragBubble { get; set; }

    public void OnPointerDown(PointerEvent pointer) =>
        Relay<IPointerDownHandler>(PointerAction.Down, pointer, static (to, passed) => to.OnPointerDown(passed));

    public void OnPointerUp(PointerEvent pointer) =>
        Relay<IPointerUpHandler>(PointerAction.Up, pointer, static (to, passed) => to.OnPointerUp(passed));

    public void OnPointerClick(PointerEvent pointer) =>
        Relay<IPointerClickHandler>(PointerAction.Click, pointer, static (to, passed) => to.OnPointerClick(passed));

    public void OnPotentialDrag(PointerEvent pointer) =>
        Relay<IPotentialDragHandler>(DragAction.PotentialDrag, pointer, static (to, passed) => to.OnPotentialDrag(passed));

    public void OnBeginDrag(PointerEvent pointer) =>
        Relay<IBeginDragHandler>(DragAction.DragBegin, pointer, static (to, passed) => to.OnBeginDrag(passed));

    public void OnDrag(PointerEvent pointer) =>
        Relay<IDragHandler>(DragAction.Drag, pointer, static (to, passed) => to.OnDrag(passed));

    public void OnEndDrag(PointerEvent pointer) =>
        Relay<IEndDragHandler>(DragAction.DragEnd, pointer, static (to, passed) => to.OnEndDrag(passed));

    public void OnDrop(PointerEvent pointer) =>
        Relay<IDropHandler>(DragAction.Drop, pointer, static (to, passed) => to.OnDrop(passed));

    private void Relay<T>(PointerAction action, PointerEvent pointer, Action<T, PointerEvent> pass)
        where T : class
    {
        // Forwarding comes first, so subscribers run after the handlers it reached, and an
        // exception thrown out of it would keep OnPointerEvent from being raised.
        PassOn(pointerBubble, pointer, pass);
        OnPointerEvent?.Invoke(action, pointer);
    }

    private void Relay<T>(DragAction action, PointerEvent pointer, Action<T, PointerEvent> pass)
        where T : class
    {
        PassOn(dragBubble, pointer, pass);
        OnDragEvent?.Invoke(action, pointer);
    }

    private void PassOn<T>(bool wanted, PointerEvent pointer, Action<T, PointerEvent> pass)
        where T : class
    {
        if (wanted)
        {
            // T selects the handler interface that is called, so a forwarded press goes to
            // IPointerDownHandler implementers.
            EngineTools.PassEvent(pointer, pass, hits, breakOnFirst: false, sender: Node);
        }
    }
}
