/*
 * Builds the battle window's node tree in its constructor and keeps references to the parts that
 * change later. Small factory methods make the plates, banners and rows, while Bar also records a
 * part in fixedBars, from which FixedBars later reads the boxes that floating numbers keep off.
 * The labels for battle values start empty; Init fills them once a GamePlay is attached. Positions
 * are offsets from the parent, with the player's controls at negative y and the rival's plates at
 * positive y, so moving a group moves all that hangs in it.
 */
namespace Velmora;

public sealed partial class BattleMainWindow
{
    /// <summary>
    /// Slots makes this many per side and centres them by integer division, so the number should
    /// stay odd: 5 gives offsets of -2 to 2 steps, while 4 would give -2 to 1 and stand off centre.
    /// </summary>
    private const int DeckSize = 5;
    /// <summary>
    /// Shared by the middle strip and Banner, so that a banner covers the strip unless the
    /// constructor moves it, as it does with the boss banner.
    /// </summary>
    private const float MiddleY = 48;

    private readonly Node hpBarsContainer = new("HpBars");

    /// <summary>The bars and plates that floating numbers keep off.</summary>
    private readonly List<Node> fixedBars = [];

    /// <summary>
    /// An alpha set on this group reaches the panels, plates and buttons, but not the HP bars,
    /// banners and emoji anchors, which are its siblings in the tree.
    /// </summary>
    private readonly CanvasGroup uiGroup = new();
    /// <summary>
    /// EnterWindow switches this hit area off unless the battle guide is running.
    /// </summary>
    private readonly Node touchHolder = new HitArea().Named("TouchHolder").Sized(480, 288).At(0, -202).Node;
    /// <summary>
    /// Init shows either this group or coopGroup, by CoopMode. The middle strip hangs in here, so a
    /// co-op battle shows neither the hearts nor the boss timer.
    /// </summary>
    private readonly Node pvpGroup = new("Duel");
    private readonly Node middleStrip = new Node("Middle").Sized(656, 60).At(0, MiddleY);
    private readonly Node coopGroup = new("Coop");
    /// <summary>
    /// Init lowers this by 75 in co-op, which brings the rival's name plate from 532 to 457, level
    /// with the card count in WavePanel.
    /// </summary>
    private readonly Node rivalTopParent = new("Rival");
    /// <summary>
    /// Hidden at first; LateUpdate shows it each frame while the battle runs outside the guide.
    /// </summary>
    private readonly Node surrenderBtn;
    private readonly Node rivalPowerRow;

    /// <summary>
    /// Where the notice of a full disk stands in a battle: over the rival's power row, which is only shown, so that
    /// Surrender, the names and the trophies stay in sight.
    /// </summary>
    private readonly Node noticeRoom = new Node("NoticeRoom").Sized(364, 88).At(134, 522);
    /// <summary>
    /// Rests on the Summon button, which spans -125 to 119 across and -436 to -356 in height; move
    /// the two together.
    /// </summary>
    private readonly Node clickHand = new Node("ClickHand").At(72, -404).Hidden();
    private readonly Node[] selfPowerSlots = Slots(124);
    /// <summary>
    /// RivalPowerRow reads each slot's position for its tile and then sets the slot to 0, 0 inside
    /// that tile. The spacing therefore ends up in the tiles, and the slots' own positions no
    /// longer tell it.
    /// </summary>
    private readonly Node[] rivalPowerSlots = Slots(74);
    private readonly Node buyBtn;
    private readonly Label labelSp = Kit.Heading("", 34).Tinted(Palette.Cyan);
    private readonly Label labelCost = Kit.Heading("", 30);
    private readonly PlayerLifeDisplay selfLifeDisplay = new(70);
    private readonly PlayerLifeDisplay rivalLifeDisplay = new(-70);
    private readonly EnemyCountDisplay selfEnemyCountDisplay = new(EnemyCountDisplay.DisplayDirection.LeftToRight);
    private readonly EnemyCountDisplay rivalEnemyCountDisplay = new(EnemyCountDisplay.DisplayDirection.RightToLeft);
    private readonly Node weakSignalParent = new Node("WeakSignal").Hidden();
    private readonly UserInfoModel selfUserInfo;
    private readonly UserInfoModel rivalUserInfo;
    private readonly Image pvpBossIcon = Kit.Icon("swords");
    private readonly Label labelBossTimer = Kit.Heading("", 26).Tinted(Palette.Yellow);
    private readonly CanvasGroup bossAppear;
    private readonly CanvasGroup waveStart;
    private readonly Label waveStartText = Kit.Title("", 72);
    private readonly Label waveText = Kit.Title("", 32);
    private readonly Image bossIcon = new();
    private readonly Label waveCardText = Kit.Heading("", 26);
    private readonly Label waveCardPlusText = Kit.Heading("", 22).Tinted(Palette.Green);
    /// <summary>
    /// A thin bar laid slantwise across the Mute button, in which EmojiPanel puts it.
    /// </summary>
    private readonly Node spRivalBanned =
        new Box(Palette.Red, radius: 4).Named("Muted").Sized(64, 9).Rotated(45).At(0, 4).Hidden().Node;
    private readonly Node emojiPanel;
    private readonly Image[] emojiIcons = [.. Enumerable.Range(0, 4).Select(_ => Kit.Icon("emoji", 88))];
    private readonly Node selfEmojiPos = new Node("SelfEmoji").At(264, -362);
    // The rival speaks from under its name, clear of the portal in the corner of its road.
    private readonly Node rivalEmojiPos = new Node("RivalEmoji").At(-146, 480);

