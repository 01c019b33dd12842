/*
 * Opens as an empty frame and is then given its elements by FillContent. A routine sets up the
 * panel and fills one row after another, taking a row from the pool wherever the content has too
 * few. Closing stops the routine, gives the rows back and lets the pool live ten seconds more, so
 * that opening the dialog again soon can reuse them.
 */
namespace Velmora;

/// <summary>A list of pooled rows: a leaderboard or the battle history.</summary>
public sealed partial class VerticalItemDisplayDialog : UIWindow
{
    private const float PoolLifeSeconds = 10;

    private Routine? filling;

    /// <summary>A row of the list.</summary>
    public interface IItem
    {
        void SetIndex(int index);

        /// <summary>An element of another kind leaves the row as it was.</summary>
        void ShowInfo(object item);
    }

    /// <summary>
    /// Elements past this number are dropped from the end, so the caller's order decides which are
    /// seen.
    /// </summary>
    public int maxItemCount { get; init; } = 10;

    protected override Action BackAction => OnCloseClick;

    /// <summary>The pool is named after the dialog's address key.</summary>
    private ObjectPool ItemPool => ObjectPoolManager.Instance.CreateOrGetPool(WindowName, itemTemplate, 1);

    public static VerticalItemDisplayDialog? Show(string assetKey) => UIRoot.root.ShowDialog<VerticalItemDisplayDialog>(assetKey);

    public void FillContent(IReadOnlyList<object> list)
    {
        // An earlier filling may still be waiting for a frame, and two of them would write to the
        // same rows.
        filling?.Stop();
        // The elements are copied because the routine runs over several frames, in which the
        // caller's list could change.
        filling = StartRoutine(FillContentRoutine([.. list.Take(maxItemCount)]));
    }

    public void Close() => UIRoot.root.CloseDialog(this);

    public void OnCloseClick() => CloseWindow();

    /// <summary>
    /// Calls off the clearing that the last closing may have set going, before the pool is used
    /// again.
    /// </summary>
    protected override void OnShow() => ObjectPoolManager.Instance.RemoveClearPoolTime(ItemPool.Name);

    protected override void OnClose()
    {
        filling?.Stop();
        // Rows are released before the clearing is timed, so they are back in the pool and not
        // left under the closed dialog.
        contentScroll.Content.FindAllBelow<PooledObject>().ForEach(row => row.Release());
        ObjectPoolManager.Instance.ClearPoolInTime(WindowName, PoolLifeSeconds);
    }

    protected override void CloseSelf() => Close();

    private IEnumerator<Yield> FillContentRoutine(List<object> elements)
    {
        var content = contentScroll.Content;
        emptyNotice.Active = elements.Count == 0;
        panel.Node.SetRectHeight(emptyNotice.Active ? EmptyHeight : FullHeight);
        // The full height is set before any row exists, so the scroll range does not grow while
        // the rows come in.
        content.SetRectHeight(layout.Height(elements.Count));
        contentScroll.Offset = 0;
        foreach (var (index, element) in elements.Index())
        {
            // Only a missing row costs a frame, which spreads the making of rows out; those
            // already there are refilled at once.
            if (index >= content.Children.Count)
            {
                yield return Yield.NextFrame;
                content.Add(ItemPool.GetNode());
            }

            var row = content.Children[index];
            row.Get<IItem>()?.SetIndex(index);
            row.Get<IItem>()?.ShowInfo(element);
            layout.Place(row.Scaled(1), index);
            contentScroll.UpdateContentGroups();
        }
    }
}
