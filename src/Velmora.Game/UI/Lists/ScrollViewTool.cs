/*
 * Keeps a list of ids and a pool of ScrollViewItem copies, and moves the pool along the ids as the
 * view scrolls. Adding ids sizes the content for the whole list and hands out entries through
 * Assign, which OnScroll repeats. An item only stores its entry; its own update runs the callback
 * once it is near the view, or wherever it is when loaded eagerly. With centring, Update glides to
 * the nearest entry once scrolling rests.
 */
namespace Velmora;

/// <summary>Fills a scroll view with copies of a template: one for each id, or a fixed number that are recycled.</summary>
public sealed class ScrollViewTool(ScrollView view, Template item, float itemSize) : Component
{
    private const float ScrollSeconds = 0.3f;
    private const int FramesBeforeSnap = 2;

    private readonly List<ScrollViewItem> items = [];
    private readonly List<string> data = [];
    private Callback? initFunc;
    private bool noLazy;
    private int scrolling;
    private Tween? glide;

    public delegate void Callback(int index, string id, Node item);

    /// <summary>Above 0, only that many items exist.</summary>
    public int maxReuse { get; init; }

    /// <summary>Starts the first item in the middle of the view, and snaps to the nearest after scrolling.</summary>
    public bool centerOnChild { get; init; }

    private bool IsUpright => view.Axis == Axis.Vertical;
    /// <summary>
    /// Distance from the content's start to the first item's centre, and from the last item's
    /// centre to the end.
    /// </summary>
    private float StartPos => (centerOnChild ? view.Node.Size[(int)view.Axis] : itemSize) / 2;

    public void setItem(IEnumerable<string> ids, Callback? callback, bool eagerly = false)
    {
        clear();
        noLazy = eagerly;
        addItem(ids, callback);
    }

    public void addItem(IEnumerable<string> ids, Callback? callback)
    {
        data.AddRange(ids);
        initFunc = callback;
        while (items.Count < (maxReuse > 0 ? maxReuse : data.Count))
        {
            items.Add(item.Instantiate(view.Content).Attach(new ScrollViewItem(this) { noLazy = noLazy }));
        }

        var size = view.Node.Size;
        // Five items of 100 need 2 * 50 + 400 = 500; centred in a view of 300 they need 300 + 400
        // = 700, so that offset 400 brings the last one to the middle.
        size[(int)view.Axis] = 2 * StartPos + itemSize * (data.Count - 1);
        view.Content.Size = size;
        Assign(force: true);
    }

    public void flushData() => items.ForEach(entry => entry.refresh());

    public void clear()
    {
        view.Content.DestroyAllChildren();
        items.Clear();
        data.Clear();
    }

    public void ScrollToIndex(int index) => ScrollToIndexByTime(index, ScrollSeconds);

    public void ScrollToIndexByTime(int index, float time)
    {
        glide?.Kill();
        view.Velocity = 0;
        glide = Tween.To(() => view.Offset, offset => view.Offset = offset, itemSize * index, time, this)
            .WithEase(IsUpright ? Ease.OutQuad : Ease.OutBack);
    }

    public void DirectToIndex(int index) => ScrollToIndexByTime(index, 0);

    public void OnScroll()
    {
        // Each movement restarts the countdown, except during a glide, or a snap's own movement
        // would lead to another snap.
        scrolling = glide is { IsActive: true } ? 0 : FramesBeforeSnap;
        Assign(force: false);
    }

    protected override void Awake() => view.Scrolled += OnScroll;

    protected override void Update()
    {
        if (centerOnChild && !view.IsDragging && scrolling > 0 && --scrolling == 0)
        {
            ScrollToIndex((int)MathF.Round(view.Offset / itemSize));
        }
    }

    /// <summary>Gives the items the entries around the view. Entry i always goes to item i mod the number of items.</summary>
    private void Assign(bool force)
    {
        var middle = (int)((view.Offset + view.Node.Size[(int)view.Axis] / 2 - StartPos) / itemSize + 0.5f);
        var first = Math.Clamp(middle - items.Count / 2, 0, Math.Max(0, data.Count - items.Count));
        for (var index = first; index < first + items.Count; index++)
        {
            // With 4 items and first at 2, entries 2 to 5 use items 2, 3, 0 and 1; one step on,
            // only item 2 is refilled, with entry 6.
            var entry = items[index % items.Count];
            entry.Node.SiblingIndex = index - first;
            // A new item already has index 0, so entry 0 is first filled only by force, which also
            // fills places that had no id before.
            if (entry.index != index || (force && entry.id.Length == 0))
            {
                var along = StartPos + itemSize * index;
                entry.registerInit(initFunc);
                entry.setData(index, data.ElementAtOrDefault(index) ?? "");
                entry.Node.LocalPosition = IsUpright ? new Vector2(0, -along) : new Vector2(along, 0);
            }
        }
    }
}
