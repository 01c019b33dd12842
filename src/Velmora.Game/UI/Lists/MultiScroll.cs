namespace Velmora;

/// <summary>On a scroll view inside another: the first movement of a drag decides which of the two follows it.</summary>
public sealed class MultiScroll : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private bool isTrue;

    public event Action? OnBeginDragEvent;

    public event Action? OnEndDragEvent;

    /// <summary>By default the nearest scroll view around this one.</summary>
    public ScrollView? scrollParent { get; set; }

    /// <summary>True when the inner view is the one that scrolls sideways.</summary>
    public bool horizontalOrVertical { get; set; }

    public void OnBeginDrag(PointerEvent pointer)
    {
        isTrue = true;
        scrollParent ??= Node.Parent?.FindAbove<ScrollView>();

        // The page bar's controller sits on the outer view's node, and so hears of the drag too.
        Pointer.Send<IBeginDragHandler>(scrollParent?.Node, pointer, static (outer, passed) => outer.OnBeginDrag(passed));
        OnBeginDragEvent?.Invoke();
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (isTrue)
        {
            isTrue = false;
            var sideways = MathF.Abs(pointer.Delta.X) > MathF.Abs(pointer.Delta.Y);
            Enable(inner: sideways == horizontalOrVertical, outer: sideways != horizontalOrVertical);
        }

        Pointer.Send<IDragHandler>(scrollParent?.Node, pointer, static (outer, passed) => outer.OnDrag(passed));
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        Enable(inner: true, outer: true);
        Pointer.Send<IEndDragHandler>(scrollParent?.Node, pointer, static (outer, passed) => outer.OnEndDrag(passed));
        OnEndDragEvent?.Invoke();
    }

    private void Enable(bool inner, bool outer)
    {
        Get<ScrollView>()?.Enabled = inner;
        scrollParent?.Enabled = outer;
    }
}
