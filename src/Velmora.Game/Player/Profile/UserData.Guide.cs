/*
 * Tracks the tutorial step, saved as a number in the user section and cached after the first read.
 * Completing or resetting goes through ChangeGuideStep, which updates the cache and the section
 * before it emits the event, so handlers already read the new step. ClearCache makes the next read
 * load again.
 */
namespace Velmora;

public static partial class UserData
{
    private static GuideStep currentGuideStepCache;

    /// <summary>The tutorial steps, in the order in which they are completed.</summary>
    public enum GuideStep
    {
        /// <summary>
        /// Marks the cache as not loaded; a stored 0 is turned into Start on loading.
        /// </summary>
        None = 0,
        Start = 1,
        BuyBattleHero = 2,
        IntoBattleSp = 3,
        BuyMoreBattleHero = 4,
        IntroMerge = 5,
        MergeHero = 6,
        IntroPowerUp = 7,
        IntroPvPRules = 8,
        ContinueBattle = 9,
        ChangeName = 10,
        MatchPvP = 11,
        MatchPvE = 12,
        OpenCardChest = 13,
        Over = 14,
    }

    public static GuideStep CurrentGuideStep
    {
        get
        {
            if (currentGuideStepCache == GuideStep.None)
            {
                currentGuideStepCache = LoadGuideStep();
            }

            return currentGuideStepCache;
        }
    }

    /// <summary>Whether a battle now is the tutorial battle.</summary>
    public static bool InBattleGuide => CurrentGuideStep is > GuideStep.Start and <= GuideStep.ChangeName;

    public static void CompleteGuideStep()
    {
        if (CurrentGuideStep != GuideStep.Over)
        {
            // Works because the steps are numbered without gaps: ChangeName, 10, is followed by
            // MatchPvP, 11.
            ChangeGuideStep(CurrentGuideStep + 1);
        }
    }

    public static void ResetGuide() => ChangeGuideStep(GuideStep.Start);

    public static void ClearCache() => currentGuideStepCache = GuideStep.None;

    /// <summary>
    /// A stored 6 is saved back as 1, while a stored 10 is kept. The debug switch returns Over
    /// without storing it.
    /// </summary>
    private static GuideStep LoadGuideStep()
    {
        // A tutorial battle that was left half-way is played again from its start.
        if (Section.GuideStep <= (int)GuideStep.ContinueBattle)
        {
            StoreGuideStep(GuideStep.Start);
        }

        return AppMain.Instance is { DebugConfig.FinishGuidance: true } ? GuideStep.Over : (GuideStep)Section.GuideStep;
    }

    private static void ChangeGuideStep(GuideStep to)
    {
        GuideStep from = CurrentGuideStep;
        if (from != to)
        {
            currentGuideStepCache = to;
            StoreGuideStep(to);
            EventManager.Instance.Emit(GuideStepChangedEvent.Create(from, to));
        }
    }

    private static void StoreGuideStep(GuideStep step)
    {
        Section.GuideStep = (int)step;
        Section.Dirty = true;
    }
}
