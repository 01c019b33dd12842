/*
 * Leads the player through the tutorial, one button at a time. ShowGuide finds the button for the
 * current step in guideStepLocatorMap, and PointAt locks the paging, lifts the button and waits
 * for the guide to be done. Naming the player is a step without a button: its dialog calls
 * OnTutorialNameChosen, which completes the step and calls ShowGuide for the next.
 */
namespace Velmora;

public sealed partial class MainMenuWindow
{
    /// <summary>
    /// ShowGuideOrWelcome checks this map too: a step listed here gets the pointer on entry instead
    /// of a dialog.
    /// </summary>
    private static readonly Dictionary<UserData.GuideStep, EffectLocatorType> guideStepLocatorMap = new()
    {
        [UserData.GuideStep.Start] = EffectLocatorType.PvPStartButton,
        [UserData.GuideStep.MatchPvP] = EffectLocatorType.PvPStartButton,
        [UserData.GuideStep.MatchPvE] = EffectLocatorType.PvEStartButton,
        [UserData.GuideStep.OpenCardChest] = EffectLocatorType.CardChest,
    };

    /// <summary>Points at the button that the tutorial wants next. The button's own handler completes the step.</summary>
    public void ShowGuide()
    {
        var step = UserData.CurrentGuideStep;
        if (guideStepLocatorMap.TryGetValue(step, out var target) && EffectLocator.GetLocator(target) is { } locator)
        {
            PointAt(locator, step).Forget();
        }
    }

    private async Task PointAt(EffectLocator locator, UserData.GuideStep step)
    {
        // The overlay leaves no way back to the home page, and a swipe from the lifted button would reach the pages.
        (mainScroll.NormalizedPosition, mainScroll.CanScroll) = (0.5f, false);
        buttonsController.ScrollTo(HomePage);

        // Measured after the jump to the home page, since the mask and the hand are placed by
        // where the button is now.
        var area = locator.Node.WorldRect;
        UIHelper.SetGuideTarget(locator.Node, 1);
        var guide = GuideDialog.Show();
        guide.ShowGuide(new()
        {
            Step = step,
            GuideStepData = new(locator.WorldPosition, new Vector2(0, area.Height / 2)),
            Action = GuideDialog.GuideAction.ClickTarget,
            MaskData = new() { PassEvent = true, Shape = GuideMask.MaskShape.Rectangle, MaskRect = area },
            HandOffset = Vector2.Zero,
        });
        await guide.WaitForDone();
        mainScroll.CanScroll = true;
        UIHelper.RestoreGuideTarget(locator.Node);
        GuideDialog.Hide();
        // Read afresh, as step still holds the one this guide began with.
        if (UserData.CurrentGuideStep == UserData.GuideStep.Over)
        {
            GuideDialog.Close();
            PlatformEntry.Report("tutorial_completed");
        }
    }

    private void OnTutorialNameChosen(string name, bool changed)
    {
        UserData.CompleteGuideStep();
        PlatformEntry.Report("tutorial_name");
        ShowGuide();
    }
}
