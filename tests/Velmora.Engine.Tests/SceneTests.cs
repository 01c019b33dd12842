/*
 * Pins the order of component callbacks within and across frames, and the placement of anchored
 * nodes. Probes write their callbacks to the shared Calls list, which AssertCalls compares and
 * empties, so each check covers only what happened since the one before.
 */
namespace Velmora.Engine.Tests;

public sealed class SceneTests : EngineTest
{
    [Fact]
    public void ATreeWakesInTheSceneAndStartsBeforeAnyUpdate()
    {
        var tree = new Probe("a", Calls).Add(new Probe("b", Calls), new Probe("hidden", Calls).Hidden());
        AssertCalls("");

        Show(tree);
        AssertCalls("a.awake a.enable b.awake b.enable");
        Host.Step();
        AssertCalls("a.start b.start a.update b.update a.late b.late");

        // Both switches happen between frames, yet each calls back at once. Start is not repeated
        // when the node comes back.
        tree.Node.Active = false;
        tree.Node.Active = true;
        Host.Step();
        AssertCalls("a.disable b.disable a.enable b.enable a.update b.update a.late b.late");
    }

    [Fact]
    public void DestructionWaitsForTheEndOfTheFrameAndSkipsWhatNeverWoke()
    {
        var asleep = new Probe("asleep", Calls).Hidden();
        var tree = Show(new Probe("a", Calls).Add(asleep));
        Host.Step();
        Calls.Clear();

        tree.Node.Destroy();
        Assert.True(tree.IsAlive);
        Host.Step();

        AssertCalls("a.update a.late a.disable a.destroy");
        Assert.False(tree.IsAlive || asleep.IsAlive);
        Assert.Empty(Scene.Root.Children);
    }

    [Fact]
    public void AComponentMadeDuringUpdateStartsInThatFrameAndUpdatesInTheNext()
    {
        var maker = Show(new Probe("a", []));
        // The callback clears itself as it runs, so only one b is made. The maker notes into a
        // list of its own to keep Calls to b alone.
        maker.Updating = () => (maker.Updating, _) = (null, Show(new Probe("b", Calls)));
        Host.Step();
        AssertCalls("b.awake b.enable b.start b.late");
        Host.Step();
        AssertCalls("b.update b.late");
    }

    [Fact]
    public void OneFailingComponentDoesNotStopTheFrame()
    {
        Show(new Probe("a", []) { Updating = () => throw new InvalidOperationException() });
        Show(new Probe("b", Calls));
        Host.Step();

        Assert.Contains("b.update", Calls);
        Assert.Single(Failures);
        // The failure was expected; left in the list, it would fail the test in Dispose.
        Failures.Clear();
    }

    [Fact]
    public void AnchorsFollowTheParentAndReparentingKeepsTheWorldPlacement()
    {
        var corner = new Node("corner").Sized(20).Pin(Anchor.TopRight, -5, -5);
        var cover = new Node("cover").Fill(10, 20, 30, 40);
        var panel = Show(new Node("panel").Sized(200, 100).At(100, 0).Add(corner, cover));
        // The panel spans 0 to 200 by -50 to 50, so the corner's own top right lies at 195, 45 and
        // its centre 10 further in.
        AssertAt(185, 35, corner.WorldRect.Center);

        panel.Size = new Vector2(400, 200);
        // Fill takes its margins as left, top, right, bottom: the panel now starts at -100, -100,
        // which gives -100 + 10 and -100 + 40.
        Assert.Equal(new Rect(-90, -60, 360, 140), cover.WorldRect);

        corner.SetParent(Show(new Node("turned").At(-50, 70).Scaled(2).Rotated(90)));
        AssertAt(285, 85, corner.WorldRect.Center);
        AssertAt(20, 20, corner.WorldRect.Size);
    }
}
