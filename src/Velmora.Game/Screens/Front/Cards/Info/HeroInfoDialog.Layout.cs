/*
 * Builds the card dialog once, in the constructor: a summary with the card, a grid of stats and a
 * row of actions over a scrim. Nothing here depends on a card; the fields keep the parts that
 * UpdateDisplay fills and shows or hides each time the card changes. The buttons lead to handlers
 * in the same class.
 */
namespace Velmora;

public sealed partial class HeroInfoDialog
{
    private readonly HeroItem heroItem;
    /// <summary>
    /// Attached to the upgrade button and told the currency and cost by UpdateDisplay.
    /// </summary>
    private readonly PriceTone upgradeTone = new();
    private readonly Label nameText;
    private readonly Label qualityText;
    private readonly Label descriptionText;
    private readonly InfoItem typeRow;
    private readonly InfoItem attackRow;
    private readonly InfoItem speedRow;
    private readonly InfoItem targetRow;
    private readonly InfoItem ability1Row;
    private readonly InfoItem ability2Row;
    private readonly Box criticalDamagePlus;
    private readonly Label criticalDamagePlusValueText;
    private readonly ButtonBehaviour upgradeBtn;
    private readonly Label upgradeCostText;
    private readonly ButtonBehaviour useBtn;

    public HeroInfoDialog()
    {
        var summary = Kit.DarkPanel().Sized(528, 264).At(0, 204).Add(
            new Image("ui/glow").Sized(264).At(-160, 4).Tinted(Palette.Lilac.WithAlpha(0.6f)),
            heroItem = new HeroItem { Interactable = false }.Scaled(1.18f).At(-160, 2),
            qualityText = Kit.Heading("", 32).AlignedLeft().Sized(304, 40).At(92, 92),
            descriptionText = new Label("", 25) { AlignTop = true, Color = Palette.Cream }
                .AlignedLeft().Sized(304, 176).At(92, -20));
        // Two columns, filled in the order of the list. The ability rows get no icon or title here
        // because both depend on the card and arrive with its stats.
        var stats = new Grid(2, new Vector2(InfoItem.Width, InfoItem.Height), new Vector2(16, 8)).At(0, -72).Add(
            typeRow = new InfoItem("type", "cards.stat.type"),
            attackRow = new InfoItem("attack", "cards.stat.attack"),
            speedRow = new InfoItem("speed", "cards.stat.speed"),
            targetRow = new InfoItem("target", "cards.stat.target"),
            ability1Row = new InfoItem(),
            ability2Row = new InfoItem());
        // Placed inside the criticalDamagePlus pill, so hiding the pill hides the icon, caption
        // and value together.
        var gain = new Row(6).Add(
            Kit.Icon("crit", 32),
            Kit.Heading("", 20).Localized("cards.critGain"),
            criticalDamagePlusValueText = Kit.Heading("", 22).Tinted(Palette.Yellow));
        var price = new Row(4).Add(new Image("icon/coin").Sized(30), upgradeCostText = Kit.Heading("", 26));
        // The power-up button has no click action: it works while held, through the trigger's Down
        // and Up. Three buttons of 168 with two gaps of 12 make 528, exactly the width of the
        // summary.
        var actions = new Row(12).Add(
            TwoLineButton(Tone.Violet, "cards.powerUp", Kit.Heading("", 18).Localized("cards.hold"), null).Named("PowerUp")
                .With(new EventTrigger { Down = OnPowerUpPointerDown, Up = OnPowerUpPointerUp }),
            upgradeBtn = TwoLineButton(Tone.Green, "cards.upgrade", price, OnUpgradeClick).Named("Upgrade").With(upgradeTone),
            useBtn = Kit.Button(Tone.Gold, "cards.use", OnUseClick).Named("Use").Sized(168, 96));
        this.Fill().Add(
            Kit.Scrim(),
            Kit.Dialog(nameText = Kit.Heading(), 592, 784, OnCloseClick).Add(
                summary,
                stats,
                new Column(8).At(0, -284).Add(criticalDamagePlus = Kit.Pill().Sized(344, 40).Add(gain), actions)));
    }

    /// <summary>
    /// The size matches the Use button's, so that the actions line up. The lower line is passed in,
    /// as it is a price on one button and a hint on the other.
    /// </summary>
    private static ButtonBehaviour TwoLineButton(Tone tone, string captionKey, SceneObject below, Action? onClick) =>
        Kit.Button(tone, new Column().Add(Kit.Heading("", 24).Localized(captionKey).Sized(148, 32), below), onClick)
            .Sized(168, 96);
}
