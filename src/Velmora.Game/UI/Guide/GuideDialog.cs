/*
 * Runs one tutorial step at a time over the screens. ShowGuide stores the step, sets the state to
 * Waiting and arranges bubble, mask, tip and hand; the step then ends by Update's timer, by a
 * click that the mask reports or by a call to CompleteGuide. WaitForDone watches that state, so it
 * is called after ShowGuide, as the state may still be Done from the step before.
 */
namespace Velmora;

/// <summary>The tutorial overlay. The screens drive it one step at a time; it does not know their order.</summary>
public sealed partial class GuideDialog : UIWindow<GuideDialog>
{
    private GuideData data;
    private GuideState state;
    private float waitingDuration;
    private GuideStepDisplay? lastDisplay;

    /// <summary>Presses and releases on the overlay while a step waits, and whether they fell inside the hole.</summary>
    public event Action<PointerCapture.PointerAction, bool>? OnPointerDownUpEvent;

    /// <summary>How a step is completed.</summary>
    public enum GuideAction
    {
        /// <summary>
        /// Ends in Update once WaitSeconds have passed since ShowGuide.
        /// </summary>
        Wait,
        /// <summary>
        /// Ends on a click inside or outside the hole.
        /// </summary>
        ClickAny,
        /// <summary>
        /// Ends on a click inside the hole, unless the mask passes events on; then the screen has
        /// to call CompleteGuide.
        /// </summary>
        ClickTarget,

        /// <summary>Only when the screen says so.</summary>
        Drag,
    }

    public enum GuideState
    {
        None,
        Waiting,
        Done,
    }

    public bool Visible
    {
        get => group.Alpha > 0;
        set => group.Reveal(value);
    }

    protected override bool WaitsToBeSeen => false;

    public static GuideDialog Show() =>
        (Instance ?? OpenDialog(CommonDialogAsset.GuideDialog))?.Set(overlay => overlay.Visible = true)
        ?? throw new InvalidOperationException("The common templates are not loaded.");

    /// <summary>Leaves it open for the next step.</summary>
    public static void Hide()
    {
        if (Instance is { } overlay)
        {
            overlay.ShowDisplay(null);
            overlay.Visible = false;
        }
    }

    public void ShowGuide(GuideData step)
    {
        (data, state, waitingDuration) = (step, GuideState.Waiting, 0);
        // The data is stored first because ShowDisplay plays from it. An unknown step gives null,
        // which only clears the last display.
        ShowDisplay(Array.Find(guideStepDisplays, display => display.Step == step.Step));
        guideMask.SetMask(step.MaskData);
        tapTip.Active = step.Action == GuideAction.ClickAny;
        // Read after ShowDisplay, whose Play puts the bubble in place; the tip sits 32 above its
        // upper edge.
        tapTip.Position = (lastDisplay?.BubbleTop ?? default) + new Vector2(0, 32);
        // An offset of zero still shows the hand; only null leaves it out.
        clickHand.Active = step is { Action: GuideAction.ClickTarget, HandOffset: not null };
        clickHand.AnchoredPosition = Node.ToLocal(step.GuideStepData.AnchorWorldPosition) + (step.HandOffset ?? default);
    }

    /// <summary>Cancelled when the overlay is closed first.</summary>
    public Task WaitForDone() => Wait.Until(() => state == GuideState.Done, this);

    /// <summary>
    /// Changes the state alone; the step stays on screen until the next ShowGuide or Hide.
    /// </summary>
    public void CompleteGuide() => state = GuideState.Done;

    protected override void OnShow()
    {
        guideMask.OnPointerEvent += OnMaskPointer;
        UIRoot.root.AddGraphicRaycasterToCheckList(Node);
    }

    protected override void OnClose()
    {
        guideMask.OnPointerEvent -= OnMaskPointer;
        UIRoot.root.RemoveGraphicRaycasterFromCheckList(Node);
    }

    protected override void Update()
    {
        waitingDuration += Time.DeltaTime;
        // The comparison is strict, so even a wait of 0 needs an update with some time in it.
        if (state == GuideState.Waiting && data.Action == GuideAction.Wait && waitingDuration > data.WaitSeconds)
        {
            CompleteGuide();
        }
    }

    private void ShowDisplay(GuideStepDisplay? display)
    {
        // The old display is switched off before the new one goes on, so showing the same one
        // twice restarts it.
        lastDisplay?.Stop();
        lastDisplay?.Node.Active = false;
        lastDisplay = display;
        display?.Node.Active = true;
        display?.Play(data.GuideStepData);
    }

    private void OnMaskPointer(PointerCapture.PointerAction action, bool inside)
    {
        // Input after completion is dropped until the next ShowGuide.
        if (state != GuideState.Waiting)
        {
            return;
        }

        if (action != PointerCapture.PointerAction.Click)
        {
            OnPointerDownUpEvent?.Invoke(action, inside);
        }
        else if (data.Action == GuideAction.ClickAny
            || (inside && data is { Action: GuideAction.ClickTarget, MaskData.PassEvent: false }))
        {
            CompleteGuide();
        }
    }

    /// <summary>One step of the tutorial.</summary>
    public readonly record struct GuideData
    {
        public UserData.GuideStep Step { get; init; }
        public GuideStepDisplay.DisplayParam GuideStepData { get; init; }
        public GuideAction Action { get; init; }
        public float WaitSeconds { get; init; }
        /// <summary>
        /// Left at its default it has no hole, so a click anywhere counts as on the target.
        /// </summary>
        public GuideMask.MaskData MaskData { get; init; }

        /// <summary>Shows the pointing hand at the anchor plus this offset.</summary>
        public Vector2? HandOffset { get; init; }
    }
}
