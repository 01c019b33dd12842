/*
 * Builds the page's tree and connects its events to the handlers. Inside the scroll view, the
 * cards half, the battlefields half, the selection overlay and the info bubble share one content
 * node. Each half is a column of a panel and its sections, and each section is a title bar over a
 * grid. The grids start with no height and receive it from SetGridLayoutContentHeight, after which
 * FitScrollContent measures the visible half.
 */
namespace Velmora;

public sealed partial class HeroWindow
{
    /// <summary>
    /// Three battlefield tiles take 3 * 188 + 2 * 16 = 596 of this width. Check such sums for both
    /// kinds of tile when changing a size or the gap.
    /// </summary>
    private const float ContentWidth = 608;
    /// <summary>
    /// Spaces the tiles and the columns, and is also the margin that RevealSelectedButtons keeps
    /// under the buttons.
    /// </summary>
    private const float Gap = 16;

    private readonly ToggleSwitcher heroButton;
    private readonly ToggleSwitcher battlefieldButton;
    private readonly ScrollView contentScroll;
    /// <summary>
    /// In the order owned cards, missing cards, owned battlefields, other battlefields. The
    /// constructor picks them by index, so a new section must not shift these.
    /// </summary>
    private readonly CanvasGroup[] subContentChildGroups;
    private readonly CanvasGroup heroContent;
    private readonly CanvasGroup battlefieldContent;
    /// <summary>
    /// On shows the collection and off the replacement look, which is why SetReplacing passes the
    /// opposite of its flag.
    /// </summary>
    private readonly ToggleSwitcher replaceSwitcher;
    private readonly DeckToggles deckToggles = new();
    private readonly CardSetsModel cardSetsModel = new(108, 140) { showArmature = true };
    private readonly Grid acquited = TileGrid(4, HeroItem.Width, HeroItem.Height);
    private readonly Grid acquiteble = TileGrid(4, HeroItem.Width, HeroItem.Height);
    private readonly Label ownedCountText = Kit.Heading("", 24).Tinted(Palette.Yellow);
    private readonly Label allCardsFound = EmptyNote("cards.missing.none");
    private readonly Label criticDamageText = Kit.Heading("", 24);
    private readonly ButtonBehaviour criticDamageInfoBtn;
    private readonly Node criticDamageInfoBubble;
    private readonly HeroItem selectedCard = new();
    /// <summary>
    /// Takes no input of its own; the PointerCapture around it does the dragging.
    /// </summary>
    private readonly HeroItem replaceCard = new() { Interactable = false };
    private readonly BattlefieldItem currentBattlefield = new();
    private readonly Grid ownedBattlefields = TileGrid(3, BattlefieldItem.Width, BattlefieldItem.Height);
    private readonly Grid otherBattlefields = TileGrid(3, BattlefieldItem.Width, BattlefieldItem.Height);
    private readonly Label allBattlefieldsOwned = EmptyNote("cards.field.others.none");

    public HeroWindow()
    {
        // The area that takes the tap is 64 wide and the icon only 40, which leaves 12 to spare on
        // each side.
        criticDamageInfoBtn = Kit.Tappable(new HitArea(), OnCriticDamageInfoClick).Named("CritInfo").Sized(64)
            .Add(Kit.Icon("info", 40));
        criticDamageInfoBubble = CriticDamageBubble().Hidden();
        // Has to be filled before the two halves below, which take their sections from it.
        subContentChildGroups =
        [
            Section("cards", "cards.owned", acquited, count: ownedCountText),
            Section("lock", "cards.missing", acquiteble, note: allCardsFound),
            Section("battlefield", "cards.field.owned", ownedBattlefields),
            Section("tab_shop", "cards.field.others", otherBattlefields, note: allBattlefieldsOwned),
        ];
        var collection = new Column(Gap).Add(CriticDamageLine(), subContentChildGroups[0], subContentChildGroups[1]);
        // Stands in the same column as the collection and starts hidden. As one gives way to the
        // other, the half changes its height and has to be fitted again.
        var replacing = ReplaceLook().Hidden();
        replaceSwitcher = new ToggleSwitcher([collection], [replacing]);
        heroContent = Half(DeckPanel(), collection, replacing);
        battlefieldContent = Half(CurrentBattlefieldPanel(), subContentChildGroups[2], subContentChildGroups[3]);

        // RevealSelectedButtons takes the overlay's position minus half its height as its lower
        // edge, which holds only with a centred pivot.
        selectedCard.Named("Selected").Pin(Anchor.Top).Pivoted(Anchor.Center).Hidden();
        // The overlay and the bubble come last so that they are drawn above the tiles. As children
        // of the content, they also scroll along with them.
        var content = new Node("Content").Add(heroContent, battlefieldContent, selectedCard, criticDamageInfoBubble);
        var multiScroll = new MultiScroll();
        this.Sized(Display.Width, Display.Height).Add(
            Kit.Backdrop("cards"),
            contentScroll = new ScrollView(Axis.Vertical, content).With(multiScroll).Fill(0, 188, 0, 120),
            heroButton = Kit.Tab("cards.tab.cards", () => SwitchMainContent(true))
                .Named("CardsHalf").Sized(296, 72).At(-154, 418),
            battlefieldButton = Kit.Tab("cards.tab.battlefields", () => SwitchMainContent(false))
                .Named("BattlefieldsHalf").Sized(296, 72).At(154, 418));

        contentScroll.Scrolled += OnScroll;
        // A drag of the page ends the selection and with it any automatic scroll still under way.
        multiScroll.OnBeginDragEvent += ClearSelectedState;
        // The same handler as for the tiles, so that it can tell a tap on the overlay from one on
        // another tile. The info and use events are connected for the overlay only.
        selectedCard.OnCardTapEvent += OnCardTapped;
        selectedCard.OnCardInfoTapEvent += OnCardInfoTapped;
        selectedCard.OnCardUseTapEvent += OnCardUseTapped;
    }

