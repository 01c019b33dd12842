/*
 * Forwards rectangle, position, rotation and size operations to the node, and attaches click,
 * press and drag callbacks. Press and drag callbacks go to an EventTrigger, which is added to the
 * node on first use and shared from then on; clicks go to the node's Button when it has one.
 * Setting a callback adds it to those already there, while clearing drops them all.
 */
namespace Velmora;

/// <summary>Small operations on widgets: rectangles, single coordinates, and callbacks for pointer events.</summary>
public static class UITools
{
    public delegate void ParamCallback(params object[] values);

    public static Action NullCallback { get; } = static () => { };

    /// <summary>Rectangles that only touch do not overlap.</summary>
    public static bool CheckRectTransformOverlaps(Node a, Node b) => a.WorldRect.Overlaps(b.WorldRect);

    public static Rect GetRectTransformWorldRect(Node node) => node.WorldRect;

    public static void SetLocalPositionX(Node node, float x) => node.SetLocalPositionX(x);

    public static void SetLocalPositionY(Node node, float y) => node.SetLocalPositionY(y);

    public static void SetLocalPositionXy(Node node, float x, float y) => node.SetLocalPositionXy(x, y);

    public static void ChangeLocalPositionX(Node node, float dx) => node.ChangeLocalPositionX(dx);

    public static void ChangeLocalPositionY(Node node, float dy) => node.ChangeLocalPositionY(dy);

    public static void ChangeLocalPositionXy(Node node, float dx, float dy) => node.ChangeLocalPositionXy(dx, dy);

    public static void SetLocalRotationZ(Node node, float degrees) => node.SetLocalRotationZ(degrees);

    public static void SetRectWidth(Node node, float width) => node.SetRectWidth(width);

    public static void SetRectHeight(Node node, float height) => node.SetRectHeight(height);

    public static void ChangeRectWidth(Node node, float delta) => node.ChangeRectWidth(delta);

    public static void ChangeRectHeight(Node node, float delta) => node.ChangeRectHeight(delta);

    public static void ResetAndUpdateAnchors(Node node) => Layout.ArrangeNow(node);

    public static EventTrigger GetEventListener(Node node) => node.GetOrAddComponent<EventTrigger>();

    /// <summary>
    /// A null node is ignored. The target is chosen at the time of the call, so a Button added
    /// later does not take over callbacks already on the trigger.
    /// </summary>
    public static void setOnClick(Node? node, Action? callback)
    {
        if (node?.Get<Button>() is { } button)
        {
            button.Clicked += callback;
        }
        else if (node != null)
        {
            GetEventListener(node).Click += callback;
        }
    }

    /// <summary>
    /// Clears both places, as setOnClick may have used either, and adds no trigger where there is
    /// none.
    /// </summary>
    public static void clearOnClick(Node node)
    {
        node.Get<Button>()?.Clicked = null;
        node.Get<EventTrigger>()?.Click = null;
    }

    /// <summary>Calls back with true for a press and false for its release.</summary>
    public static void setOnPress(Node node, Action<bool> callback)
    {
        // The callback is wrapped in two new delegates, so a caller cannot detach its own alone;
        // clearOnPress removes the press callbacks together.
        var trigger = GetEventListener(node);
        trigger.Down += () => callback(true);
        trigger.Up += () => callback(false);
    }

    public static void clearOnPress(Node node) => node.Get<EventTrigger>()?.Set(trigger => trigger.Down = trigger.Up = null);

    public static void setOnDrag(Node node, Action callback) => GetEventListener(node).Drag += callback;

    public static void clearOnDrag(Node node) => node.Get<EventTrigger>()?.Drag = null;
}
