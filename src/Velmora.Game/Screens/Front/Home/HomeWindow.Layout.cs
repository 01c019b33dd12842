/*
 * Builds the home page's tree in the constructor, with one method for each larger part. Parts that
 * change later are fields, so that the rest of the class can fill them, and the others stay local
 * to their builders. The order in the constructor counts: the sliders and roadCells are assigned
 * before SeasonRoad and CardChest put them into the tree.
 */
namespace Velmora;

public sealed partial class HomeWindow
{
    /// <summary>
    /// The free row's sign stands this far above the track's middle and the VIP row's as far below.
    /// </summary>
    private const float RoadCellY = 64;

    /// <summary>The road shows this far to the left of its scroll view, so that the rewards just passed stay in sight.</summary>
    private const float RoadLookBack = 264;

    private readonly ScrollView seasonRewardScroller = new(Axis.Horizontal, new Node("Cells"));
    private readonly Node rankProgressTransform = new("Track");
    private readonly Node rankScorePosParent = new("Milestones");
    /// <summary>
    /// The order matters, as SeasonRoad places the first sign above the track and the second below.
    /// </summary>
    private readonly Node[] roadSigns =
        [RowSign("gift", "common.free", Palette.Cyan), RowSign("crown", "home.vip", Palette.Yellow)];
    private readonly Slider currentRankProgress;

    /// <summary>The road's rewards, thresholds and row signs, each shown only while the road's frame holds it whole.</summary>
    private readonly WholeCells roadCells;
    private readonly Node bestRankProgress = new Box(Palette.Violet, 8).Node;
    private readonly Label currentRankText = Kit.Title("", 30);
    private readonly Label bestRankText = Kit.Heading("", 20).Tinted(Palette.Lilac);

    private readonly Image cardChestImage = new("chests/card");
    private readonly Image cardChestRays = Kit.Rays(190, Palette.Yellow);
    private readonly Label cardChestText = Kit.Heading("", 22);
    private readonly Slider cardChestProgress;

    private readonly CardSetsModel cardSetsModel = DeckOnStumps();
    private readonly DeckToggles deckToggles = new();

    private readonly Node pvpBuffIcon;
    private readonly ButtonBehaviour pvpAdvertisement;
    private readonly Label coopCountText = Kit.Heading("", 22);
    private readonly Node coopCdCover;
    private readonly Label coopCdText = Kit.Heading("", 26);
    private readonly Label coopResetDiamondCostText = Kit.Heading("", 24);
    private readonly PriceTone coopResetTone = new();
    private readonly ButtonBehaviour coopAdvertisement;

    public HomeWindow()
    {
        // The two images are given to the slider as its parts and also added as its children,
        // which puts them into the tree.
        Image fill = new(Kit.Skin("bar", Tone.Gold)), walker = new Image("icon/trophy").Sized(40);
        currentRankProgress = new Slider(fill, walker) { Enabled = false }.Add(fill, walker);
        // A function and not a list, so that cells and milestones added after construction are
        // found when it is called.
        roadCells = new(
            Axis.Horizontal, () => seasonRewardScroller.Content.Children.Concat(rankScorePosParent.Children).Concat(roadSigns));
        cardChestProgress = Kit.ProgressBar(Tone.Blue, cardChestText);
        // Places are measured from the middle of the page. PvP, 360 wide at -124, spans -304 to
        // 56, and co-op, 232 wide at 188, spans 72 to 304, which leaves a gap of 16 and equal
        // margins. Check such sums when a size changes.
        this.Sized(Display.Width, Display.Height).Add(
            Kit.Backdrop("home"),
            new Fireflies(14).Sized(540, 360).At(0, -60),
            cardSetsModel.At(0, -96),
            SeasonRoad().At(0, 308),
            CardChest().At(-152, 84),
            QuestButton().At(244, 84),
            deckToggles.At(0, -244),
            PvPButton().At(-124, -360).Add(
                pvpBuffIcon = Kit.Pill().Sized(144, 32).Pin(Anchor.TopLeft, 12, 14).Add(
                    Kit.Icon("arrow_up", 36).At(-54, 2),
                    Kit.Heading("", 20).Localized("home.bonus").Tinted(Palette.Yellow).Fill(36, 0, 8, 0)).Node),
            CoopButton().At(188, -360).Add(coopCdCover = CoopCover()),
            pvpAdvertisement = AdButton("home.bonus", OnPVPAd).Named("PvPAd").At(-228, -244),
            coopAdvertisement = AdButton("home.extraPlay", OnCoopAd).Named("CoopAd").At(228, -244));
    }

