/*
 * Lays out the arena view: the score panel, the reward track, the draft offers, the deck and the
 * action area. The constructor builds the tree with the track still empty and of no width;
 * InitDisplay later sizes it and adds the cells. The track and the offers share the middle of the
 * view, and UpdateDisplay shows one or the other.
 */
namespace Velmora;

public sealed partial class ArenaView
{
    /// <summary>The room before the win bar, where an archer stands at the start.</summary>
    private const float TrackLead = 64;

    private readonly Node magicCircleEffect;
    private readonly Node rewardParent;
    private readonly ScrollView trackScroll;
    private readonly Slider winProgress;
    /// <summary>
    /// The cells' x positions count from this node, which begins TrackLead into the scrolled
    /// content, so the cell for n wins stands over n steps of the bar.
    /// </summary>
    private readonly Node rewardsParent;
    private readonly Label winCountText = Kit.Title("", 44);
    /// <summary>
    /// Reads the defeat limit from the constants as the view is constructed, so those must be
    /// loaded by then.
    /// </summary>
    private readonly Toggle[] failCountToggles = EventParts.DefeatMarks(48);
    /// <summary>
    /// Pivoted at its top edge, so that the taller panel of the draft grows downwards and its top
    /// stays in place.
    /// </summary>
    private readonly Node cardSetParent;
    /// <summary>
    /// The length sets the size of a deck: the draft ends when the last of these five slots is
    /// filled.
    /// </summary>
    private readonly CardBasic[] cardSetCards = [.. Enumerable.Range(0, 5).Select(_ => new CardBasic(104, 104).Hidden())];
    private readonly Node selectingCardsParent;
    /// <summary>
    /// Pairs by position with the three ids drawn into selectingCache; a change to one number needs
    /// the other changed too.
    /// </summary>
    private readonly SimpleCardDisplay[] selectingCards = [Offer("Offer1", -200), Offer("Offer2", 0), Offer("Offer3", 200)];
    /// <summary>
    /// The children must follow the order of ArenaStatus counted from Waiting: the draft button,
    /// the hint, the fight button, the finish button.
    /// </summary>
    private readonly Node actionsParent;

    public ArenaView(Action onTip)
    {
        // The three buttons share one handler, which chooses what to do from the current status
        // and not from the button.
        ButtonBehaviour Action(Tone tone, string icon, string key) =>
            Kit.Button(tone, Kit.Captioned(icon, key), OnMainActionClick).Named("ArenaAction").Sized(368, 96);

        rewardsParent = new Node("Rewards").Pin(Anchor.Left, TrackLead).Add(
            winProgress = Kit.ProgressBar(Tone.Gold).Pin(Anchor.Left, 0, -96),
            new Image("ui/glow").Sized(220).At(20, 8).Tinted(Palette.Violet),
            new Rig("cards/208").At(20, 0).Set(archer => archer.Node.Scale = new Vector2(-1.6f, 1.6f)),
            new Image("ui/widgets/knob").Sized(48).At(0, -96));
        // The height of 304 is the panel's 320 less the margin of 8 above and below. The width
        // waits for InitDisplay, which knows the number of rewards.
        trackScroll = new ScrollView(Axis.Horizontal, new Node("Track").Sized(0, 304).Add(rewardsParent));

        this.Fill().Add(
            magicCircleEffect = new Node("MagicCircle").At(0, 104).Hidden().Add(
                new Image("ui/glow").Sized(760).Tinted(Palette.Violet),
                new Image("ui/magic_circle").Sized(620).With(new RotateAnim { time = 40 }),
                EventParts.Sparkles(14, reach: 320)),
            EventParts.Header("events.arena", Tone.Violet, OnBackClick, onTip),
            Kit.DarkPanel().Sized(608, 88).At(0, 308).Add(
                new Row(10).Pin(Anchor.Left, 24, 2).Add(Kit.Icon("crown", 56), Caption("events.wins"), winCountText),
                new Row(8).Pin(Anchor.Right, -24, 2).Add(Caption("events.defeats")).Add(failCountToggles)),
            rewardParent = Kit.DarkPanel().Sized(608, 320).At(0, 88)
                .Add(trackScroll.With(new MultiScroll { horizontalOrVertical = true }).Fill(8).ShowsMore(Palette.Night)
                    .KeepsCellsWhole(() => rewardItems.Values.Select(cell => cell.Node))).Node,
            selectingCardsParent = new Node("Offers").At(0, 104).Hidden().Add(selectingCards),
            cardSetParent = Kit.DarkPanel().Sized(608, CardSetDisplayHeight).Pivoted(Anchor.Top).At(0, -88).Add(
                new Row(8).Pin(Anchor.Top, 0, -14).Add(Kit.Icon("cards", 40), Caption("events.deck")),
                new Row(10).Pin(Anchor.Top, 0, -68).Add(cardSetCards.Select(Socket))).Node,
            actionsParent = new Node("Actions").At(0, -364).Add(
                Action(Tone.Gold, "dice", "events.draft"),
                new Node("Hint").At(0, 44).Add(
                    Kit.Title("", 36).Localized("events.pick").Sized(544, 48).At(0, 20),
                    Caption("events.pick.level").Sized(544, 36).At(0, -24)),
                Action(Tone.Gold, "swords", "events.fight"),
                Action(Tone.Green, "flag", "events.finish")));
        // UpdateDisplay returns early when there is no run, so without this the buttons and the
        // hint would lie on top of one another until one begins.
        EventParts.ShowOnly(actionsParent, 0);
    }

    private static Label Caption(string key) => Kit.Heading("", 24).Localized(key, EventParts.Figures).Tinted(Palette.Lilac);

    /// <summary>
    /// The faint icon lies beneath the card and shows while the card is hidden, marking an empty
    /// slot.
    /// </summary>
    private static Box Socket(CardBasic card) => new Box(Palette.Ink.WithAlpha(0.8f), 20).Sized(104)
        .Add(Kit.Icon("random_card_3", 64).Tinted(Color.White.WithAlpha(0.3f)), card);

    /// <summary>
    /// Static because a field initializer calls it, where instance methods are out of reach.
    /// </summary>
    private static SimpleCardDisplay Offer(string name, float x) =>
        new SimpleCardDisplay(176, 228, showInfoButton: true).Named(name).At(x, 0);
}
