namespace Velmora.Tools;

/// <summary>
/// Finds the visible texts of a strip that one of its ends cuts: the frame that clips it, or the fade there. Lists that
/// run down are left out, since the rows at their ends pass under the edge as the player scrolls.
/// </summary>
internal static class CutTexts
{
    /// <summary>Ink that reaches this little past an end is still read whole.</summary>
    private const float Slack = 1;

    public static IReadOnlyList<string> OnScreen() =>
    [
        .. Display.Visible()
            .Select(shown => (Label: shown.Graphic as Label, shown.Clip))
            .Where(shown => shown.Label is { Text.Length: > 0 } label && IsCut(label, shown.Clip))
            .Select(shown => shown.Label!.Text).Distinct(),
    ];

    private static bool IsCut(Label label, Rect clip)
    {
        if (label.Node.FindAbove<ScrollView>() is not { Axis: Axis.Horizontal } strip)
        {
            return false;
        }

        var clear = strip.Get<ScrollHints>() is null ? clip : clip.Intersect(WholeCells.ClearPart(strip.Node));
        var ink = label.InkRect.Transform(label.Node.WorldMatrix);
        return ink.Overlaps(clip) && !clear.Inflate(Slack).Holds(ink);
    }
}
