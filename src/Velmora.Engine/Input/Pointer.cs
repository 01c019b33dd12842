/*
 * Hit-tests the drawn items and carries one press from down to up. Press picks the receivers for
 * down, click and drag by climbing from the node that was hit, and Move and Release keep sending
 * to those, wherever the pointer has gone since. One PointerEvent is shared by the whole press and
 * updated in place, so handlers see its latest state. The static fields hold a single press at a
 * time, so the calls must come in the order Press, Move, Release.
 */
namespace Velmora.Engine;

/// <summary>Finds what lies under the pointer, and turns presses into clicks, drags and drops.</summary>
public static class Pointer
{
    public const float DragThreshold = 10;

    private static readonly List<Node> Hits = [];
    private static PointerEvent current = new();
    private static Node? pressed;
    private static Node? clicked;
    private static Node? dragged;

    /// <summary>Appends every node that catches the pointer at a world point, front-most first.</summary>
    public static void RaycastAll(Vector2 position, List<Node> results)
    {
        var items = DrawList.Collect(DrawList.Purpose.Hits);
        // Walks the items from last to first, since the last one lies in front. The point must be
        // inside both the clip and the node.
        for (var index = items.Length - 1; index >= 0; index--)
        {
            if (items[index].Clip.Contains(position) && items[index].Graphic.Node.Contains(position))
            {
                results.Add(items[index].Graphic.Node);
            }
        }
    }

    public static Node? Raycast(Vector2 position)
    {
        RaycastAll(position, Hits);
        var front = Hits.FirstOrDefault();
        // The list is shared between calls, so it must be left empty for the next one.
        Hits.Clear();
        return front;
    }

    /// <summary>Runs one kind of handler on the enabled components of one node, without bubbling.</summary>
    public static void Send<T>(Node? node, PointerEvent pointer, Action<T, PointerEvent> handle)
        where T : class
    {
        // Iterates over a copy, so a handler may attach or remove components. Each call is guarded
        // by itself, so one failure does not keep the event from the remaining handlers.
        foreach (var component in node?.Components.ToArray() ?? [])
        {
            if (component.IsActiveAndEnabled && component is T handler)
            {
                Log.Guard(() => handle(handler, pointer));
            }
        }
    }

    /// <summary>The node that would get an event of this kind when <paramref name="hit"/> is hit.</summary>
    public static Node? Receiver<T>(Node? hit) =>
        hit is null || hit.Components.Any(component => component.IsActiveAndEnabled && component is T)
            ? hit
            : Receiver<T>(hit.Parent);

    internal static void Press(Vector2 position)
    {
        current = new PointerEvent { Position = position, PressPosition = position, Hit = Raycast(position) };
        clicked = Receiver<IPointerClickHandler>(current.Hit);
        // With no down handler above the hit, the click receiver counts as pressed. Move can then
        // still tell it from the dragged node and cancel its click.
        pressed = Receiver<IPointerDownHandler>(current.Hit) ?? clicked;
        dragged = Receiver<IDragHandler>(current.Hit);
        Send<IPointerDownHandler>(pressed, current, static (handler, pointer) => handler.OnPointerDown(pointer));
        Send<IPotentialDragHandler>(dragged, current, static (handler, pointer) => handler.OnPotentialDrag(pointer));
    }

    internal static void Move(Vector2 position)
    {
        if (dragged is null || position == current.Position)
        {
            return;
        }

        // Position is left alone until the threshold is reached, so the first Delta covers the
        // whole way: from a press at x 0, a move to 6 is ignored and one to 12 gives 12.
        if (!current.IsDragging && Vector2.Distance(position, current.PressPosition) < DragThreshold)
        {
            return;
        }

        (current.Delta, current.Position, current.Hit) = (position - current.Position, position, Raycast(position));
        if (!current.IsDragging)
        {
            current.IsDragging = true;
            Send<IBeginDragHandler>(dragged, current, static (handler, pointer) => handler.OnBeginDrag(pointer));

            // A button in a list lets go when the list starts to move.
            if (pressed != dragged)
            {
                SendUp();
                clicked = null;
            }
        }

        Send<IDragHandler>(dragged, current, static (handler, pointer) => handler.OnDrag(pointer));
    }

    internal static void Release(Vector2 position)
    {
        // Counts the last stretch of movement first, so a release far from the press can still
        // begin a drag.
        Move(position);
        (current.Position, current.Hit) = (position, Raycast(position));
        SendUp();
        // A click needs the release to find the same receiver as the press. If both are null, Send
        // does nothing.
        if (clicked == Receiver<IPointerClickHandler>(current.Hit))
        {
            Send<IPointerClickHandler>(clicked, current, static (handler, pointer) => handler.OnPointerClick(pointer));
        }

        if (current.IsDragging)
        {
            var below = Receiver<IDropHandler>(current.Hit);
            // The drop comes before the end of the drag, so the dragged node's end handler runs
            // after the target has reacted.
            Send<IDropHandler>(below, current, static (handler, pointer) => handler.OnDrop(pointer));
            Send<IEndDragHandler>(dragged, current, static (handler, pointer) => handler.OnEndDrag(pointer));
        }

        clicked = dragged = current.Hit = null;
    }

    internal static void Wheel(Vector2 position, float notches)
    {
        var hit = Raycast(position);
        SendWheel(hit, new PointerEvent { Position = position, WheelNotches = notches, Hit = hit });
    }

    internal static void SendWheel(Node? from, PointerEvent turn) =>
        Send<IWheelHandler>(Receiver<IWheelHandler>(from), turn, static (handler, pointer) => handler.OnWheel(pointer));

    private static void SendUp()
    {
        Send<IPointerUpHandler>(pressed, current, static (handler, pointer) => handler.OnPointerUp(pointer));
        // Forgetting the node limits a press to one up event: if the start of a drag has sent it,
        // Release sends no second.
        pressed = null;
    }
}
