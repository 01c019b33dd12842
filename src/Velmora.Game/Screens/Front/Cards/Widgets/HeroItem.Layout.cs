/*
 * Builds the tile's tree once, in the constructor, and keeps the parts that ShowInfo and the state
 * setters fill later. The taps of the card and its two buttons lead to the handlers that raise the
 * tile's events.
 */
namespace Velmora;

public sealed partial class HeroItem
{
    public const float Width = 136;
    public const float Height = 184;

    /// <summary>How far the buttons of a selected tile reach below it.</summary>
    public const float ButtonsHeight = 144;

    private readonly ButtonBehaviour button;
    private readonly List<Graphic> colorAdapter;
    private readonly CardBasic cardBasic;
    private readonly Label levelText;
    private readonly Label qualityText;
    private readonly Label nameText;
    private readonly CardPiecesProgress piecesProgress;
    private readonly ButtonBehaviour infoButton;
    private readonly Label infoBtnText;
    private readonly ToggleSwitcher selectStateSwitcher;
    private readonly ImageSpriteSwitcher selectedBgSwitcher =
        new([.. Enumerable.Range(1, 4).Select(rarity => Content.Sprite($"icon/card_bg_{rarity}"))]);

    /// <summary>Use <c>Scaled</c> for another size.</summary>
    public HeroItem()
    {
        // Negative margins carry the panel beyond the tile, by ButtonsHeight below. The buttons,
        // 64 tall at 12 and 78 from its bottom, end at 142 of those 144.
        var unfolded = new Image().Fill(-8, -8, -8, -ButtonsHeight).Blocking().With(selectedBgSwitcher).Hidden().Add(
            infoButton = Kit.Button(Tone.Blue, infoBtnText = Kit.Heading("", 24), OnInfoTapped)
                .Named("Info").Sized(Width - 4, 64).Pin(Anchor.Bottom, 0, 78),
            Kit.Button(Tone.Gold, Kit.Heading("", 24).Localized("cards.use"), OnUseTapped)
                .Named("Use").Sized(Width - 4, 64).Pin(Anchor.Bottom, 0, 12));
        this.Sized(Width, Height).Add(
            unfolded,
            button = Kit.Tappable(new HitArea(), OnCardTapped).Named("Card").Fill().Add(
                cardBasic = new CardBasic(Width, Height),
                levelText = Kit.Heading("", 22).Sized(120, 28).At(0, -36),
                qualityText = Kit.Heading("", 22).Sized(120, 32).At(0, -60),
                nameText = Kit.Heading("", 20).Tinted(Palette.Yellow).Sized(124, 28).At(0, -63).Hidden(),
                piecesProgress = new CardPiecesProgress(108).At(2, -64)));
        // The name and the pieces lie almost on the same spot, at -63 and -64, so one gives way to
        // the other.
        selectStateSwitcher = new ToggleSwitcher([unfolded, nameText], [piecesProgress]);
        // Gathered once, inactive graphics included. One added to the card later would miss the
        // tint of ShowInColour.
        colorAdapter = cardBasic.FindAllBelow<Graphic>(includeInactive: true);
    }
}
