/*
 * Drives scroll views through queued pointer and wheel input, one host step for each move. List
 * gives a 400 high view of 2000 high content, so offsets run from 0 to 1600, and coasting is
 * checked by ranges rather than exact values.
 */
namespace Velmora.Engine.Tests;

public sealed class ScrollTests : EngineTest
{
    [Fact]
    public void AFlungListCoastsToRestAndDoesNotClickTheButtonItWasHeldBy()
    {
        var list = Show(List(new Button(() => Calls.Add("click")).With(new HitArea()).Fill()));

        Drag(Vector2.Zero, new Vector2(0, 100));
        Assert.InRange(list.Offset, 100, 115);
        Host.Run(5);
        Assert.InRange(list.Offset, 200, 500);
        Assert.Equal(0, list.Velocity);
        // The press began on the button, but the drag took it over, so the release is no click.
        AssertCalls("");

        Tap(0, 0);
        AssertCalls("click");
    }

    [Fact]
    public void AListPulledPastItsEndResistsAndSpringsBack()
    {
        var list = Show(List());

        Drag(Vector2.Zero, new Vector2(0, -100));
        Assert.InRange(list.Offset, -50, -10);
        Host.Run(1);
        Assert.Equal(0, list.Offset, 0.01f);
    }

    [Fact]
    public void AnInnerListTakesItsDragsAndPassesOnAWheelThatItDoesNotFollow()
    {
        var inner = new ScrollView(Axis.Horizontal, new Node("row").Sized(900, 100)) { FollowsWheel = false, Inertia = false };
        // Pinned 150 below the top edge, the row lies across the origin, where the drag and the
        // wheel are aimed.
        var outer = Show(List(inner.Sized(300, 100).Pin(Anchor.Top, 0, -150)));

        Drag(Vector2.Zero, new Vector2(-100, 20));
        Assert.Equal(100, inner.Offset, 0.01f);
        Assert.Equal(0, outer.Offset);

        Input.QueueWheel(Vector2.Zero, -100);
        Host.Step();
        Assert.Equal(100, inner.Offset, 0.01f);
        // The turn of -100 is more than enough to reach the end, where the offset stops at 2000 -
        // 400 and the normalized position is 0.
        Assert.Equal((1600, 0), (outer.Offset, outer.NormalizedPosition));
    }

    private static ScrollView List(params SceneObject[] items) =>
        new ScrollView(Axis.Vertical, new Node("content").Sized(300, 2000).Add(items)).Sized(300, 400);
}
