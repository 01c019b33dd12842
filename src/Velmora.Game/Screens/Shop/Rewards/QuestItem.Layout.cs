namespace Velmora;

public sealed partial class QuestItem
{
    public const float Width = 524;
    public const float Height = 136;

    private readonly CanvasGroup itemGroup = new();
    private readonly Image icon = new();
    private readonly Label titleText = Kit.Body("", 26).Tinted(Palette.Ink);
    private readonly Label descriptionText = Kit.Body("", 19);
    private readonly Label progressText = Kit.Heading("", 20);
    private readonly Label rewardDiamondsText = Kit.Heading("", 22);
    private readonly Label rewardCoinsText = Kit.Heading("", 22);
    private readonly Slider progress;
    private readonly Node rewardsParent;
    private readonly Node unavailableCover;
    private readonly ToggleSwitcher claimCaption;

    public QuestItem() => this.Sized(Width, Height).With(itemGroup).Add(
        Kit.Plate().Fill(),
        icon.Sized(72).At(-214, 2),
        titleText.AlignedLeft().Sized(260, 32).At(-38, 44),
        descriptionText.AlignedLeft().Sized(260, 48).At(-38, 6),
        progress = Kit.ProgressBar(Tone.Blue, progressText).Sized(252, 30).At(-42, -38),
        rewardsParent = Kit.ClaimButton(OnRewardClick, ClaimFace(out claimCaption))
            .Named("Claim").Sized(152, 100).At(174, 2).Node,

        // The mark stands on the quest's picture, where it hides no word or amount.
        unavailableCover = new Box(Palette.Cream.WithAlpha(0.6f), 16).Fill(3, 3, 3, 8)
            .Add(Kit.Icon("check", 64).At(-214, 2)).Node);

    /// <summary>The rewards over the verb, which says "claimed" once they are.</summary>
    private Column ClaimFace(out ToggleSwitcher caption)
    {
        Row claim = Kit.ClaimCaption(size: 24);
        Label claimed = Kit.Heading("", 24).Localized("common.claimed");
        var verb = new Node("Verb").Sized(128, 30).Add(claim, claimed.Fill());
        caption = verb.Attach(new ToggleSwitcher([claim], [claimed]));
        return new Column(2).Add(
            new Row(4).Add(Reward("icon/coin", rewardCoinsText), Reward("icon/diamond", rewardDiamondsText)), verb);
    }

    private static Row Reward(string art, Label amount) => new Row(0).Add(new Image(art).Sized(28), amount);

    private static string PictureOf(QuestType type) => type switch
    {
        QuestType.OpenChest => "chests/card",
        QuestType.PlayPvPMode => "ui/icons/swords",
        QuestType.WinPvPMode => "icon/trophy",
        QuestType.PlayCoopMode => "ui/icons/coop",
        QuestType.PassCoopWave => "ui/icons/skull",
        QuestType.UseCardBattle or QuestType.MergeAnyCardStar => "ui/icons/cards",
        QuestType.PlayRandomArena => "ui/icons/dice",
        QuestType.PlayMirrorMode => "ui/icons/mirror",
        QuestType.ClaimFreeDailyDeal => "ui/icons/gift",
        _ => "ui/icons/flag",
    };
}
