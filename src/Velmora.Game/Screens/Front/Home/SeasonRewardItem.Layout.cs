/*
 * Builds the node tree of a season road cell and keeps the nodes whose look depends on the reward
 * or its status. The chest, battlefield and currency views overlap in the middle, and ShowInfo
 * turns on the one that fits.
 */
namespace Velmora;

public sealed partial class SeasonRewardItem
{
    private readonly ButtonBehaviour buttonBehaviour;
    /// <summary>
    /// The sprite order must match NormalBack, VipBack and ClaimedBack, which are used as indexes.
    /// </summary>
    private readonly ImageSpriteSwitcher bgSwitcher = new(
        Content.Sprite("ui/widgets/road_free"), Content.Sprite("ui/widgets/road_vip"), Kit.Skin("button", Tone.Silver));

    private readonly Image chestIcon;
    private readonly Node currencyParent;
    private readonly Image currencyIcon;
    private readonly Label currencyValue;
    private readonly Image battlefieldIcon;
    private readonly Node lockIcon;
    private readonly Node claimedIcon;
    private readonly Node readyGlow;
    private readonly Node readyIcon;

    /// <summary>
    /// The lock, check and ready icons can share a corner because UpdateClaimableDisplay shows at
    /// most one of them.
    /// </summary>
    public SeasonRewardItem() => this.Sized(148, 84).Add(
        readyGlow = new Box(Palette.Yellow, 23).Fill(-5).With(new BlinkAnim { minAlpha = 0.3f, maxAlpha = 1, time = 0.6f }).Node,
        buttonBehaviour = Kit.Tappable(new Image().Fill().With(bgSwitcher), OnClick).Add(
            chestIcon = new Image().Sized(96, 86).At(0, 7),
            battlefieldIcon = new Image().Sized(68).At(0, 4),
            currencyParent = new Row(4).At(0, 4).Add(
                currencyIcon = new Image().Sized(48),
                currencyValue = Kit.Heading("", 28)).Node),
        lockIcon = Kit.Icon("lock", 34).Pin(Anchor.TopRight, 14, 10).Node,
        claimedIcon = Kit.Icon("check", 40).Pin(Anchor.TopRight, 14, 6).Node,
        readyIcon = Kit.Badge(Kit.Heading("!")).Pin(Anchor.TopRight, 14, 8).Node);
}
