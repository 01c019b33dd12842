/*
 * Lays out the dialog as two like columns, one for each save, with a button under the figures that
 * keeps it. Each column is built around a Side, whose labels start empty and are filled by Show
 * once Ask has opened the dialog. The layout places these labels and the Side keeps hold of them,
 * so both work on the same objects.
 */
namespace Velmora;

public sealed partial class ProgressChoiceDialog
{
    /// <summary>
    /// Field initializers run before the constructor body, so both sides exist when Column places
    /// their labels.
    /// </summary>
    private readonly Side deviceSide = new();
    private readonly Side accountSide = new();

    public ProgressChoiceDialog() => this.Fill().Add(
        Kit.Scrim(),
        Kit.Dialog(Kit.Heading().Localized("progress.title"), 600, 744, OnCloseClick).Add(
            Kit.Body("", 24).Localized("progress.question").Sized(520, 104).Pin(Anchor.Top, 0, -76),
            new Row(16).Pin(Anchor.Bottom, 0, 40).Add(
                Column("progress.device", "avatar", deviceSide, KeptProgress.Device),
                Column("progress.account", "account", accountSide, KeptProgress.Account))));

    /// <summary>
    /// The value in kept goes both to the click and into the button's name, so the two buttons can
    /// be told apart.
    /// </summary>
    private Image Column(string titleKey, string icon, Side side, KeptProgress kept) => Kit.Plate().Sized(256, 528).Add(
        new Column(8).Pin(Anchor.Top, 0, -16).Add(
            new Row(8).Add(Kit.Icon(icon, 40), Kit.Heading("", 26).Localized(titleKey)),
            side.Name.Sized(224, 40),
            Figure("icon/trophy", "progress.trophies", side.Trophies),
            Figure("ui/icons/cards", "progress.cards", side.Cards),
            Figure("icon/coin", "progress.coins", side.Coins)),
        Kit.Button(Tone.Green, "progress.keep", () => OnKeepClick(kept))
            .Named($"Keep{kept}").Sized(208, 80).Pin(Anchor.Bottom, 0, 20));

    private static Node Figure(string icon, string labelKey, Label figure) => new Node("Figure").Sized(224, 76).Add(
        new Image(icon).Sized(48).Pin(Anchor.Left, 4),
        Kit.Body("", 20).Localized(labelKey).AlignedLeft().Sized(160, 28).Pin(Anchor.Left, 64, 18),
        figure.AlignedLeft().Sized(160, 40).Pin(Anchor.Left, 64, -16));

    /// <summary>What one of the two saves holds.</summary>
    private sealed class Side
    {
        public Label Name { get; } = Kit.Body("", 28).Tinted(Palette.Ink);
        public Label Trophies { get; } = Kit.Body("", 30).Tinted(Palette.Ink);
        public Label Cards { get; } = Kit.Body("", 30).Tinted(Palette.Ink);
        public Label Coins { get; } = Kit.Body("", 30).Tinted(Palette.Ink);
    }
}
