/*
 * Checks tweens and sequences over time: their values, the order of callbacks, killing, and what
 * MotionWithin reports about a page. The host is advanced by chosen spans, then positions and the
 * shared Calls list are read. Several tests start new tweens or kill running ones from inside a
 * callback, so the order in which one update handles them matters.
 */
namespace Velmora.Engine.Tests;

public sealed class TweenTests : EngineTest
{
    [Fact]
    public void ATweenShowsItsFromValueThroughItsDelayThenLoopsAndCompletesOnce()
    {
        var node = Show(new Node("node"));
        node.TweenLocalMoveX(200, 1).From(100).WithEase(Ease.Linear).WithDelay(1).WithLoops(2)
            .OnComplete(() => Calls.Add("done"));

        // The spans add up to 0.5, 1.25, 2.5 and 4.5 seconds. The delay is spent once: at 2.5 the
        // second loop is half done and shows 150. By 4.5 both loops are over.
        foreach (var (seconds, expected) in ((double, float)[])[(0.5, 100), (0.75, 125), (1.25, 150), (2, 200)])
        {
            Host.Run(seconds);
            Assert.Equal(expected, node.Position.X, 0.1f);
        }

        AssertCalls("done");
    }

    [Fact]
    public void ASequenceKeepsItsOrderEvenWhenOneFramePassesOverAllOfIt()
    {
        var node = Show(new Node("node"));
        void Note() => Calls.Add($"{node.Position.X}x{node.Scale.X}");

        // The move and the scale run together, so the first note falls at 0.02, when the longer
        // one ends. The whole sequence takes 0.04 and is passed over by the single step of 0.1,
        // yet each callback must see the values due at its own place.
        new Sequence()
            .Append(node.TweenLocalMoveX(10, 0.01f)).Join(node.TweenScale(2, 0.02f)).AppendCallback(Note)
            .AppendInterval(0.01f).Append(node.TweenLocalMoveX(30, 0.01f)).InsertCallback(0, () => Calls.Add("inserted"))
            .OnComplete(Note);
        Host.Step(0.1);

        AssertCalls("inserted 10x2 30x2");
        Assert.Equal(0, Tween.RunningCount);
    }

    [Fact]
    public void AnEndlessSequenceRepeatsItsCallbacksUntilOneOfThemKillsIt()
    {
        var node = Show(new Node("node"));
        new Sequence(node).AppendInterval(0.25f)
            .AppendCallback(() => Calls.Add("a"))
            .AppendCallback(() => (Calls.Count > 4 ? node : Scene.Root).KillTweens())
            .AppendCallback(() => Calls.Add("b"))
            .WithLoops(Tween.Endless);
        Host.Run(3);

        AssertCalls("a b a b a");
    }

    [Fact]
    public void OnlyATweenThatIsKilledWithCompletionReachesItsEnd()
    {
        Node Moving(string name) =>
            Show(new Node(name)).Set(node => node.TweenLocalMoveX(100, 1).OnComplete(() => Calls.Add(name)));

        var (killed, completed, destroyed) = (Moving("killed"), Moving("completed"), Moving("destroyed"));
        var nested = Show(new Node("nested"));
        // The sequence has no owner of its own, but destroying the node that its tween moves still
        // keeps it from completing.
        new Sequence().Append(nested.TweenScale(2, 1)).OnComplete(() => Calls.Add("nested"));
        Host.Run(0.5);
        killed.KillTweens();
        completed.KillTweens(complete: true);
        destroyed.Destroy();
        nested.Destroy();
        Host.Run(1);

        // The default ease is fastest at the start, so half the time has covered 75 of the 100.
        Assert.Equal(75, killed.Position.X, 0.1f);
        Assert.Equal(100, completed.Position.X);
        AssertCalls("completed");
    }

    [Fact]
    public void APageStandsStillOnceItsTweensThatEndHaveEndedAndItsCountsCanBeTakenToTheirEnd()
    {
        var page = Show(new Node("page"));
        var (count, title, hidden, elsewhere) =
            (new Node("count"), new Node("title"), new Node("hidden") { Active = false }, Show(new Node("elsewhere")));
        page.Add(count, title, hidden);
        elsewhere.TweenScale(2, 5);
        hidden.TweenScale(2, 5);
        title.TweenRotateBy(360, 1).WithLoops(Tween.Endless);
        title.TweenScale(0.9f, 1).AsFeedback();
        // None of the running tweens counts: one is outside the page, one is on an inactive node,
        // one is endless and one is marked as feedback.
        Assert.Equal(Motion.Still, Tween.MotionWithin(page));

        new Sequence().Append(title.TweenScale(2, 0.5f));
        count.TweenLocalMoveX(10, 1).Skippable().OnComplete(() => count.TweenLocalMoveX(20, 1).Skippable());
        // The sequence may not be skipped, and one such tween outweighs those that may. It ends at
        // 0.5, which leaves Skippable after 0.6 seconds.
        Assert.Equal(Motion.Fixed, Tween.MotionWithin(page));
        Host.Run(0.6);
        Assert.Equal(Motion.Skippable, Tween.MotionWithin(page));

        Tween.SkipWithin(page);
        // Completing the move to 10 starts the move to 20 from its callback, and the same skip
        // takes that one to its end too.
        Assert.Equal(20, count.LocalPosition.X);
        Assert.Equal(Motion.Still, Tween.MotionWithin(page));
        Assert.True(elsewhere.Scale.X < 2, "A tween outside the page was skipped.");
    }

    /// <summary>
    /// Only what still changes the picture keeps a page from standing still: not a sequence's last pause or callback, nor
    /// a tween within a group that shows nothing. A tap takes what may be skipped to its end even beside what may not.
    /// </summary>
    [Fact]
    public void WhatNoLongerChangesThePictureLeavesAPageStillAndASkipNeedsNoPageThatStandsOtherwiseStill()
    {
        var page = Show(new Node("page"));
        var (card, veiled, veil) = (new Node("card"), new Node("veiled"), new Node("veil").With(new CanvasGroup { Alpha = 0 }));
        page.Add(card, veil.Add(veiled));
        var pause = new Sequence(page).Append(card.TweenScale(2, 0.5f)).AppendInterval(1).AppendCallback(() => Calls.Add("end"));
        veiled.TweenScale(2, 5);
        Assert.Equal(Motion.Fixed, Tween.MotionWithin(page));
        Host.Run(0.6);
        // The scale ended at 0.5. What is left of the sequence is a pause and a callback, and the
        // veiled tween runs under an alpha of 0.
        Assert.Equal(Motion.Still, Tween.MotionWithin(page));
        Assert.True(pause.IsActive);

        var fadeIn = veil.Get<CanvasGroup>()!.TweenFade(1, 1);
        // The fade counts although the group is still invisible, since it is what will make it
        // visible.
        Assert.Equal(Motion.Fixed, Tween.MotionWithin(page));
        card.TweenLocalMoveX(10, 1).Skippable().OnComplete(() => card.TweenLocalMoveX(20, 1).Skippable());
        Tween.SkipWithin(page);
        Assert.Equal(20, card.LocalPosition.X);
        Assert.True(fadeIn.IsActive, "A skip took a fixed tween to its end.");
        // 1.6 seconds have now passed, beyond the 1.5 at which the sequence calls back; the skip
        // did not bring that forward.
        Host.Run(1);
        AssertCalls("end");
    }
}
