/*
 * Plays guide steps against a fresh game and checks when a step counts as done and whether the
 * touch goes on to what lies beneath the overlay. The tests that show their own step take the task
 * from WaitForDone before they send any input, so IsCompleted tells what that input or the passing
 * time did.
 */
using GuideAction = Velmora.GuideDialog.GuideAction;

namespace Velmora.Tests;

public sealed class GuideTests
{
    /// <summary>
    /// The hole spans -50 to 50 on both axes: x = 0 hits it, 80 misses, and 50, on its right edge,
    /// already counts as a miss. With pass set, a hit clicks the button once but leaves the step
    /// open.
    /// </summary>
    [Theory]
    [InlineData(GuideAction.ClickAny, false, 200, true, 0)]
    [InlineData(GuideAction.ClickTarget, false, 0, true, 0)]
    [InlineData(GuideAction.ClickTarget, false, 50, false, 0)]
    [InlineData(GuideAction.ClickTarget, true, 0, false, 1)]
    [InlineData(GuideAction.ClickTarget, true, 80, false, 0)]
    [InlineData(GuideAction.Drag, false, 0, false, 0)]
    public void ATapCompletesAStepOrReachesTheWidgetInTheHole(GuideAction action, bool pass, float x, bool done, int clicks) =>
        FreshGame.Play(game =>
        {
            game.ToMenu();
            var clicked = 0;
            UIRoot.root.Add(Kit.Button(Tone.Gold, Kit.Heading(), () => clicked++));
            var hole = new Rect(-50, -50, 100, 100);
            var overlay = GuideDialog.Show();
            overlay.ShowGuide(new()
            {
                Action = action,
                MaskData = new() { Shape = GuideMask.MaskShape.Rectangle, MaskRect = hole, PassEvent = pass },
            });
            var finished = overlay.WaitForDone();

            game.Tap(new Vector2(x, 0));

            Assert.Equal((done, clicks), (finished.IsCompleted, clicked));
        });

    [Fact]
    public void DragsOntoAndOffTheLiftedButtonLeaveTheLessonAsItWas() => FreshGame.Play(game =>
    {
        game.EnterMenu();
        game.Drag("0,0", "PvP");
        game.Drag(new Vector2(-150, -356), new Vector2(319, -356));
        game.Wait(1);
        Assert.Equal(UserData.GuideStep.Start, UserData.CurrentGuideStep);

        game.Tap("PvP");
        game.UntilBattle();
    });

    [Fact]
    public void AWaitStepEndsByItselfAndAHiddenOverlayLetsTouchesThrough() => FreshGame.Play(game =>
    {
        game.ToMenu();
        var overlay = GuideDialog.Show();
        overlay.ShowGuide(new() { Action = GuideAction.Wait, WaitSeconds = 1.5f });
        var finished = overlay.WaitForDone();
        game.Tap(Vector2.Zero);
        game.Wait(1.4);
        // The tap has not ended the step, and 1.4 of its 1.5 seconds are over; 0.2 more take it
        // past the end.
        Assert.False(finished.IsCompleted);
        game.Wait(0.2);
        Assert.True(finished.IsCompleted);

        GuideDialog.Hide();
        // A raycast that hits nothing gives null, which counts as not touching the overlay.
        Assert.False(Pointer.Raycast(Vector2.Zero)?.IsWithin(overlay.Node) ?? false);
        Assert.Same(overlay, GuideDialog.Show());
    });
}
