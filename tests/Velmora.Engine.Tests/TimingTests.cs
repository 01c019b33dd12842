/*
 * Checks when routines, delayed calls, waits and asset loads resume relative to frames, and what
 * ends them early. Work is started on a shown component or node, the virtual host is advanced by
 * exact amounts, and Calls shows what has run by then. Nothing waits for real seconds to pass.
 */
namespace Velmora.Engine.Tests;

public sealed class TimingTests : EngineTest
{
    [Fact]
    public void ARoutineBeginsAtOnceAndEndsWhenItsNodeIsDeactivated()
    {
        IEnumerator<Yield> Steps()
        {
            Calls.Add("first");
            yield return Yield.EndOfFrame;
            Calls.Add("end");
            yield return Yield.Seconds(1);
            Calls.Add("second");
            yield return Yield.NextFrame;
            Calls.Add("never");
        }

        var owner = Show(new ClipRect());
        owner.StartRoutine(Steps());
        AssertCalls("first");
        Host.Run(0.9);
        AssertCalls("end");
        Host.Step(0.1);
        // The one-second wait begins only at the end of the first frame, so it must fall due in
        // this step. Had it ended in the step before, the routine would have gone on here and
        // noted "never".
        Host.Step(0.05);
        AssertCalls("second");

        owner.Node.Active = false;
        owner.Node.Active = true;
        // Reactivating the node does not revive the routine.
        Host.Run(1);
        AssertCalls("");
    }

    [Fact]
    public void DelayedCallsFireOnInactiveNodesButNotOnceCancelledOrDestroyed()
    {
        ClipRect Caller(string name) => Show(new ClipRect()).Set(owner => owner.Invoke(() => Calls.Add(name), 0.5f));

        Caller("inactive").Hidden();
        Caller("cancelled").CancelInvokes();
        Caller("destroyed").Node.Destroy();
        Host.Run(0.4);
        AssertCalls("");
        Host.Run(1);
        AssertCalls("inactive");
    }

    [Fact]
    public void AStallCountsInFullForWaitsButIsCappedForGameTime()
    {
        // Invoke counts game time, which advances by at most MaxDeltaTime in a frame, so a stall
        // of 30 seconds does not bring it to 1. Wait counts the stall in full.
        Show(new ClipRect()).Invoke(() => Calls.Add("game time"), 1);
        var wait = Wait.Seconds(1);
        Host.Step(30);

        Assert.True(wait.IsCompletedSuccessfully);
        Assert.Equal(Time.MaxDeltaTime, Time.DeltaTime);
        AssertCalls("");
    }

    [Fact]
    public void AForgottenTaskLogsItsFailureButEndsQuietlyWithItsOwner()
    {
        static async Task FailLater(Node owner)
        {
            await Wait.Seconds(1, owner);
            throw new InvalidOperationException(owner.Name);
        }

        FailLater(Show(new Node("kept"))).Forget();
        // The owner is destroyed while the wait is pending, so the throw after it is not reached
        // and nothing is logged.
        FailLater(Show(new Node("gone")).Set(node => node.Destroy())).Forget();
        Host.Run(2);

        Assert.Equal("kept", Assert.Single(Failures).Message);
        Failures.Clear();
    }

    [Fact]
    public void ALoadRunsElsewhereAndResumesOnTheMainThreadInTheNextFrame()
    {
        // Starts the engine on this thread, which makes it the main thread whose id is taken next.
        _ = Host;
        var main = Environment.CurrentManagedThreadId;
        string Where() => Environment.CurrentManagedThreadId == main ? "main" : "elsewhere";
        // Where is evaluated after the await, so it names the thread that resumed, while the
        // asset's text names the one that ran the factory.
        async Task Load() => Calls.AddRange((await Assets.LoadAsync<TextAsset>("where")).Text, Where());

        Assets.Register("where", () => new TextAsset(Where()));
        Load().Forget();
        AssertCalls("");
        Host.Step();
        AssertCalls("elsewhere main");
        // The key is registered for a text asset, so asking for a sprite fails at once, without a
        // step.
        Assert.True(Assets.LoadAsync<Sprite>("where").IsFaulted);
    }
}
