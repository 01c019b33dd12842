namespace Velmora.Tools;

/// <summary>What a player can see, front-most first.</summary>
internal static class ScreenReader
{
    public static IEnumerable<Spot> Texts() =>
        from shown in FrontToBack()
        let label = shown.Graphic as Label
        where label is { Text.Length: > 0 }
        let point = label.Node.ToWorld(label.TextRect.Center)
        where shown.Clip.Contains(point)
        select new Spot(label.Node, point, label.Text);

    /// <summary>The nodes that draw something, or that hold one that does.</summary>
    public static IEnumerable<Spot> Nodes()
    {
        var seen = new HashSet<Node>();
        foreach (var (graphic, clip) in FrontToBack())
        {
            for (var node = graphic.Node; node != null && !seen.Contains(node); node = node.Parent)
            {
                if (clip.Contains(node.WorldRect.Center) && seen.Add(node))
                {
                    yield return new Spot(node, node.WorldRect.Center);
                }
            }
        }
    }

    public static IEnumerable<Spot> Tappable() => Nodes()
        .Where(spot => spot.Node.Get<IPointerClickHandler>() is Component { IsActiveAndEnabled: true } && spot.IsUncovered);

    public static string Describe() => string.Join(
        '\n',
        Texts().Select(spot => Line($"\"{spot.Text!.ReplaceLineEndings("\\n")}\"", spot))
            .Concat(Tappable().Select(spot => Line($"tap {spot.Node}", spot))));

    private static string Line(string what, Spot spot) =>
        FormattableString.Invariant($"  {what} at {spot.Point.X:0},{spot.Point.Y:0}");

    private static IEnumerable<(Graphic Graphic, Rect Clip)> FrontToBack() => Enumerable.Reverse(Display.Visible());
}
