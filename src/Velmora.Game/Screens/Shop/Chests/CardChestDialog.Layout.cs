/*
 * Builds the chest preview: the chest over its rays, the rows of contents, the action buttons, and
 * the bubble that lists possible cards. Init later fills it for one chest. Two arrays tie the
 * layout to that code by position, the rows by rarity and the buttons by MainAction, so neither
 * can be reordered alone.
 */
namespace Velmora;

public sealed partial class CardChestDialog
{
    private readonly Image rays;
    private readonly Image chestIcon;
    private readonly Label chestName;
    private readonly Image coins;
    private readonly Label coinsText;
    /// <summary>
    /// Rarities count from 1, so the row for a rarity is at index rare - 1.
    /// </summary>
    private readonly ChestCardsInfo[] cardsInfos;
    private readonly PriceButton buyButton;
    /// <summary>
    /// The index is the number of the MainAction value; SetupActions shows the button whose index
    /// matches.
    /// </summary>
    private readonly ButtonBehaviour[] mainActions;
    private readonly CardsContentBubble cardsContentBubble;

    public CardChestDialog()
    {
        // Made before the tree, which adds the whole array to the contents. One row exists for
        // each rarity up to MaxRare, and Init hides those that the chest does not hold.
        cardsInfos = [.. Enumerable.Range(1, CardBaseMeta.MaxRare).Select(rare => new ChestCardsInfo(rare, OnCardsInfoClick))];
        var watchAd = new Row(8).Add(Kit.Icon("ad", 52), Kit.Heading().Localized("common.open"));
        // All four run OnActionClick, so what a tap does depends on the callback given to Show and
        // not on the button.
        mainActions =
        [
            Kit.Button(Tone.Green, "common.ok", OnActionClick).Named("Ok"),
            Kit.Button(Tone.Gold, "common.open", OnActionClick).Named("Open"),
            Kit.Button(Tone.Gold, watchAd, OnActionClick).Named("AdvOpen"),
            (buyButton = new PriceButton(OnActionClick, 34)).Button.Named("Buy"),
        ];

        this.Fill().Add(
            Kit.Scrim(0.72f),
            Kit.Dialog(chestName = Kit.Heading(), 608, 720, OnCloseCLick).Add(
                Kit.DarkPanel().Sized(552, 304).At(0, 144).Add(
                    new ClipRect().Fill(8, 8, 8, 14).Add(
                        rays = Kit.Rays(720, Color.White.WithAlpha(0.5f)),
                        new Image("ui/glow").Sized(400).Tinted(Color.White.WithAlpha(0.45f)),
                        new Particles(Content.Sprite("ui/sparkle")) { Count = 12, Lifetime = 3, Reach = 280 }),
                    new Node("Chest").At(0, 8).Scaled(1.45f).Add(
                        chestIcon = new Image().With(new ScaleAnim { time = 2, maxScale = 1.04f }))),
                Kit.Body("", 24).Localized("chest.contains").Sized(520, 36).At(0, -36),
                new Node("Contents").At(0, -130).Add(
                    coins = Kit.Plate().Sized(ChestCardsInfo.Width, 132).Add(
                        new Image("icon/coins_1").Sized(104, 91).At(0, 20),
                        coinsText = Kit.Heading("", 30).Tinted(Palette.Yellow).Sized(150, 40).At(0, -34)))
                    .Add(cardsInfos),
                new Node("Actions").At(0, -268).Add(mainActions.Select(button => button.Sized(288, 92)))),
            cardsContentBubble = new CardsContentBubble(OnEmptyClick));
    }
}
