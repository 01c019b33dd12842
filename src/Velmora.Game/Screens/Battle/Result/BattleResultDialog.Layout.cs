/*
 * Builds the result screen for all modes at once, with the parts that differ held in transparent
 * groups. The main part of the class picks the groups to show, moves them and fills their labels.
 * Everything but the two backdrops sits in body, which Update can shrink and lower while the
 * backdrops still fill the screen. The player panels and the marks sit in infoParent, which Enter
 * scales in, and the reward panels are its siblings.
 */
namespace Velmora;

public sealed partial class BattleResultDialog
{
    /// <summary>
    /// Height of a mark's ribbon above the centre of the player panel it belongs to; the crown and
    /// the light are placed relative to it.
    /// </summary>
    private const float MarkLift = 132;

    /// <summary>
    /// The result opens as the battle ends, and shows only this long after it opened and after the last heart broke, so
    /// that the board and every heart's break are seen first.
    /// </summary>
    public const float EnterDelay = 1;

    /// <summary>How long the result takes to come in; it takes a tap once it is fully in.</summary>
    public const float EnterSeconds = 0.3f;

    // While the notice of a full disk stands, the Co-op result draws this much smaller and lower, so that its title,
    // which it takes from the screen's top edge, stays clear of it and the Ok button keeps its margin at the bottom.
    private const float RoomScale = 0.95f;
    private const float RoomDrop = 44;

    /// <summary>
    /// Keeps the whole dialog invisible and untouchable from its opening until Enter, although the
    /// result is already booked by then.
    /// </summary>
    private readonly CanvasGroup shown = new() { Alpha = 0, Interactable = false };
    private readonly Node body = new("Body");

    /// <summary>
    /// Only ShowCoopResult turns this on, in place of the versus backdrop.
    /// </summary>
    private readonly Image coopBackdrop = Kit.Backdrop("home").Hidden();
    private readonly Node infoParent = new("Players");
    private readonly CanvasGroup topGroup;
    private readonly CanvasGroup bottomGroup;
    private readonly CanvasGroup winGroup = Unseen();
    private readonly CanvasGroup loseGroup = Unseen();
    private readonly CanvasGroup versusTextGroup = Unseen();
    private readonly Image winLight = new Image("ui/rays").Sized(360).Tinted(Palette.Yellow.WithAlpha(0.8f));
    private readonly UserInfoModel selfInfo = PlayerLine();
    private readonly UserInfoModel rivalInfo = PlayerLine();
    private readonly CardSetsModel selfCards = Deck();
    private readonly CardSetsModel rivalCards = Deck();

    private readonly CanvasGroup pvpRewardGroup = Unseen();
    private readonly Label baseRankText = Amount();
    private readonly Label baseCoinText = Amount();
    private readonly Label continuationText = Kit.Heading("", 22);
    private readonly Label continuationRankText = Amount();
    private readonly Label continuationCoinText = Amount();
    private readonly Label buffAddRankText = Amount();
    private readonly Label buffAddCoinText = Amount();
    private readonly Label buffAddDiamondText = Amount();
    private readonly Label totalRankText = Total();
    private readonly Label totalCoinText = Total();
    private readonly Label totalDiamondText = Total();

    private readonly CanvasGroup coopRewardGroup = Unseen();
    private readonly Label waveText = Kit.Heading();
    private readonly Label waveCardText = Amount();
    /// <summary>
    /// The order matters: UpdatePremiumDisplay picks the lock as 0 and the crown as 1.
    /// </summary>
    private readonly ImageSpriteSwitcher premiumIconSwitcher =
        new(Content.Sprite("ui/icons/lock"), Content.Sprite("ui/icons/crown"));
    /// <summary>
    /// Fixed text that has to agree with the factor 2 in GrantedPieces.
    /// </summary>
    private readonly Label premiumMultiText = Kit.Heading("x2", 30);
    private readonly Label totalCardText = Total();

    /// <summary>
    /// The light shows only its upper half. Its clip is 180 high and centred at 132 + 90 = 222, so
    /// its lower edge lies at 132, and the light, set 90 below the clip's centre, has its own
    /// centre on that edge, behind the middle of the ribbon.
    /// </summary>
    public BattleResultDialog() => this.Fill().With(shown).Add(
        Kit.Backdrop("versus"),
        coopBackdrop,
        body.Add(
            infoParent.Add(
                versusTextGroup.Add(Kit.Title("VS", 96).At(0, 30).Rotated(10)),
                topGroup = PlayerPanel(rivalInfo, rivalCards).At(0, 260),
                bottomGroup = PlayerPanel(selfInfo, selfCards).At(0, -280),
                loseGroup.Add(Mark("battle.defeat", Tone.Violet)),
                winGroup.Add(
                    new ClipRect().Sized(400, 180).At(0, MarkLift + 90).Add(winLight.At(0, -90)),
                    Kit.Icon("crown", 72).At(0, MarkLift + 62),
                    Mark("battle.victory", Tone.Gold))),
            pvpRewardGroup.At(0, -166).Add(PvPRewards()),
            coopRewardGroup.Add(
                Kit.Title("", 56).Localized("battle.coopOver").Named("Title").Sized(576, 72).At(0, 496),
                CoopRewards().At(0, -256)),
            Kit.Button(Tone.Gold, "common.ok", OnOkActionClick).Named("Ok").Sized(280, 88).At(0, -488)));

