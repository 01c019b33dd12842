/*
 * Checks how presses find their targets and become clicks, drags, drops and slider values. Tests
 * ask for the hits directly or play Tap and Drag, and handlers add a word to Calls, so the
 * asserted text shows both what was called and in which order.
 */
namespace Velmora.Engine.Tests;

public sealed class PointerTests : EngineTest
{
    [Fact]
    public void HitsComeFrontFirstByLayerAndRespectClipsAndGroups()
    {
        static HitArea Area(string name) => new HitArea().Named(name).Sized(100);

        // The layer decides first, then the order within it, then the later sibling. The clip
        // reaches only 10 points, so "clipped" is missed at (30, 30), while "escaped" has its own
        // sorting and is hit all the same. The area scaled to zero, the plain box and the group
        // that blocks no raycasts give no hits.
        Show(new Node("screen").Add(
            Area("lifted").Sorted(new SortingLayer("Top", 1)),
            Area("first"),
            Area("second"),
            Area("sunk").Sorted(default, -1),
            Area("flat").Scaled(0),
            new Box().Sized(100),
            new CanvasGroup { BlocksRaycasts = false }.Add(Area("passive")),
            new ClipRect().Sized(20).Add(Area("clipped"), Area("escaped").Sorted(default, 5))));

        List<Node> hits = [];
        Pointer.RaycastAll(new Vector2(30, 30), hits);
        Assert.Equal("lifted escaped second first sunk", string.Join(' ', hits));
    }

    [Fact]
    public void AClickBubblesToTheButtonUnlessItIsReleasedElsewhereOrForbidden()
    {
        var group = Show(new CanvasGroup().Add(new Button(() => Calls.Add("click")).Add(new HitArea().Sized(100))));
        Tap(10, 10);
        AssertCalls("click");

        // The release at x 200 is outside the area, which ends at 50. This drag and the tap on the
        // forbidden group are checked together, since neither may add a click.
        Drag(Vector2.Zero, new Vector2(200, 0));
        group.Interactable = false;
        Tap(10, 10);
        AssertCalls("");
    }

    [Fact]
    public void APressAndReleaseInOneFrameIsATapForWidgetsAndForCodeThatPolls()
    {
        Show(new Button(() => Calls.Add("click")).With(new HitArea()).Sized(100));
        Show(new Probe("poll", []) { Updating = () => Calls.Add(Input.Touch?.Phase.ToString() ?? "none") });

        // Both events are queued before any frame runs. The release must still show up one frame
        // after the press, or code that polls once a frame would miss the touch.
        Input.QueueDown(Vector2.Zero);
        Input.QueueUp(Vector2.Zero);
        Host.Run(3 * VirtualHost.FrameSeconds);
        AssertCalls("Began click Ended none");
    }

    [Fact]
    public void ADragBeginsPastTheThresholdAndDropsOnWhatLiesUnderIt()
    {
        Show(new Piece("a", Calls).With(new HitArea()).Sized(100));
        Show(new Piece("b", Calls).With(new HitArea()).Sized(100).At(200, 0));

        Drag(Vector2.Zero, new Vector2(Pointer.DragThreshold - 1, 0));
        AssertCalls("");
        // One drag call comes for each of the two frames, and the target hears of the drop before
        // the dragged piece hears of the end.
        Drag(Vector2.Zero, new Vector2(200, 0), frames: 2);
        AssertCalls("a.begin a.drag a.drag b.drop a.end");
    }

    [Fact]
    public void ASliderFollowsThePointerWithinItsBounds()
    {
        var fill = new Box();
        var slider = Show(new Slider(fill) { MaxValue = 10 }.With(new HitArea()).Sized(200, 20).Add(fill));

        // The slider runs from -100 to 100, so x -50 is a quarter of the way: 2.5 of 10, with 50
        // of 200 points filled. The drag to 300 stops at the right end.
        Tap(-50, 0);
        Assert.Equal((2.5f, 50), (slider.Value, fill.Node.Size.X));
        Drag(Vector2.Zero, new Vector2(300, 0));
        Assert.Equal((10, 200), (slider.Value, fill.Node.Size.X));
    }

    private sealed class Piece(string name, List<string> calls)
        : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
    {
        public void OnBeginDrag(PointerEvent pointer) => calls.Add($"{name}.begin");

        public void OnDrag(PointerEvent pointer) => calls.Add($"{name}.drag");

        public void OnEndDrag(PointerEvent pointer) => calls.Add($"{name}.end");

        public void OnDrop(PointerEvent pointer) => calls.Add($"{name}.drop");
    }
}
