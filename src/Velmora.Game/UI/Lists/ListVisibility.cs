namespace Velmora;

/// <summary>Spares a long list the drawing of what cannot be seen.</summary>
public static class ListVisibility
{
    /// <summary>Gives the rows outside the view alpha 0, and those inside it alpha 1.</summary>
    public static void UpdateContentGroups(this ScrollView list) =>
        list.UpdateGroups(list.Content.Children.Select(row => row.GetOrAddComponent<CanvasGroup>()));

    /// <summary>The same for chosen parts of the content. They stay active, so nothing has to be laid out anew.</summary>
    public static void UpdateGroups(this ScrollView list, IEnumerable<CanvasGroup> groups)
    {
        foreach (var group in groups)
        {
            group.Alpha = UITools.CheckRectTransformOverlaps(group.Node, list.Node) ? 1 : 0;
        }
    }
}
