/*
 * Checks how dialogs, the loading spinner and toasts share the screen, the back key and touches.
 * Dialogs stack, and input goes to the topmost; a CommonDialog ignores the back key, while the tip
 * that ShowTip opens closes on it. Back key handlers and the spinner's count are static state that
 * outlives a single window, so several tests check that closing, clearing or rebooting leaves both
 * in order.
 */
namespace Velmora.Tests;

public sealed class DialogTests
{
    [Fact]
    public void StackedMessagesAnswerFromTheTopAndIgnoreTheBackKey() => FreshGame.Play(game =>
    {
        game.ToMenu();
        // Results turns the answer into a task that yields true for OK and false for Cancel.
        var lower = CommonDialog.Show(new() { Content = "Lower" }).Results();
        var upper = CommonDialog.Show(new() { Content = "Upper", OnCancel = CommonDialog.CancelActionPlaceholder }).Results();

        game.Back();
        game.Wait(0.5);
        game.Expect("\"Upper\"");

        game.Tap("\"Cancel\"");
        Assert.False(game.Await(upper));
        // The answer to the upper message must not pass through to the one beneath it.
        Assert.False(lower.IsCompleted);

        game.Tap("\"OK\"");
        Assert.True(game.Await(lower));
        game.Step();
        Assert.False(game.Sees("\"Lower\""));
    });

    [Fact]
    public void TheFirstAnswerWins() => FreshGame.Play(game =>
    {
        game.ToMenu();
        var answers = new List<string>();
        var dialog = CommonDialog.Show(new() { OnOk = () => answers.Add("ok"), OnCancel = () => answers.Add("cancel") });
        game.Wait(0.5);

        foreach (var button in (string[])["Ok", "Ok", "Cancel"])
        {
            // Tapping by position keeps aiming at the buttons' places while the dialog closes, so
            // the second OK and the Cancel test that later answers are dropped.
            game.Tap(dialog.Node.Find(button)!.Position);
        }

        game.Wait(1);
        Assert.Equal(["ok"], answers);
    });

    [Fact]
    public void ClosingAWindowUnderADialogLeavesThatDialogItsBackKey() => FreshGame.Play(game =>
    {
        game.ToMenu();
        var below = CommonDialog.Show(new());
        var first = ShowTip();
        var second = ShowTip();
        below.Close();
        // The repeated close must change nothing. If it took another entry off the back key's
        // stack, one of the two tips would no longer answer below.
        below.Close();

        game.Back();
        Assert.Equal((true, false), (first.IsOpen, second.IsOpen));
        game.Back();
        Assert.False(first.IsOpen);
    });

    /// <summary>Closing the first opens the next, as a chain of dialogs does, while their layer is cleared.</summary>
    [Fact]
    public void ADialogThatGoesWithItsLayerUnclosedReleasesWhatItHeldAsAtAClose() => FreshGame.Play(game =>
    {
        game.ToMenu();
        var pressed = 0;
        // Registered before the dialogs open, so it is reached again only when they have all let
        // go of the back key.
        BackKeyManager.RegisterBackEvent(() => pressed++);
        Task<KeptProgress?>? question = null;
        // The close callback opens a question in the very layer being cleared. That question must
        // go too, and its task must end with null instead of leaving its caller waiting.
        MenuDialog.Show()!.AddOnCloseFunc(() => question = ProgressChoiceDialog.Ask(new(), new()));
        UIRoot.root.ClearDialogs();
        game.Step();

        game.Back();
        Assert.Equal(1, pressed);
        Assert.Null(game.Await(question!));
    });

    [Fact]
    public void TheSpinnerIsCountedBlocksInputAndTimesOut() => FreshGame.Play(game =>
    {
        game.ToMenu();
        // A close with nothing shown must not push the count below zero. The two calls of Show
        // then count to 2 and one Close leaves 1, so the spinner stays up.
        CommonLoading.Close();
        var spinner = CommonLoading.Show()!;
        Assert.Same(spinner, CommonLoading.Show());
        CommonLoading.Close();
        game.Wait(19);
        Assert.True(Pointer.Raycast(new Vector2(200, -500))!.IsWithin(spinner.Node));

        game.Until("\"Time out\"", patience: 2);
        // The timeout sets the count to 0 although one Show was never matched by a Close.
        Assert.Equal((false, 0), (spinner.IsOpen, CommonLoading.LoadingCount));
    });

    [Fact]
    public void ARebootResetsTheSpinnerAndTheBackKey() => FreshGame.Play(game =>
    {
        game.ToMenu();
        var pressed = 0;
        BackKeyManager.RegisterBackEvent(() => pressed++);
        CommonLoading.Show();
        CommonLoading.Show();
        var tip = ShowTip();
        var question = CommonDialog.Show(new()).Results();

        AppMain.Instance.RebootGame().Forget();
        // Back comes straight after the reboot has begun. It must reach the handler registered
        // above once, and not the tip or the spinner.
        game.Back();

        Assert.Equal((null, 0), (CommonLoading.Instance, CommonLoading.LoadingCount));
        game.Wait(0.5);
        // The reboot removes the dialogs without answering them, so the question's task stays
        // open.
        Assert.Equal((false, 1, false), (tip.IsAlive, pressed, question.IsCompleted));
        Assert.True(CommonLoading.Show()!.IsOpen);
    });

    [Fact]
    public void ToastsQueueAndCatchNoTouches() => FreshGame.Play(game =>
    {
        game.ToMenu();
        string[] texts = ["One", "One", "Two"];
        // Distinct and Single show that the three calls return one shared toast.
        var toast = texts.Select(CommonTip.Show).Distinct().Single()!;

        game.Wait(0.6);
        // "One" is expected twice in a row: equal texts are queued and not merged.
        foreach (var text in texts)
        {
            game.Expect($"\"{text}\"");
            // A raycast that hits nothing is as good as one that hits something behind the toast.
            Assert.False(Pointer.Raycast(Vector2.Zero)?.IsWithin(toast.Node) ?? false);
            game.Wait(1.2);
        }

        Assert.False(toast.IsAlive);
    });

    private static CommonTipDialog ShowTip()
    {
        // The tip serves as a dialog that the back key closes, which CommonDialog does not allow.
        // It is added to the Dialogs node before ShowDialog is called on it.
        var tip = new CommonTipDialog("common.ok", figures: []);
        UIRoot.root.Node.Find("Dialogs")!.Add(tip);
        return UIRoot.root.ShowDialog(tip)!;
    }
}
