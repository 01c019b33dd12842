/*
 * Runs the tutorial inside a battle, with UserData.CurrentGuideStep as its progress. EnterGuide
 * teaches buying; StartDueGuide later starts the merge and power-up lessons by the number of
 * enemies removed. Each step is shown and awaited in RunStep. Steps with passEvent true are
 * completed by the battle's own events, through OnBuyCard or OnCardMerged; the lesson completes
 * the others itself after the wait. Waits go through WhileRunning, which cancels the lesson once
 * the battle no longer runs.
 */
using GuideAction = Velmora.GuideDialog.GuideAction;
using Step = Velmora.UserData.GuideStep;

namespace Velmora;

public sealed partial class BattleMainWindow
{
    private const int RemovalsBeforeMerge = 4;
    private const int RemovalsBeforePowerUp = 7;
    private const float BubbleClearance = 8;

    /// <summary>Where the tutorial's first two cards are placed.</summary>
    private static readonly int[] MergeCells = [6, 8];

    private int selfEnemyKilled;
    /// <summary>
    /// The lesson in progress. It starts out completed so that StartDueGuide can begin the first
    /// one.
    /// </summary>
    private Task lesson = Task.CompletedTask;

    /// <summary>The bubbles of the board's lessons stand over the rival's board, clear of the lives and the timer.</summary>
    private float AboveMiddle => Above(middleStrip);

    private static float Above(Node node) => UITools.GetRectTransformWorldRect(node).Top + BubbleClearance;

    private static Node Locate(EffectLocatorType type) =>
        EffectLocator.GetLocator(type)?.Node ?? throw new InvalidOperationException($"The battle window has no {type}.");

    /// <summary>
    /// Advances the progress before the dialog ends the lesson's wait, so that the lesson resumes
    /// with the next step current.
    /// </summary>
    private static void CompleteShownStep()
    {
        UserData.CompleteGuideStep();
        GuideDialog.Instance?.CompleteGuide();
    }

    private async Task EnterGuide()
    {
        SetHudEnabled(false);
        gamePlay.GamePrepare();
        gamePlay.SetActive(true);
        Rival.SetActive(true);
        touchHolder.Active = true;
        // The player's lesson waits until the rival has bought all it can.
        await BuyOut(Rival);
        await GuideBuyBattleHero();
    }

    private async Task BuyOut(GameFighter fighter)
    {
        // A refused purchase ends the loop; until then the cards come a tenth of a second apart.
        while (fighter.BuyCard())
        {
            await WhileRunning(Wait.Milliseconds(100, this));
        }
    }

    private async Task GuideBuyBattleHero()
    {
        // With the progress at any other step, the whole buying lesson is skipped.
        if (UserData.CurrentGuideStep != Step.BuyBattleHero)
        {
            return;
        }

        var button = Locate(EffectLocatorType.BattleBuyCardButton);
        await HoldHud();
        await GuideRectTarget(button, Step.BuyBattleHero, GuideAction.ClickTarget, passEvent: true);
        await HoldHud();

        // A spirit is on the board from here on: beside the SP and the button, the bubbles would hide it.
        var spDisplay = Locate(EffectLocatorType.BattleSpDisplay);
        await GuideRectTarget(spDisplay, Step.IntoBattleSp, GuideAction.ClickAny, passEvent: false, AboveMiddle);
        // No purchase ends this step, so it is completed here. OnBuyCard then finds
        // BuyMoreBattleHero current at the second purchase.
        UserData.CompleteGuideStep();
        await GuideRectTarget(button, Step.BuyMoreBattleHero, GuideAction.ClickTarget, passEvent: true, AboveMiddle);
    }

    private void OnBuyCard(bool isSelf, int buyCount)
    {
        if (!isSelf || !UserData.InBattleGuide)
        {
            return;
        }

        // Purchases 1 and 2 each complete their own step, the third does nothing, and the fourth
        // sets the fighters going once the buying steps are done.
        switch (buyCount, UserData.CurrentGuideStep)
        {
            case (1, Step.BuyBattleHero) or (2, Step.BuyMoreBattleHero):
                CompleteShownStep();
                break;
            case (4, > Step.BuyMoreBattleHero):
                gamePlay.SetFightersPause(false);
                break;
        }
    }

    /// <summary>One blow can remove several enemies, so a lesson is due at its count or beyond.</summary>
    private void StartDueGuide()
    {
        // One lesson at a time: a step that falls due during another lesson is picked up by a
        // later call. A cancelled lesson counts as completed too.
        if (lesson.IsCompleted && UserData.InBattleGuide)
        {
            lesson = (UserData.CurrentGuideStep, selfEnemyKilled) switch
            {
                (Step.IntroMerge, >= RemovalsBeforeMerge) => GuideIntroMerge(),
                (Step.IntroPowerUp, >= RemovalsBeforePowerUp) => GuideIntroPowerUp(),
                _ => Task.CompletedTask,
            };
            lesson.Forget();
        }
    }