    /// <summary>
    /// Only Alpha is raised when a group is shown, so these groups let taps through even while
    /// visible.
    /// </summary>
    private static CanvasGroup Unseen() => new() { Alpha = 0, BlocksRaycasts = false };

    private static CardSetsModel Deck() => new(100, 108) { listenUpdates = false };

    private static Label Amount() => Kit.Body("", 28);

    /// <summary>
    /// The "+0" is what a zero total keeps, because DoNumberTextAni does nothing when there is no
    /// difference to count.
    /// </summary>
    private static Label Total() => Kit.Heading("+0", 34).Tinted(Palette.Yellow);

    private static Image Mark(string labelKey, Tone tone) =>
        Kit.Ribbon(Kit.Heading().Localized(labelKey), 384, tone).At(0, MarkLift);

    /// <summary>
    /// The parts must share the panel's width of 576: the name spans -190 to 106 and the trophy
    /// pill 116 to 260, so a wider name would run into the pill.
    /// </summary>
    private static UserInfoModel PlayerLine()
    {
        Label name = Kit.Heading("", 32).AlignedLeft(), rank = Kit.Heading("", 28).Tinted(Palette.Yellow);
        var rankIcon = new Image();
        return new UserInfoModel { labelName = name, labelRank = rank, spRankLevel = rankIcon }.Add(
            rankIcon.Scaled(0.65f).At(-230, 0),
            name.Sized(296, 48).At(-42, 0),
            Kit.Pill().Sized(144, 44).At(188, 0).Add(new Image("icon/trophy").Sized(40).At(-50, 0), rank.Fill(44, 0, 12, 0)));
    }

    /// <summary>
    /// Each panel is a group of its own, so that ShowPvPRewards can hide the rival's while the
    /// player's slides into its place.
    /// </summary>
    private static CanvasGroup PlayerPanel(UserInfoModel info, CardSetsModel cards) =>
        new CanvasGroup { BlocksRaycasts = false }.Add(Kit.DarkPanel().Sized(576, 224), info.At(0, 60), cards.At(0, -34));

    /// <summary>
    /// The label ends at -120 + 72 = -48, just left of where InColumn's first column begins, at 8 -
    /// 48 = -40. A wider label would reach under the trophies.
    /// </summary>
    private static Image Line(Image plate, string icon, string labelKey, float y) => plate.Sized(520, 72).At(0, y).Add(
        Kit.Icon(icon, 44).At(-224, 2), Kit.Body("", 24).Localized(labelKey).AlignedLeft().Sized(144, 56).At(-120, 2));

    /// <summary>A place in the columns of trophies (0), coins (1) and diamonds (2).</summary>
    private static T InColumn<T>(int column, T widget)
        where T : SceneObject => widget.Sized(96, 52).At(8 + 98 * column, 2);

    /// <summary>
    /// The icon row and the lines are all centred at x = 0, so the same InColumn offsets put each
    /// amount under its icon. The columns' centres are 8, 106 and 204, and the last ends at 252,
    /// inside the plate's edge at 260. The streak's count is laid over the star icon.
    /// </summary>
    private Image PvPRewards() => Kit.Panel().Sized(576, 456).Add(
        Kit.Ribbon(Kit.Heading().Localized("battle.rewards"), 352).Pin(Anchor.Top, 0, 40),
        new Node("Columns").At(0, 148).Add(
            InColumn(0, new Image("icon/trophy")), InColumn(1, new Image("icon/coin")), InColumn(2, new Image("icon/diamond"))),
        Line(Kit.Plate(), "swords", "battle.reward.win", 80).Add(InColumn(0, baseRankText), InColumn(1, baseCoinText)),
        Line(Kit.Plate(), "star", "battle.reward.streak", 2).Add(
            continuationText.At(-208, -12), InColumn(0, continuationRankText), InColumn(1, continuationCoinText)),
        Line(Kit.Plate(), "ad", "battle.reward.bonus", -76).Add(
            InColumn(0, buffAddRankText), InColumn(1, buffAddCoinText), InColumn(2, buffAddDiamondText)),
        Line(Kit.Well(), "gift", "battle.reward.total", -158).Add(
            InColumn(0, totalRankText), InColumn(1, totalCoinText), InColumn(2, totalDiamondText)));

    /// <summary>
    /// Uses only the two right-hand columns, an icon and its amount. The lines read as a sum:
    /// pieces for the waves, the premium factor, and the total that is granted.
    /// </summary>
    private Image CoopRewards() => Kit.Panel().Sized(576, 328).Add(
        Kit.Ribbon(waveText, 352).Pin(Anchor.Top, 0, 40),
        Line(Kit.Plate(), "swords", "battle.reward.waves", 68).Add(
            InColumn(1, new Image("icon/cardChestPiece")), InColumn(2, waveCardText)),
        Line(Kit.Plate(), "coop", "battle.reward.premium", -10).Add(
            InColumn(1, new Image().With(premiumIconSwitcher)), InColumn(2, Kit.Pill()).Add(premiumMultiText)),
        Line(Kit.Well(), "gift", "battle.reward.total", -92).Add(
            InColumn(1, new Image("icon/cardChestPiece")), InColumn(2, totalCardText)));
}