    /// <summary>
    /// Readonly fields such as buyBtn and emojiPanel get their values inside the one big
    /// expression, as its arguments are evaluated. The emoji button's lambda may name
    /// emojiPanelOpen there because it reads it at the tap, not while the tree is built.
    /// </summary>
    public BattleMainWindow()
    {
        // Made ahead of the tree because the same labels go to two places: into the UserInfoModel,
        // which fills them in ShowInfo, and into the plates that show them.
        Label selfName = Kit.Heading("", 20), selfRank = RankLabel(20);
        Label rivalName = Kit.Heading("", 26), rivalRank = RankLabel(22);
        selfUserInfo = new UserInfoModel { labelName = selfName, labelRank = selfRank };
        rivalUserInfo = new UserInfoModel { labelName = rivalName, labelRank = rivalRank };
        this.Fill().Add(
            hpBarsContainer,
            touchHolder,
            selfEnemyCountDisplay.At(-312, 8),
            rivalEnemyCountDisplay.At(312, 88),
            weakSignalParent,
            uiGroup.Fill().Add(
                Bar(Kit.DarkPanel().Sized(704, 140).At(0, 534)),
                Bar(Kit.DarkPanel().Sized(704, 208).At(0, -502)),
                pvpGroup.Add(Trophies(rivalRank).At(-148, 491), MiddleStrip()),
                coopGroup.Add(WavePanel()),
                rivalTopParent.Add(Bar(Capsule(184, 44)).At(-146, 532).With(rivalUserInfo).Add(rivalName.Fill(12, 0, 12, 0))),
                rivalPowerRow = RivalPowerRow().At(132, 520),
                noticeRoom,
                surrenderBtn = Kit.IconButton("flag", OnClickSurrender, Tone.Red)
                    .Named("Surrender").Sized(64, 68).At(-280, 520).Hidden().Node,
                Bar(Capsule(176, 56)).At(-222, -400).With(new EffectLocator(EffectLocatorType.BattleSpDisplay)).Add(
                    Kit.Icon("sp", 44).At(-60, 0), Kit.Heading("SP", 18).At(-48, -12), labelSp.Fill(56, 0, 12, 0)),
                Bar(Capsule(112, 56)).At(184, -400).With(selfUserInfo).Add(
                    selfName.Sized(96, 26).At(0, 12), Trophies(selfRank).At(0, -12)),
                buyBtn = Bar(BuyButton()).At(-3, -396),
                Kit.IconButton("emoji", () => OnEmojiPanelClick(!emojiPanelOpen)).Named("Emoji").Sized(64, 68).At(280, -400),
                new Node("Powers").At(0, -490).Add(selfPowerSlots),
                emojiPanel = EmojiPanel().At(0, -504).Hidden()),

            // The tutorial lifts these two above its mask. They are bare, so that the mask still gets the touch.
            new EffectLocator(EffectLocatorType.BattlePowerUpDisplay).Named("PowerFocus").Sized(628, 132).At(0, -501),
            new EffectLocator(EffectLocatorType.BattleCenterGridFocus).Named("MergeFocus").Pivoted(new Vector2(0.5f, 0.8f)),
            clickHand.Add(Kit.Hand().With(new ScaleAnim { minScale = 0.85f, maxScale = 1.05f, time = 0.8f })),
            selfEmojiPos,
            rivalEmojiPos,

            // Over the rival's board, because the bosses gather on the roads beside the middle.
            bossAppear = Banner(Palette.Red, "skull", Kit.Title("", 60).Localized("battle.bossComing"))
                .Named("BossBanner").At(0, 298),
            waveStart = Banner(Palette.Violet, "swords", waveStartText).Named("WaveBanner"));
    }

    /// <summary>
    /// Records the part's node and hands the part back, so that the call fits into a chain. At and
    /// Sized may still follow, because FixedBars asks the node for its WorldRect on each read, and
    /// it skips nodes that are inactive at that moment.
    /// </summary>
    private T Bar<T>(T part)
        where T : Component
    {
        fixedBars.Add(part.Node);
        return part;
    }

    /// <summary>
    /// The same for a bare node, such as the one BuyButton returns.
    /// </summary>
    private Node Bar(Node part)
    {
        fixedBars.Add(part);
        return part;
    }

