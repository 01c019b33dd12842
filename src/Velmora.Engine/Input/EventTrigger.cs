/*
 * Forwards press, release and click to optional callbacks, while dragging is left to a nested
 * component that exists only once a drag callback has been assigned.
 */
namespace Velmora.Engine;

/// <summary>Turns the pointer events of its node into callbacks. Drags still reach a list that lies around it.</summary>
public sealed class EventTrigger : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public Action? Down { get; set; }
    public Action? Up { get; set; }
    public Action? Click { get; set; }

    public Action? Drag
    {
        get => Get<DragRelay>()?.Callback;
        // Attaches the relay on first use and disables it for null. Pointer.Receiver passes over
        // disabled components, so without a callback the drag goes on to an ancestor that handles
        // it.
        set => (Get<DragRelay>() ?? Node.Attach(new DragRelay()))
            .Set(relay => (relay.Callback, relay.Enabled) = (value, value != null));
    }

    public void OnPointerDown(PointerEvent pointer) => Down?.Invoke();

    public void OnPointerUp(PointerEvent pointer) => Up?.Invoke();

    public void OnPointerClick(PointerEvent pointer) => Click?.Invoke();

    private sealed class DragRelay : Component, IDragHandler
    {
        public Action? Callback { get; set; }

        public void OnDrag(PointerEvent pointer) => Callback?.Invoke();
    }
}
