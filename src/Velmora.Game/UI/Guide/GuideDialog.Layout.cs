using Step = Velmora.UserData.GuideStep;

namespace Velmora;

public sealed partial class GuideDialog
{
    private readonly CanvasGroup group = new();
    private readonly GuideMask guideMask;
    private readonly GuideStepDisplay[] guideStepDisplays;
    private readonly Node tapTip;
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
            new(Step.IntroMerge, "guide.mergeIntro"),
            new(Step.MergeHero, "guide.merge"),
            new(Step.IntroPowerUp, "guide.powerUp"),
            new(Step.IntroPvPRules, "guide.rules"),
            new(Step.ContinueBattle, "guide.continue"),
            new(Step.MatchPvP, "guide.pvp"),
            new(Step.MatchPvE, "guide.coop"),
            new(Step.OpenCardChest, "guide.chest"),
        ]).Add(
            tapTip = Kit.Heading("", 26).Localized("guide.tap").At(0, 48).With(new BlinkAnim { minAlpha = 0.4f, maxAlpha = 1, time = 0.6f }).Hidden().Node,
            clickHand = new Node("Hand").Hidden().Add(Kit.Hand().With(new ScaleAnim { minScale = 0.85f, maxScale = 1.05f, time = 0.8f }))));
}
