/*
 * Builds the profile: name and trophies with a paid rename, a sideways ladder of classes, the
 * battle figures with a paid reset of the win rate, and three records. The constructor makes the
 * tree and keeps the widgets that change in fields, still without their values. Small helpers make
 * the repeated parts, and each takes its label from outside, so the field and the tree hold the
 * same one.
 */
namespace Velmora;

public sealed partial class PlayerInfoDialog
{
    private readonly Image classIcon;
    private readonly Label userNameText;
    private readonly Label rankText;
    private readonly ScrollView ladder;
    /// <summary>
    /// The content of the ladder. It holds the progress bar besides the class items, so code that
    /// goes through its children has to leave the bar out.
    /// </summary>
    private readonly Node rankClassItemParent;
    private readonly Slider rankProgress;
    private readonly Label resetNamePriceText = Kit.Heading("", 24);
    private readonly Label resetWinRatePriceText = Kit.Heading("", 24);
    /// <summary>
    /// Each paid button has a PriceTone of its own, attached to it by Service.
    /// </summary>
    private readonly PriceTone resetNameTone = new();
    private readonly PriceTone resetWinRateTone = new();
    private readonly Label winText = Figure();
    private readonly Label defeatText = Figure();
    private readonly Label winRateText = Figure();
    private readonly Label highestRankText = Figure();
    private readonly Label bestWaveText = Figure();
    private readonly Label heroCountText = Figure();

    /// <summary>
    /// The four blocks are 136, 200, 240 and 144 high; with three gaps of 12 they take 756, which
    /// from 64 below the top leaves 36 of the panel's 856. The ladder's bar lies between 116 from
    /// the top and 48 from the bottom of a 192 high node, so its middle is at -34, level with the
    /// dots of ClassItem. KeepsCellsWhole gets a function, so class items added after construction
    /// are counted too, without the bar.
    /// </summary>
    public PlayerInfoDialog() => this.Fill().Add(
        Kit.Scrim(),
        Kit.Dialog(Kit.Heading().Localized("profile.title"), 592, 856, OnCloseClick).Add(
            new Column(12).Pin(Anchor.Top, 0, -64).Add(
                Kit.Plate().Sized(528, 136).Add(
                    classIcon = new Image().Sized(104).Pin(Anchor.Left, 12, 2),
                    userNameText = Kit.Body("", 34).AlignedLeft().Set(label => label.Wrap = false).Sized(224, 48).Pin(Anchor.Left, 128, 26),
                    new Row(6).Pin(Anchor.Left, 124, -22).Add(
                        new Image("icon/trophy").Sized(40), rankText = Kit.Heading("", 30).Tinted(Palette.Yellow)),
                    Service("profile.rename", resetNamePriceText, resetNameTone, OnResetUserNameClick).Named("Rename")),
                Kit.Well().Sized(528, 200).Add(
                    ladder = new ScrollView(Axis.Horizontal, rankClassItemParent = new Node("Classes").Sized(0, 192).Add(
                        rankProgress = Kit.ProgressBar(Tone.Gold).Fill(ItemOffsetX - 4, 116, ItemTailX - 4, 48))).Fill(4).ShowsMore()
                        .KeepsCellsWhole(() => rankClassItemParent.Children.Where(item => item != rankProgress.Node))),
                Kit.Plate().Sized(528, 240).Add(
                    new Row(8).Pin(Anchor.Top, 0, -8).Add(
                        Statistic("swords", "profile.wins", winText).Sized(240, 96),
                        Statistic("skull", "profile.defeats", defeatText).Sized(240, 96)),
                    new Box(Palette.Plum.WithAlpha(0.15f), 2).Sized(488, 3).At(0, 12),
                    new Node("WinRate").Sized(528, 128).Pin(Anchor.Bottom, 0, 2).Add(
                        Statistic("ranking", "profile.winRate", winRateText).Sized(240, 96).Pin(Anchor.Left, 20, 2),
                        Service("profile.reset", resetWinRatePriceText, resetWinRateTone, OnResetWinRateClick).Named("ResetWinRate"))),
                new Row(12).Add(
                    Record("crown", "profile.bestTrophies", highestRankText),
                    Record("coop", "profile.bestWave", bestWaveText),
                    Record("cards", "profile.cards", heroCountText)))));

    /// <summary>
    /// Static, because the field initialisers call it before the constructor's body runs.
    /// </summary>
    private static Label Figure() => Kit.Body("", 34).Tinted(Palette.Ink);

    /// <summary>
    /// One step of the ladder: badge, dot and the trophies it takes. The dot is yellow once the
    /// player has that many, an equal count included; this is read when the item is made, so a
    /// later change needs new items.
    /// </summary>
    private static Node ClassItem(RankLevelMeta row) => new Node("Class").Add(
        new Image(CommonAssets.Instance.GetRankIcon(row.Level)).Scaled(0.9f).At(0, 38),
        new Box(row.Rank <= UserData.Rank ? Palette.Yellow : Palette.Lilac, 16) { BorderColor = Palette.Ink, BorderWidth = 4 }
            .Sized(32).At(0, -34),
        Kit.Body(Kit.Number(row.Rank), 22).At(0, -70));

    /// <summary>
    /// Placed for a plate 528 wide: centred at 172 and 152 wide, the button ends at 248, which
    /// leaves 16 to the edge at 264.
    /// </summary>
    private static ButtonBehaviour Service(string labelKey, Label price, PriceTone tone, Action onClick) =>
        Kit.Button(
            Tone.Green,
            new Column().Add(Kit.Heading("", 22).Localized(labelKey), new Row(4).Add(new Image("icon/diamond").Sized(30), price)),
            onClick).Sized(152, 96).At(172, 2).With(tone);

    /// <summary>
    /// Has no size of its own, so the caller must give one. The texts start at 76, past the 64 wide
    /// icon, and end at 236, just inside the 240 that the callers set.
    /// </summary>
    private static Node Statistic(string icon, string labelKey, Label figure) => new Node("Statistic").Add(
        Kit.Icon(icon, 64).Pin(Anchor.Left),
        Kit.Body("", 20).Localized(labelKey).AlignedLeft().Sized(160, 28).Pin(Anchor.Left, 76, 20),
        figure.AlignedLeft().Sized(160, 44).Pin(Anchor.Left, 76, -14));

    /// <summary>
    /// Three of these at 168 with two gaps of 12 make 528, the width of the plates above; a fourth
    /// would need narrower ones.
    /// </summary>
    private static Image Record(string icon, string labelKey, Label figure) => Kit.Plate().Sized(168, 144).Add(
        Kit.Icon(icon, 52).At(0, 38),
        figure.Sized(152, 44).At(0, -8),
        Kit.Body("", 20).Localized(labelKey).Sized(152, 28).At(0, -42));
}
