/*
 * Builds the search screen: a status line, an emblem ringed by stars, a tappable tip and the
 * cancel button. Update turns the indicator node, which carries the whole ring, and the tip and
 * the button call OnNextTipClick and OnCancelClick.
 */
namespace Velmora;

public sealed partial class MatchingDialog
{
    private readonly Node indicator;
    private readonly Label statusText;
    private readonly Label tipText;
    private readonly ButtonBehaviour cancelButton;

    public MatchingDialog() => this.Fill().Add(
        Kit.Backdrop("versus"),
        statusText = Kit.Title("", 52).Sized(576, 80).At(0, 330),
        new Node("Search").At(0, 20).PopsUp().Add(
            new Image("ui/glow").Sized(520).Tinted(Palette.Yellow.WithAlpha(0.7f)),
            new Box(Palette.Night, radius: 150) { BottomColor = Palette.Ink, BorderColor = Palette.Gold, BorderWidth = 8 }
                .Sized(300),
            indicator = new Node("Indicator").Add(Enumerable.Range(0, 8).Select(Spark)),
            Kit.Icon("swords", 152).With(new ScaleAnim { minScale = 0.92f, maxScale = 1.06f, time = 1.2f })),
        Kit.Tappable(Kit.Panel(), OnNextTipClick).Named("Tip").Sized(576, 176).At(0, -280).Add(
            new Rig("cards/101").At(212, 6).Scaled(1.4f),
            tipText = Kit.Body("", 24).Fill(32, 32, 140, 28),
            Kit.Ribbon(Kit.Heading().Localized("battle.tip"), 232, Tone.Gold).Scaled(0.75f).At(-170, 84)),
        cancelButton = Kit.Button(Tone.Red, "common.cancel", OnCancelClick).Named("Cancel").At(0, -456));

    /// <summary>
    /// The star sits 114 above the spoke's centre, so turning the spokes 45 degrees apart spreads
    /// eight stars round a circle. They grow from 16 to 16 + 3 * 7 = 37.
    /// </summary>
    private static Node Spark(int index) =>
        new Node("Spoke").Rotated(45 * index).Add(Kit.Icon("star", 16 + 3 * index).At(0, 114));
}
