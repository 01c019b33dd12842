/*
 * Builds the ad's node tree and keeps hold of the nodes that ShowProgress rewrites while the
 * countdown runs. The dial and the close button are pinned to the same corner at the same offset,
 * and ShowProgress activates one as it deactivates the other, so a move of one needs the same move
 * of the other.
 */
namespace Velmora.Game;

public sealed partial class HouseAdDialog
{
    private readonly Box countdownDial;
    private readonly Label countdown;
    private readonly ButtonBehaviour closeButton;
    private readonly Label status;
    private readonly Slider progress;

    /// <summary>
    /// The field assignments inside the tree run while it is being built, so they are all set
    /// before OnShow first calls ShowProgress.
    /// </summary>
    public HouseAdDialog() => this.Fill().Add(
        Kit.Backdrop("reward"),
        Kit.Rays(640, Palette.Yellow.WithAlpha(0.35f)).At(0, -88),
        Kit.Logo().At(0, 360),
        Kit.Title("", 44).Localized("houseAd.slogan").Sized(592, 64).At(0, 224),
        Kit.Heading("", 26).Localized("houseAd.pitch").Sized(528, 72).At(0, 152),
        Hero(103, -200, -8, 1.5f),
        Hero(102, 200, -8, 1.5f),
        Hero(401, 0, -112, 3),
        Hero(101, -184, -208, 1.8f),
        Hero(105, 184, -208, 1.8f),
        Kit.DarkPanel().Sized(576, 184).Pin(Anchor.Bottom, 0, 32).Add(
            status = Kit.Heading("", 28).Sized(512, 40).At(0, 48),
            progress = Kit.ProgressBar(Tone.Gold).Sized(496, 32).At(0, 2),
            Kit.Heading("", 18).Tinted(Palette.Lilac).Localized("houseAd.notice").Sized(528, 40).At(0, -44)),
        Kit.Pill().Sized(144, 48).Pin(Anchor.TopLeft, 24, -32).Add(Kit.Heading("", 22).Localized("houseAd.tag").Fill(8, 0, 8, 0)),
        countdownDial = Kit.Pill().Sized(64).Pin(Anchor.TopRight, -24, -24).Add(countdown = Kit.Heading("", 34).Fill()),
        closeButton = Kit.CloseButton(OnCloseClick).Named("CloseAd").Pin(Anchor.TopRight, -24, -24).PopsUp().Hidden());

    /// <summary>
    /// The card id picks the rig by key: 103 loads "cards/103".
    /// </summary>
    private static Rig Hero(int cardId, float x, float y, float scale) => new Rig($"cards/{cardId}").Scaled(scale).At(x, y);
}
