/*
 * Builds the node tree of the events page once, in the constructor: a layer of entrances, and the
 * two arena views as siblings in the same place. The other half of the class reveals one of these
 * three at a time and fills the labels, marks and price that are created empty here. The arena
 * entrance holds two sets of terms, progress and offer, which arenaPassSwitcher swaps; the mirror
 * entrance has a single one.
 */
namespace Velmora;

public sealed partial class EventWindow
{
    private readonly Node entrancesView;
    private readonly ToggleSwitcher arenaPassSwitcher;
    private readonly Label arenaWinCountText = Kit.Heading("", 36);
    private readonly Toggle[] arenaFailToggles = EventParts.DefeatMarks(44);
    private readonly Image arenaPriceIcon = new();
    private readonly Label arenaPriceText = Kit.Heading("", 32);
    private readonly PriceTone arenaPriceTone = new();
    private readonly ArenaView arenaSubView;
    private readonly MirrorView mirrorSubView;

    public EventWindow()
    {
        // The terms of a run that has been paid for: its wins and defeats, which UpdateArenaInfo
        // fills only while a run is unfinished.
        var progress = new Node("Progress").Add(
            Kit.Pill().Sized(296, 64).At(-124, 0).Add(
                new Row(6).At(-88, 0).Add(Kit.Icon("crown", 48), arenaWinCountText),
                new Row(6).At(60, 0).Add(arenaFailToggles)),
            EntryFace(Kit.Heading().Localized("common.continue")));
        // The price tone hangs on the button face rather than on the amount, because it is the
        // whole button that changes colour.
        var offer = new Node("Offer").Add(
            Prizes("chests/legend", "icon/diamonds_2", "icon/coins_2"),
            EntryFace(new Row(12).Add(
                Kit.Heading().Localized("events.enter"), EventParts.Amount(arenaPriceIcon, arenaPriceText))).With(arenaPriceTone));
        // No amount stands here: the mirror's price appears on the start button inside MirrorView,
        // and nothing is paid at this entrance.
        var mirrorOffer = new Node("Offer").Add(
            Prizes("icon/coins_1", "icon/coins_2", "icon/coins_3"),
            EntryFace(Kit.Heading().Localized("events.enter")));

        // Progress and offer lie on top of each other in the arena entrance, so the switcher has
        // to settle which one shows. The constructor hides none of the three pages; Init does that
        // when the window is shown.
        this.Sized(Display.Width, Display.Height).With(arenaPassSwitcher = new ToggleSwitcher([progress], [offer])).Add(
            Kit.Backdrop("events"),
            entrancesView = new Node("Entrances").Fill().Add(
                Kit.Ribbon(Kit.Heading().Localized("menu.tab.events"), 400).At(0, 408),
                Entrance("Arena", "arena", OnArenaEntranceClick, OnArenaTipClick, progress, offer).At(0, 164),
                Entrance("Mirror", "mirror", OnMirrorEntranceClick, OnMirrorTipClick, mirrorOffer).At(0, -228)),
            arenaSubView = new ArenaView(OnArenaTipClick),
            mirrorSubView = new MirrorView(OnMirrorTipClick));
    }

    /// <summary>A poster that is one large button, with its terms along the foot.</summary>
    private static ButtonBehaviour Entrance(string name, string theme, Action onClick, Action onTip, params Node[] terms) =>
        Kit.Tappable(Kit.DarkPanel(), onClick).Named(name + "Entrance").Sized(608, 376).Add(
            new Image($"banners/{theme}").Pin(Anchor.Top, 0, -16).Add(
                Kit.Title("", 40).Localized($"events.{theme}").AlignedLeft().Sized(312, 56).At(-108, 72),
                Kit.Heading("", 23).Localized($"events.{theme}.pitch", EventParts.Figures)
                    .AlignedLeft().Sized(264, 72).At(-132, 4),
                EventParts.Sparkles(6, reach: 110).At(160, 8),
                Kit.Tappable(new HitArea(), onTip).Named(name + "Tip").Sized(144, 64).Pin(Anchor.BottomLeft, 16, 8).Add(
                    Kit.Pill().Sized(128, 40).At(4, 0),
                    Kit.Icon("info", 48).At(-44, 0),
                    Kit.Heading("", 22).Localized("events.rules").Sized(76, 36).At(20, 0))),
            new Node("Terms").At(0, -124).Add(terms));

    /// <summary>
    /// Every way into an event looks alike: green, with its verb, and with its price where it has one; a price turns it
    /// silver while the balance is short.
    /// </summary>
    private static Image EntryFace(SceneObject face) =>
        new Image(Kit.Skin("button", Tone.Green)).Sized(224, 84).At(168, 0).Add(face.At(0, 4));

    /// <summary>
    /// With three pictures the row is 88 + 3 × 72 + 3 × 4 = 316 wide, so it runs from -272 to 44.
    /// The entry face begins at 168 - 112 = 56, which leaves no room for a fourth picture.
    /// </summary>
    private static Row Prizes(params string[] pictures) => new Row(4).Pin(Anchor.Left, -272)
        .Add(Kit.Heading("", 26).Localized("events.prizes").Tinted(Palette.Lilac).Sized(88, 40))
        .Add(pictures.Select(picture => new Image(picture).Sized(72)));
}