    /// <summary>
    /// Static because field initializers call it, and they cannot use instance methods. The height
    /// of 0 stays until it is set from a tile count, as FitContent is off.
    /// </summary>
    private static Grid TileGrid(int columns, float width, float height) =>
        new Grid(columns, new Vector2(width, height), new Vector2(Gap)) { FitContent = false, Align = Anchor.Top }
            .Sized(ContentWidth, 0);

    private static Label EmptyNote(string key) => Kit.Heading("", 26).Tinted(Palette.Lilac).Localized(key);

    private static CanvasGroup Half(params SceneObject[] parts) =>
        new CanvasGroup().With(new Column(Gap) { Padding = new Insets(0, 8, 0, 32) }).Pin(Anchor.Top).Add(parts);

    /// <summary>A grid under its title bar, which may hold a count. The note stands in the grid's first row.</summary>
    private static CanvasGroup Section(string icon, string titleKey, Grid grid, Label? count = null, Label? note = null)
    {
        var bar = new Box(Color.Hex(0x7a55d6), radius: 16) { BorderColor = Palette.Ink, BorderWidth = 3 };
        bar.BottomColor = Color.Hex(0x5539ad);
        bar.Sized(ContentWidth, 48).Add(
            Kit.Icon(icon, 52).Pin(Anchor.Left, 12, 2),
            Kit.Heading("", 26).Localized(titleKey).AlignedLeft().Fill(76, 0, 120, 0));
        count?.Set(label => bar.Add(label.AlignedRight().Sized(96, 48).Pin(Anchor.Right, -24, 0)));
        // The note belongs to the bar but stands below it: 24 to the bar's lower edge and 16 for
        // the gap make 40, and half a cell more reaches the middle of the first row. For
        // battlefields that is -40 - 114 = -154.
        note?.Set(label => bar.Add(label.Sized(544, 80).At(0, -40 - grid.Cell.Y / 2)));
        return new CanvasGroup().With(new Column(Gap)).Add(bar, grid);
    }

    private Image DeckPanel() => Kit.DarkPanel().Sized(ContentWidth, 256).Add(
        Kit.Icon("swords", 48).At(-256, 80),
        Kit.Title("", 32).Localized("cards.deck").AlignedLeft().Sized(280, 48).At(-84, 80),
        deckToggles.Pin(Anchor.TopRight, -18, -16),
        cardSetsModel.At(0, -34));

    private Node CriticDamageLine() => new Node("Critical damage").Sized(ContentWidth, 48).Add(
        Kit.Pill().Sized(408, 48).Add(
            Kit.Icon("crit", 52).At(-184, 0), criticDamageText.Fill(52, 0, 52, 0), criticDamageInfoBtn.At(180, 0)));

    /// <summary>
    /// The outer node marks the point that is put on the info button, and the plate hangs from it
    /// at an offset. The rotated box is the bubble's tip: its x of 124 cancels the plate's -124, so
    /// it sits straight below the button. Scaling the outer node makes the bubble grow out of the
    /// button.
    /// </summary>
    private Node CriticDamageBubble() => new Node("Bubble").Pin(Anchor.Top).Add(
        Kit.Tappable(Kit.Plate(), ClearSelectedState).Sized(456, 120).At(-124, -96).Add(
            new Box(Palette.Cream, radius: 4).Sized(28).At(124, 56).Rotated(45),
            Kit.Body("", 22).Localized("cards.critHelp").Fill(20, 8, 20, 14)));

    private Node ReplaceLook()
    {
        // The card is a child of this capture area, so At(0, 0) always means its middle, both on
        // entering the mode and after a drag.
        var replaceDragCapture = new PointerCapture().With(new HitArea()).Named("Replacement").Sized(240, 256);
        replaceDragCapture.OnDragEvent += OnReplaceDrag;
        return new Node("Replace").Sized(ContentWidth, 520).Add(
            Kit.Rays(440, Palette.Yellow.WithAlpha(0.7f)),
            Kit.Icon("arrow_up", 56).At(0, 232).With(new ScaleAnim { maxScale = 1.25f, time = 0.8f }),
            Kit.Heading("", 26).Localized("cards.replaceHelp").Sized(520, 72).At(0, 164),
            Kit.Button(Tone.Blue, "common.cancel", CancelReplaceCard).Named("CancelReplace").At(0, -196),
            replaceDragCapture.Add(replaceCard.Scaled(1.15f)));
    }

    /// <summary>
    /// At 0.75 the tile measures 141 by 171 and fits the panel's height of 208. Its button is
    /// turned off because here it only displays the current battlefield.
    /// </summary>
    private Image CurrentBattlefieldPanel() => Kit.DarkPanel().Sized(ContentWidth, 208).Add(
        new Image("ui/glow").Sized(256).At(-168, 2).Tinted(Palette.Yellow),
        currentBattlefield.Scaled(0.75f).At(-168, 2).Set(tile => tile.Get<ButtonBehaviour>()?.Interactable = false),
        Kit.Title("", 44).Localized("cards.field.current").Sized(320, 56).At(96, 40),
        Kit.Heading("", 24).Tinted(Palette.Lilac).Localized("cards.field.help").Sized(300, 80).At(96, -28));
}
