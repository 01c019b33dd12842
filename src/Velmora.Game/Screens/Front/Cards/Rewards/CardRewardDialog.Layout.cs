/*
 * Builds the reward dialog over a dark scrim. The stage node enlarges the card by 1.5, since the
 * card item sets its own scale. The tab icon's copy starts hidden and is shown only for the
 * flight, when the title and the button disappear.
 */
namespace Velmora;

public sealed partial class CardRewardDialog
{
    private readonly Image title;
    private readonly Image tabIconCopy;
    private readonly CardRewardItem cardRewardItem;
    private readonly ButtonBehaviour okBtn;

    public CardRewardDialog() => this.Fill().Add(
        Kit.Scrim(0.96f),
        tabIconCopy = Kit.Icon("tab_cards", 88).Hidden(),
        new Node("Stage").At(0, 100).Scaled(1.5f).Add(cardRewardItem = new CardRewardItem()),
        title = Kit.Ribbon(Kit.Heading().Localized("cards.gained"), 480, Tone.Gold).At(0, 360).PopsUp(),
        okBtn = Kit.Button(Tone.Gold, "common.ok", OnOkClick).Named("Ok").At(0, -340));
}
