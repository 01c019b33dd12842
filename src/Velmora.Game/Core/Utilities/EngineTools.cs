namespace Velmora;

/// <summary>Clearing a node, reading a colour, and passing a pointer event on.</summary>
public static class EngineTools
{
    /// <summary>The children go at the end of the frame, and still count until then.</summary>
    public static void DestroyAllChildren(Node node)
    {
        foreach (var child in node.Children.Reverse())
        {
            child.Destroy();
        }
    }

    public static void DestroyImmediateAllChildren(Node node)
    {
        while (node.Children.Count > 0)
        {
            node.Children[^1].DestroyNow();
        }
    }

    /// <summary>Reads "#rrggbb"; a text that is no colour gives a clear one.</summary>
    public static Color ParseFromHex(string hex) => Color.TryParse(hex, out var color) ? color : Color.Clear;

    /// <summary>Runs a handler on whatever else lies under the pointer, front-most first.</summary>
    /// <remarks>On a release the sender need not be in front. Only those behind it get the event, so it never returns.</remarks>
    public static void PassEvent<T>(
        PointerEvent data, Action<T, PointerEvent> function, List<Node> resultsCache, bool breakOnFirst, Node? sender = null)
        where T : class
    {
        resultsCache.Clear();
        Pointer.RaycastAll(data.Position, resultsCache);
        resultsCache.RemoveRange(0, sender is null ? 0 : resultsCache.IndexOf(sender) + 1);
        foreach (var hit in resultsCache)
        {
            if (hit == data.Hit)
            {
                continue;
            }

            Pointer.Send(hit, data, function);
            if (breakOnFirst)
            {
                return;
            }
        }
    }
}