    /// <summary>The deck's spirits stand in an arc in the clearing, each on a stump that bears its level.</summary>
    private static CardSetsModel DeckOnStumps()
    {
        // Five cards of 116 with gaps of 4 make a row 596 wide.
        var deck = new CardSetsModel(116, 164, 4) { showArmature = true };
        foreach (var (index, slot) in deck.Slots.Index())
        {
            // The distances 2, 1, 0, 1, 2 give heights of 20, -1, -8, -1, 20, so the middle slot
            // stands lowest and the outer ones highest.
            var fromMiddle = Math.Abs(index - deck.Slots.Count / 2);
            var stump = new Image("ui/stump").At(0, -42);
            slot.Add(stump).Node.ChangeLocalPositionY(-8 + 7 * fromMiddle * fromMiddle);
            // Added last, the stump would cover the card and its level, so it moves behind them.
            stump.Node.SiblingIndex = 0;
            slot.FindBelow<CardBasic>()?.Scaled(1.15f).ShowQuality = false;
        }

        return deck;
    }

    /// <summary>
    /// The button takes a plain action, so the ad's task is started and not awaited.
    /// </summary>
    private static ButtonBehaviour AdButton(string labelKey, Func<Task> watch) =>
        Kit.Button(
                Tone.Green,
                new Row(4).Add(Kit.Icon("ad", 36), Kit.Heading("", 20).Localized(labelKey)),
                () => watch().Forget())
            .Sized(152, 64);

    private static Node Milestone(int trophies) =>
        new Box(Palette.Ink, 14) { BorderColor = Palette.Lilac, BorderWidth = 2 }.Sized(76, 28)
            .Add(Kit.Heading(Kit.Number(trophies), 20).Fill()).Node;

    private static Node RowSign(string icon, string labelKey, Color color) => new Row(8).Add(
        Kit.Icon(icon, 52), Kit.Heading("", 30).Localized(labelKey).Tinted(color)).Node;

    private Image SeasonRoad()
    {
        // The track starts without width. The frame and the current progress fill it and so follow
        // its length, while the best rank's bar has a width of its own. That bar is added before
        // the current progress and lies beneath it.
        rankProgressTransform.Pin(Anchor.Left).Sized(0, 16).Add(
            new Box(Palette.Ink, 12) { BorderColor = Color.Hex(0x6a5ab8), BorderWidth = 2 }.Fill(-4),
            bestRankProgress.Pin(Anchor.Left).Sized(0, 16),
            roadSigns[0].Pin(Anchor.Left, -200, RoadCellY),
            roadSigns[1].Pin(Anchor.Left, -200, -RoadCellY),
            currentRankProgress.Fill(),
            rankScorePosParent.Pin(Anchor.Left));
        // The scroll view's own clipping would cut off the strip to its left that RoadLookBack
        // keeps in sight. The box around it clips instead, through the ClipRect added below.
        seasonRewardScroller.Get<ClipRect>()?.Enabled = false;
        seasonRewardScroller.Scrolled += OnSeasonRewardScroll;
        // The hit area reaches into that strip as well, so that a drag can begin there.
        seasonRewardScroller.Add(new HitArea().Fill(-RoadLookBack, 0, 0, 0), rankProgressTransform);
        // After the hit area at 0 and the track at 1, so that the rewards are drawn over both.
        seasonRewardScroller.Content.SiblingIndex = 2;
        // The box is 616 - 2 × 4 = 608 wide. The scroll view starts 264 in and so keeps 344 for
        // itself.
        return Kit.DarkPanel().Named("SeasonRoad").Sized(616, 296).Add(
            Kit.Heading("", 26).Localized("home.seasonRoad").AlignedLeft().Sized(240, 40).Pin(Anchor.TopLeft, 24, -10),
            new Row(6).Pin(Anchor.TopRight, -24, -10).Add(
                Kit.Heading("", 20).Localized("home.best").Tinted(Palette.Lilac),
                bestRankText,
                new Node("Gap").Sized(8),
                new Image("icon/trophy").Sized(40).With(new EffectLocator(EffectLocatorType.HomeSeasonRewardsCurrentTrophy)),
                currentRankText),
            new Box(Palette.Shade.WithAlpha(0.45f)).Fill(4, 54, 4, 14).With(new ClipRect(), roadCells).Add(
                seasonRewardScroller.Fill(RoadLookBack, 0, 0, 0)));
    }