    private async Task GuideIntroMerge()
    {
        gamePlay.SetFightersPause(true);
        // Both merge cells must hold a card, because cards[0] and cards[1] are read below.
        var cards = MergeCells.Select(Self.cardManager.GetCardViaPos).OfType<GameCard>().ToList();
        // The list is built now, so that it holds the sorting from before SetGuideTarget for
        // putting back later.
        var lifted = cards.Select(card => card.sp.Node).Select(figure => (figure, figure.Sorting)).ToList();
        lifted.ForEach(entry => UIHelper.SetGuideTarget(entry.figure, 2 + lifted.IndexOf(entry)));
        await GuideInfo(Step.IntroMerge);
        UserData.CompleteGuideStep();
        lifted.ForEach(entry => entry.figure.Sorting = entry.Sorting);

        var (left, right) = (cards[0].Node.Position, cards[1].Node.Position);
        // Cards at x -90 and 90 give a focus 260 wide, centred on 0. Only the left card's height
        // is used, so both must stand in one row.
        var focus = Locate(EffectLocatorType.BattleCenterGridFocus).Sized(MathF.Abs(left.X - right.X) + 80, 80);
        focus.Position = new Vector2((left.X + right.X) / 2, left.Y + 24);

        // Opened ahead of RunStep so that the pointer handler is attached before the step is
        // shown.
        var overlay = GuideDialog.Show();
        touchHolder.Active = false;
        Self.cardManager.OnCardMergedEvent += OnCardMerged;
        overlay.OnPointerDownUpEvent += OnGuideMaskPointerDownUp;
        try
        {
            await GuideRectTarget(focus, Step.MergeHero, GuideAction.Drag, passEvent: true, keepAbove: AboveMiddle);
        }
        finally
        {
            // The wait throws when the battle ends, and the handlers have to come off then as
            // well.
            Self.cardManager.OnCardMergedEvent -= OnCardMerged;
            overlay.OnPointerDownUpEvent -= OnGuideMaskPointerDownUp;
        }

        // The last press inside the area left this true.
        gamePlay.GuideTouchable = false;
        gamePlay.SetFightersPause(false);
    }

    private void OnCardMerged(int fromPos, int fromId, int toPos, int toId, int newId)
    {
        // After the merge that completes the step, a further one finds another step current and
        // must not complete that.
        if (UserData.CurrentGuideStep == Step.MergeHero)
        {
            CompleteShownStep();
        }
    }

    private void OnGuideMaskPointerDownUp(PointerCapture.PointerAction action, bool inArea)
    {
        // Only the press decides, so a drag begun inside the area may end outside it.
        if (action == PointerCapture.PointerAction.Down)
        {
            gamePlay.GuideTouchable = inArea;
        }
    }

    private async Task GuideIntroPowerUp()
    {
        // The row keeps the looks of the battle, grey where the SP cannot pay, so that the lesson shows what it says.
        gamePlay.SetFightersPause(true);
        var row = Locate(EffectLocatorType.BattlePowerUpDisplay);
        await GuideRectTarget(row, Step.IntroPowerUp, GuideAction.ClickTarget, passEvent: false, AboveMiddle);
        UserData.CompleteGuideStep();
        await GuideInfo(Step.IntroPvPRules);
        UserData.CompleteGuideStep();
        await GuideInfo(Step.ContinueBattle);
        UserData.CompleteGuideStep();
        // The fighters stay paused through all three steps and go on only here.
        gamePlay.SetFightersPause(false);
    }

    /// <summary>
    /// The default keepAbove, negative infinity, sets no lower limit for the bubble.
    /// </summary>
    private async Task GuideRectTarget(
        Node target, Step step, GuideAction action, bool passEvent, float keepAbove = float.NegativeInfinity)
    {
        var rect = UITools.GetRectTransformWorldRect(target);
        UIHelper.SetGuideTarget(target, 1);
        await RunStep(new()
        {
            Step = step,
            GuideStepData = new(target.Position, new Vector2(0, rect.Height / 2), keepAbove),
            Action = action,
            MaskData = new() { PassEvent = passEvent, Shape = GuideMask.MaskShape.Rectangle, MaskRect = rect },
            HandOffset = passEvent ? Vector2.Zero : null,
        });
        UIHelper.RestoreGuideTarget(target);
    }

    private Task GuideInfo(Step step) => RunStep(
        new() { Step = step, Action = GuideAction.ClickAny, GuideStepData = new(default, KeepAbove: AboveMiddle) });

    /// <summary>Shows one step on the overlay, with the cards of both boards frozen, until it is done.</summary>
    private async Task RunStep(GuideDialog.GuideData step)
    {
        List<GameCardManager> boards = [Self.cardManager, Rival.cardManager];
        boards.ForEach(board => board.PauseAllCardAnimation());
        OnEmojiPanelClick(false);
        var overlay = GuideDialog.Show();
        overlay.ShowGuide(step);
        // The hand depends on whether the dialog is visible, so it is updated after showing and
        // again after hiding.
        UpdateClickHandVisibility();
        await WhileRunning(overlay.WaitForDone());
        GuideDialog.Hide();
        boards.ForEach(board => board.ResumeAllCardAnimation());
        UpdateClickHandVisibility();
    }

    /// <summary>
    /// Blocks the HUD for half a second, so that a hasty tap does not run ahead of the next step.
    /// </summary>
    private async Task HoldHud()
    {
        SetHudEnabled(false);
        await WhileRunning(Wait.Milliseconds(500, this));
        SetHudEnabled(true);
    }

    /// <summary>Ends the waiting routine when the battle has ended or the window has closed in the meantime.</summary>
    private async Task WhileRunning(Task wait)
    {
        await wait;
        if (!IsRunning)
        {
            // The exception unwinds through the awaiting lesson methods, so none of them has to
            // check for the end itself.
            throw new OperationCanceledException();
        }
    }

    private void SetHudEnabled(bool on) => uiGroup.BlocksRaycasts = uiGroup.Interactable = on;

    /// <summary>
    /// Points at buying only from IntoBattleSp on, while a card can be bought and no guide step
    /// covers the screen.
    /// </summary>
    private void UpdateClickHandVisibility() => clickHand.Active =
        canBuy && UserData.InBattleGuide && UserData.CurrentGuideStep >= Step.IntoBattleSp
        && GuideDialog.Instance is not { Visible: true };
}