    /// <summary>
    /// Lays the slots out evenly around 0: with a spacing of 124, index 0 stands at 124 * (0 - 2) =
    /// -248, index 2 at 0 and index 4 at 248.
    /// </summary>
    private static Node[] Slots(float spacing) =>
        [.. Enumerable.Range(0, DeckSize).Select(index => new Node("Slot").At(spacing * (index - DeckSize / 2), 0))];

    private static Label RankLabel(float size) => Kit.Heading("", size).Tinted(Palette.Yellow);

    /// <summary>
    /// The cup is sized from the label's font, two units larger, so a rank of size 20 gets a cup of
    /// 22.
    /// </summary>
    private static Row Trophies(Label rank) => new Row(4).Add(new Image("icon/trophy").Sized(rank.FontSize + 2), rank);

    private static Box Capsule(float width, float height) =>
        new Box(Palette.Ink, radius: 22) { BorderColor = Color.Hex(0x6a58b8), BorderWidth = 3 }.Sized(width, height);

    /// <summary>
    /// Starts fully transparent, so it stays unseen until its alpha is raised. The box reaches 8
    /// beyond the clip on the left and right, more than its border of 5, so the gold shows as lines
    /// along the top and bottom without closing at the sides.
    /// </summary>
    private static CanvasGroup Banner(Color color, string icon, Label text) =>
        new CanvasGroup { Alpha = 0 }.Sized(640, BannerHeight).At(0, MiddleY).With(new ClipRect()).Add(
            new Box(color) { BottomColor = Color.Lerp(color, Palette.Ink, 0.6f), BorderColor = Palette.Gold, BorderWidth = 5 }
                .Fill(-8, 0, -8, 0),
            Kit.Icon(icon, 88).At(-256, 0),
            Kit.Icon(icon, 88).At(256, 0),
            text.Sized(400, 104));

    /// <summary>
    /// The offset is counted from the life display that holds the tag: 16 and -16 push the two tags
    /// inwards, to -284 and 284 in the strip.
    /// </summary>
    private static Node SideTag(string labelKey, Color color, float x) =>
        new Box(color, radius: 12).Sized(56, 30).At(x, 0).Add(Kit.Heading("", 18).Localized(labelKey).Fill(2)).Node;

    /// <summary>
    /// The backing box is registered as a bar on behalf of the hearts and timer that stand on it.
    /// In co-op the strip is inactive, and FixedBars leaves it out.
    /// </summary>
    private Node MiddleStrip() => middleStrip.Add(
        Bar(new Box(Palette.Night) { BottomColor = Palette.Ink, BorderColor = Palette.Ink, BorderWidth = 3 }.Sized(656, 56)),
        selfLifeDisplay.At(-300, 0).Add(SideTag("battle.you", Palette.Blue, 16)),
        rivalLifeDisplay.At(300, 0).Add(SideTag("battle.rival", Palette.Red, -16)),
        Capsule(264, 60).Add(pvpBossIcon.Sized(56).At(-98, 1), labelBossTimer.Fill(66, 0, 12, 0)));

    /// <summary>
    /// The icon and wave text lie within the top panel, which is already a registered bar and
    /// reaches down to 464. The card plate spans 435 to 479 and sticks out below it, so it is
    /// registered too.
    /// </summary>
    private Node WavePanel() => new Node("Wave").Add(
        bossIcon.Sized(60).At(-212, 524),
        waveText.Sized(124, 52).At(-120, 522),
        Bar(Capsule(160, 44)).At(158, 457).Add(
            new Row(6).Add(new Image("icon/cardChestPiece").Sized(34), waveCardText, waveCardPlusText)));

    // The slots are enlarged, because a simple power item draws its picture small.
    private Node RivalPowerRow() => new Node("RivalPowers").Add(
        rivalPowerSlots.Select(slot =>
            new Image("board/tile_1").Sized(72).At(slot.AnchoredPosition).Add(slot.At(0, 0).Scaled(1.9f))));

    /// <summary>
    /// The constructor registers this as a bar because it rises to -356, above the lower panel's
    /// edge at -398. The grey look does not stop taps; OnClickGetCard checks canBuy for that.
    /// </summary>
    private Node BuyButton() => Kit.Button(
        Tone.Gold,
        new Row(2).Add(Kit.Heading("", 28).Localized("battle.summon"), Kit.Icon("sp", 30), labelCost),
        OnClickGetCard).Named("Summon").Sized(244, 80).With(new EffectLocator(EffectLocatorType.BattleBuyCardButton)).Node;

    /// <summary>
    /// Emojis are numbered from 1, so the first icon sends 1 and the fourth 4. The index is a
    /// parameter of the lambda, so each button keeps its own number.
    /// </summary>
    private Node EmojiPanel() => Kit.Panel().Named("EmojiPanel").Sized(632, 128).Add(
        new Row(24).At(0, 4)
            .Add(emojiIcons.Select((icon, index) => Kit.Tappable(icon, () => OnEmojiClick(index + 1)).Named($"Emoji{index + 1}")))
            .Add(Kit.IconButton("sound", OnBanRivalEmojiClick, Tone.Silver).Named("Mute").Add(spRivalBanned))).Node;
}