    /// <summary>
    /// The panel begins 56 in from the left, at -100 from the middle. The chest, 132 wide around
    /// -96, therefore stands about half outside it, while the tap area covers both.
    /// </summary>
    private ButtonBehaviour CardChest() =>
        Kit.Tappable(new HitArea(), OnCardChest).Named("CardChest").Sized(312, 112)
            .With(new EffectLocator(EffectLocatorType.CardChest)).Add(
                new Image("ui/widgets/panel_dark").Fill(56, 12, 0, 8),
                Kit.Heading("", 22).Localized("home.cardChest").Sized(176, 28).At(56, 20),
                cardChestProgress.Sized(156, 32).At(62, -14),
                new Image("icon/cardChestPiece").Sized(40).At(-14, -14)
                    .With(new EffectLocator(EffectLocatorType.CardChestPieces)),
                cardChestRays.At(-96, 0),
                cardChestImage.Sized(132, 119).At(-96, 4));

    /// <summary>
    /// The badge is made first because it is needed twice: the red point gets its node, and the
    /// button gets it as a child.
    /// </summary>
    private ButtonBehaviour QuestButton()
    {
        var badge = Kit.Badge().Pin(Anchor.TopRight, 6, 6);
        return Kit.Button(Tone.Violet, Kit.Icon("quest", 64).At(0, 18), OnQuest).Named("Quests").Sized(120, 100)
            .With(new BaseRedPoint(badge.Node, RedPointType.UnclaimedQuest))
            .Add(Kit.Heading("", 22).Localized("quest.title").Sized(104, 28).At(0, -22), badge);
    }

    private ButtonBehaviour PvPButton() =>
        Kit.Button(
                Tone.Gold,
                new Row(16).Add(
                    Kit.Icon("swords", 92).With(new ScaleAnim { maxScale = 1.1f, time = 1.4f }),
                    Kit.Heading("", 64).Localized("home.pvp")),
                PVP)
            .Named("PvP").Sized(360, 136).With(new EffectLocator(EffectLocatorType.PvPStartButton));

    /// <summary>
    /// The pill's count is written by UpdateCoopBtnInfo. The constructor lays the cover over this
    /// content as a later child.
    /// </summary>
    private ButtonBehaviour CoopButton() =>
        Kit.Button(
                Tone.Blue,
                new Column(4).Add(
                    new Row(8).Add(Kit.Icon("coop", 56), Kit.Heading("", 38).Localized("home.coop")),
                    Kit.Pill().Sized(104, 32).Add(coopCountText.Fill())),
                Coop)
            .Named("Coop").Sized(232, 136).With(new EffectLocator(EffectLocatorType.PvEStartButton));

    /// <summary>
    /// Shown by UpdateCoopBtnInfo while no plays are left. The green shape is an image without a
    /// handler of its own: the question about the reset comes from Coop, the action of the button
    /// beneath. The tone switcher sits on that image and is given the price at each update.
    /// </summary>
    private Node CoopCover() => new Image("ui/widgets/panel_dark").Fill().Add(
        Kit.Heading("", 22).Localized("home.coopSpent").Tinted(Palette.Lilac).Sized(200, 28).At(0, 42),
        new Row(6).At(0, 10).Add(Kit.Icon("clock", 28), coopCdText),
        new Image(Kit.Skin("button", Tone.Green)).Sized(192, 48).At(0, -32).With(coopResetTone).Add(
            new Row(6).At(0, 3).Add(
                Kit.Heading("", 20).Localized("home.reset"),
                new Image("icon/diamond").Sized(28),
                coopResetDiamondCostText))).Node;
}
