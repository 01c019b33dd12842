namespace Velmora;

/// <summary>An item of a <see cref="ScrollViewTool"/>, set up when it first comes near the view.</summary>
public sealed class ScrollViewItem(ScrollViewTool scrollViewTool) : Component
{
    private const float Margin = 50;

    private ScrollViewTool.Callback? initFunc;
    private bool inited;

    public int index { get; private set; }
    public string id { get; private set; } = "";
    public bool noLazy { get; set; }

    /// <summary>An empty id hides the item.</summary>
    public void setData(int newIndex, string newId)
    {
        (index, id, Node.Active) = (newIndex, newId, newId.Length > 0);
        refresh();
    }

    public void registerInit(ScrollViewTool.Callback? callback) => initFunc = callback;

    public void refresh() => inited = false;

    public void update()
    {
        if (!inited && (noLazy || scrollViewTool.Node.WorldRect.Inflate(Margin).Overlaps(Node.WorldRect)))
        {
            inited = true;
            initFunc?.Invoke(index, id, Node);
        }
    }

    protected override void Update() => update();
}
