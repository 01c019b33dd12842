/*
 * Checks which enter and exit notices a trigger area hands out as bodies move, vanish or return,
 * and which collider a point picks. Watcher writes each notice into the shared Calls list, and
 * each AssertCalls sees only what came in since the one before.
 */
namespace Velmora.Engine.Tests;

public sealed class OverlapTests : EngineTest
{
    [Fact]
    public void ATurnedBoxNoticesBodiesEnteringLeavingAndBeingPooled()
    {
        // Turned by 90 degrees, the box reaches 10 to each side and 100 up and down. The body at
        // (50, 0) would touch it unturned, and the one at (15, 90) touches it only turned.
        Show(Collider.Box(ColliderRole.Trigger, new Vector2(200, 20)).With(new Watcher(Calls)).Rotated(90));
        var body = Body("a").At(50, 0).Node;
        Host.Step();
        AssertCalls("");

        body.Position = new Vector2(15, 90);
        Host.Run(0.1);
        AssertCalls("+a");

        // Switching off and on within one frame must still be told as an exit and a new entry,
        // though the body ends up where it was.
        body.Active = false;
        body.Active = true;
        Host.Step();
        AssertCalls("-a +a");

        body.Destroy();
        Host.Run(0.1);
        AssertCalls("-a");
    }

    [Fact]
    public void AnAreaThatLivesLessThanAFrameStillGetsItsEntries()
    {
        Body("a");
        Show(new ClipRect()).Invoke(Flash, 0);
        Host.Run(0.1);
        AssertCalls("+a");

        void Flash() => Area(new Watcher(Calls)).Set(area => area.Invoke(area.Node.Destroy, 0.01f));
    }

    [Fact]
    public void ABodyRemovedByAnEarlierNoticeGetsNeitherEntryNorExit()
    {
        Body("a");
        var second = Body("b");
        // Both bodies lie inside, and the notice for the first hides the second before its own
        // turn comes.
        Area(new Watcher(Calls) { Entered = () => second.Hidden() });
        Host.Run(0.1);

        AssertCalls("+a");
    }

    [Fact]
    public void PickingFindsOnlyPickablesAndFollowsTheirScale()
    {
        Body("a").At(15, 0);
        var card = Show(Collider.Box(ColliderRole.Pickable, new Vector2(20)));
        Assert.Null(Overlaps.Pick(new Vector2(15, 0)));
        // Arguments are evaluated left to right, so the card is scaled before the pick. Its reach
        // grows from 10 to 20 and takes in x 15, with no frame stepped between.
        Assert.Same(card.Scaled(2), Overlaps.Pick(new Vector2(15, 0)));
    }

    private Collider Body(string name) => Show(Collider.Circle(ColliderRole.Body, 10).Named(name));

    private Collider Area(Watcher watcher) => Show(Collider.Circle(ColliderRole.Trigger, 50).With(watcher));

    private sealed class Watcher(List<string> calls) : Component, IOverlapHandler
    {
        public Action? Entered { get; init; }

        public void OnOverlapEnter(Collider body)
        {
            calls.Add($"+{body.Node}");
            Entered?.Invoke();
        }

        public void OnOverlapExit(Collider body) => calls.Add($"-{body.Node}");
    }
}
