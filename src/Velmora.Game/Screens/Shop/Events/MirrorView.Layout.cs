/*
 * Builds the mirror page: a header, a picture with a status line, the reward, and one main button
 * for every step. The button's faces and the status lines are two sets of three siblings, both in
 * the order not started, paid, won. UpdateDisplay shows one of each by the number of the current
 * MirrorStatus, so both orders have to match that enum. The amounts stay blank until InitDisplay
 * fills them.
 */
namespace Velmora;

public sealed partial class MirrorView
{
    private readonly Image rewardCurrencyIcon = new();
    private readonly Label rewardValueText = Kit.Title("", 48);
    private readonly Node statusTexts;
    private readonly Node mainActionTransform;
    // Fighting is the main action, as in the random arena, and a claim is gold as everywhere; the start is tinted by its
    // price.
    private readonly ImageSpriteSwitcher mainActionBgSwitcher =
        new(Kit.Skin("button", Tone.Gold), Kit.Skin("button", Tone.Gold));
    private readonly Image costCurrencyIcon = new();
    private readonly Label costValueText = Kit.Heading("", 34);
    private readonly PriceTone costTone = new();
    /// <summary>
    /// The reward has a second icon and label because it is shown twice, in the pill and on the
    /// claim face, and a node has one place in the tree.
    /// </summary>
    private readonly Image actionRewardCurrencyIcon = new();
    private readonly Label actionRewardValueText = Kit.Heading("", 34);

    public MirrorView(Action onTip)
    {
        static Label Status(string key) => Kit.Heading("", 26).Localized(key).Sized(528, 88);
        static Row Face(string key, Row amount) => new Row(16).Add(Kit.Heading("", 34).Localized(key), amount);

        // In the order of MirrorStatus: None starts, Waiting fights, Over claims. A face put in
        // between would shift the ones after it to the wrong status.
        mainActionTransform = new Node("Actions").Add(
            Face("events.start", EventParts.Amount(costCurrencyIcon, costValueText)),
            Kit.Captioned("swords", "events.fight"),
            new Row(16).Add(Kit.ClaimCaption(), EventParts.Amount(actionRewardCurrencyIcon, actionRewardValueText)));
        this.Fill().Add(
            EventParts.Header("events.mirror", Tone.Blue, OnBackClick, onTip),
            Kit.DarkPanel().Sized(592, 656).At(0, 24).Add(
                new Image("loading/loading_mirror").Pin(Anchor.Top, 0, -16).Add(EventParts.Sparkles(8, reach: 170).At(84, 24)),
                statusTexts = new Node("Status").At(0, -140).Add(
                    Status("events.mirror.about"),
                    Status("events.mirror.paid"),
                    Status("events.mirror.won").Tinted(Palette.Yellow)),
                Kit.Pill().Sized(496, 96).At(0, -244).Add(new Row(24).Add(
                    Kit.Heading("", 28).Localized("events.mirror.reward").Tinted(Palette.Lilac),
                    EventParts.Amount(rewardCurrencyIcon, rewardValueText)))),
            Kit.Button(Tone.Gold, mainActionTransform, OnMainActionClick).Named("MirrorAction").Sized(368, 96).At(0, -372)
                .With(mainActionBgSwitcher, costTone));
    }
}
