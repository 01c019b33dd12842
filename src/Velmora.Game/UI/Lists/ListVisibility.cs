namespace Velmora;

/// <summary>Spares a long list the drawing of what cannot be seen.</summary>
public static class ListVisibility
{
    /// <summary>Gives the rows outside the view alpha 0, and those inside it alpha 1.</summary>
    public static void UpdateContentGroups(this ScrollView list)
    {
        foreach (var row in list.Content.Children)
        {
            row.GetOrAddComponent<CanvasGroup>().Alpha = UITools.CheckRectTransformOverlaps(row, list.Node) ? 1 : 0;
        }
    }
}
