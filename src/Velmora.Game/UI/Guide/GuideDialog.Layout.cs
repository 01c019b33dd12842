/*
 * Builds the tutorial overlay's tree in the constructor: the mask at the back, then a node that
 * holds the step displays, the tap tip and the pointing hand. The fields are assigned inside the
 * nested calls, so the tree and the references come from one expression. ShowGuide later picks a
 * display by its step and places the tip and the hand.
 */
using Step = Velmora.UserData.GuideStep;

namespace Velmora;

public sealed partial class GuideDialog
{
    private readonly CanvasGroup group = new();
    private readonly GuideMask guideMask;
    /// <summary>
    /// Searched by step, so the order of the entries does not matter; a step without an entry gets
    /// no bubble.
    /// </summary>
    private readonly GuideStepDisplay[] guideStepDisplays;
    private readonly Node tapTip;
    /// <summary>
    /// ShowGuide moves this outer node, while the offset and the pulsing belong to the picture
    /// inside it.
    /// </summary>
    private readonly Node clickHand;

    // Widgets are lifted to order 1, between the mask and what explains them.
    public GuideDialog() => this.Fill().Sorted(Layers.Guide).With(group).Add(
        guideMask = new GuideMask().Fill(),
        new Node("Steps").Fill().Sorted(Layers.Guide, 10).Add(guideStepDisplays =
        [
            new(Step.Start, "guide.start"),
            new(Step.BuyBattleHero, "guide.summon"),
            new(Step.IntoBattleSp, "guide.sp"),
            new(Step.BuyMoreBattleHero, "guide.summonMore"),
            new(Step.IntroMerge, "guide.mergeIntro", GuidePictures.Merging()),
            new(Step.MergeHero, "guide.merge", animation: GuidePictures.DraggingHand),
            new(Step.IntroPowerUp, "guide.powerUp"),
            new(Step.IntroPvPRules, "guide.rules", GuidePictures.LosingALife()),
            new(Step.ContinueBattle, "guide.continue", GuidePictures.WayToWin()),
            new(Step.MatchPvP, "guide.pvp"),
            new(Step.MatchPvE, "guide.coop"),
            new(Step.OpenCardChest, "guide.chest"),
        ]).Add(
            tapTip = Kit.Pill().Sized(336, 44).Hidden().Add(
                Kit.Heading("", 24).Localized("guide.tap")
                    .With(new BlinkAnim { minAlpha = 0.5f, maxAlpha = 1, time = 0.6f })).Node,
            clickHand = new Node("Hand").Hidden().Add(
                Kit.Hand().At(16, -16).With(new ScaleAnim { minScale = 0.85f, maxScale = 1.05f, time = 0.8f }))));
}
