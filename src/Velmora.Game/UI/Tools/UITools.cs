namespace Velmora;

/// <summary>Small operations on widgets: rectangles, single coordinates, and callbacks for pointer events.</summary>
public static class UITools
{
    public delegate void ParamCallback(params object[] values);

    public static Action NullCallback { get; } = static () => { };

    /// <summary>Rectangles that only touch do not overlap.</summary>
    public static bool CheckRectTransformOverlaps(Node a, Node b) => a.WorldRect.Overlaps(b.WorldRect);

    public static Rect GetRectTransformWorldRect(Node node) => node.WorldRect;

    public static void SetLocalPositionX(Node node, float x) => node.LocalPosition = node.LocalPosition with { X = x };

    public static void SetLocalPositionY(Node node, float y) => node.LocalPosition = node.LocalPosition with { Y = y };

    public static void SetLocalPositionXy(Node node, float x, float y) => node.LocalPosition = new Vector2(x, y);

    public static void ChangeLocalPositionX(Node node, float dx) => ChangeLocalPositionXy(node, dx, 0);

    public static void ChangeLocalPositionY(Node node, float dy) => ChangeLocalPositionXy(node, 0, dy);

    public static void ChangeLocalPositionXy(Node node, float dx, float dy) => node.LocalPosition += new Vector2(dx, dy);

    public static void SetLocalRotationZ(Node node, float degrees) => node.Rotation = degrees;

    public static void SetRectWidth(Node node, float width) => node.SizeDelta = node.SizeDelta with { X = width };

    public static void SetRectHeight(Node node, float height) => node.SizeDelta = node.SizeDelta with { Y = height };

    public static void ChangeRectWidth(Node node, float delta) => node.SizeDelta += new Vector2(delta, 0);

    public static void ChangeRectHeight(Node node, float delta) => node.SizeDelta += new Vector2(0, delta);

    public static void ResetAndUpdateAnchors(Node node) => Layout.ArrangeNow(node);

    public static EventTrigger GetEventListener(Node node) => node.GetOrAddComponent<EventTrigger>();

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

    public static void clearOnClick(Node node)
    {
        node.Get<Button>()?.Clicked = null;
        node.Get<EventTrigger>()?.Click = null;
    }

    /// <summary>Calls back with true for a press and false for its release.</summary>
    public static void setOnPress(Node node, Action<bool> callback)
    {
        var trigger = GetEventListener(node);
        trigger.Down += () => callback(true);
        trigger.Up += () => callback(false);
    }

    public static void clearOnPress(Node node) => node.Get<EventTrigger>()?.Set(trigger => trigger.Down = trigger.Up = null);

    public static void setOnDrag(Node node, Action callback) => GetEventListener(node).Drag += callback;

    public static void clearOnDrag(Node node) => node.Get<EventTrigger>()?.Drag = null;
}
