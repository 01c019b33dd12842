/*
 * Builds the node tree of the chest opening once, in the constructor, and keeps references to the
 * nodes that the rest of the class fills, moves or hides. The layers follow the course of the
 * opening: the closed chest with its bursts, then the reward scene with stage, grid and buttons,
 * and above them the title ribbon and the flash cover. Init fills in texts and icons, ShowNextCard
 * and ShowAll pass cards from the stage to the grid, and UpdateButtons picks the buttons that fit
 * the phase. Ok calls Advance, so one button carries the player from card to card and out.
 */
namespace Velmora;

public sealed partial class ChestRewardsDialog
{
    /// <summary>
    /// Anchors the chest in both scenes: the closed chest and the flash light share DaisY + 130 =
    /// -80, and the opened chest stands at DaisY - 28 = -238.
    /// </summary>
    private const float DaisY = -210;
    private const float StageY = 268;
    private const float StageScale = 1.36f;
    private const float GridY = 190;
    private const float GridScale = 0.96f;

    private readonly CanvasGroup scenery;
    private readonly CanvasGroup openChestGroup;
    private readonly Node gatheringLight;
    private readonly RewardGlow chestGlowEffect;
    /// <summary>
    /// Starts hidden, since bursting particles start over when they are switched on: activating
    /// this node is what sets the spray off.
    /// </summary>
    private readonly Node treasureBurst;
    private readonly Image chestIcon;
    private readonly CanvasGroup displayGroup;
    /// <summary>
    /// Holds the glow, the grid's shade, the opened chest and the amounts, but neither cards nor
    /// buttons, so its alpha can change without touching those.
    /// </summary>
    private readonly CanvasGroup props;
    private readonly RewardGlow stageGlow;
    /// <summary>
    /// Starts hidden and with a height of 0, so it needs a height as well as being switched on.
    /// </summary>
    private readonly Box gridShade;
    private readonly Image openedChest;
    private readonly Image cardsLeftBadge;
    private readonly Label cardsLeftText;
    /// <summary>
    /// The stage. ShowNextCard moves the previous card to rewardListParent before adding a new one,
    /// so it holds one card at a time.
    /// </summary>
    private readonly CanvasGroup rewardDisplayParent;
    /// <summary>
    /// Gathers the cards already seen while its alpha is 0, so the grid is complete by the time
    /// ShowAll reveals it.
    /// </summary>
    private readonly CanvasGroup rewardListParent;
    private readonly CanvasGroup currencyGroup;
    /// <summary>
    /// Its Active flag doubles as the record of whether the chest held coins; ShowAll reads it for
    /// the amounts' alpha and the sound. diamondsParent works the same way.
    /// </summary>
    private readonly Node coinsParent;
    private readonly Label coinsText;
    private readonly Node diamondsParent;
    private readonly Label diamondsText;
    private readonly CanvasGroup actionsGroup;
    private readonly ButtonBehaviour showAllBtn;
    private readonly ButtonBehaviour buyChestBtn;
    private readonly Label originChestPriceText;
    private readonly Label chestPriceText;
    /// <summary>
    /// Made in a field initializer because BuyAgainButton, called from the constructor, already
    /// attaches it to the button.
    /// </summary>
    private readonly PriceTone chestPriceTone = new();
    private readonly Image tabIconCopy;
    private readonly Image titleRibbon;
    private readonly Label chestName;
    /// <summary>
    /// The last child, so its blocking veil lies over the buttons. ShowAll turns BlocksRaycasts off
    /// to let taps through to them.
    /// </summary>
    private readonly CanvasGroup showRewardCover;
    private readonly Box flashVeil;
    private readonly Image flashLight;

    // The buttons lie inside the reward scene, out of reach during the opening. Each has a place of its own, so that
    // hurrying through the cards never lands on the one that spends diamonds.
    public ChestRewardsDialog() => this.Fill().Add(
        Kit.Scrim(),
        scenery = new CanvasGroup().Fill().Add(Kit.Backdrop("reward")),
        openChestGroup = new CanvasGroup().At(0, DaisY + 130).Add(
            gatheringLight = new Node("Gathering").Add(
                Kit.Rays(560, Palette.Cream.WithAlpha(0.55f)),
                new Image("ui/glow").Sized(420).Tinted(Palette.Yellow),
                new Particles(Content.Sprite("ui/sparkle")) { Count = 20, Lifetime = 0.9f, Reach = 260 }),
            chestGlowEffect = new RewardGlow().At(0, 40),
            treasureBurst = new Node("Treasure").At(0, 60).Hidden().Add(
                Spray("ui/icons/star", 19, 52), Spray("ui/icons/random_card_2", 5, 96), Spray("ui/icons/random_card_3", 8, 80)),
            new Node("Chest").Scaled(1.75f).Add(chestIcon = new Image())),
        displayGroup = new CanvasGroup().Fill().Add(
            props = new CanvasGroup().Fill().Add(
                stageGlow = new RewardGlow().At(0, StageY),
                gridShade = new Box(Palette.Shade.WithAlpha(0.72f)) { BorderColor = Palette.Gold, BorderWidth = 4 }
                    .Sized(680, 0).At(0, GridY - 8).Hidden(),
                new Node("Chest").At(0, DaisY - 28).Add(
                    openedChest = new Image().Sized(230, 207).Pivoted(Anchor.Bottom),
                    cardsLeftBadge = Kit.Badge(cardsLeftText = Kit.Heading()).Scaled(1.5f).At(104, 140)),
                currencyGroup = new CanvasGroup { Alpha = 0 }.With(new Row(32)).At(0, -284).Add(
                    coinsParent = Amount("icon/coin", coinsText = Kit.Heading("", 36).Tinted(Palette.Yellow)),
                    diamondsParent = Amount("icon/diamond", diamondsText = Kit.Heading("", 36).Tinted(Palette.Cyan)))),
            rewardDisplayParent = new CanvasGroup().At(0, StageY),
            rewardListParent = new CanvasGroup { Alpha = 0 }.At(0, GridY),
            actionsGroup = new CanvasGroup().Add(
                buyChestBtn = BuyAgainButton(originChestPriceText = Kit.Heading("", 26), chestPriceText = Kit.Heading("", 34)),
                new Row(24).At(0, -486).Add(
                    showAllBtn = Kit.Button(Tone.Blue, "chest.showAll", OnShowAllClick).Named("ShowAll").Sized(200, 80),
                    Kit.Button(Tone.Gold, "common.ok", Advance).Named("Ok").Sized(256, 92)))),
        tabIconCopy = Kit.Icon("tab_cards", 88).Hidden(),
        titleRibbon = Kit.Ribbon(chestName = Kit.Heading(), 448, Tone.Gold).At(0, 484).PopsUp(),
        showRewardCover = new CanvasGroup { Alpha = 0 }.Fill().Add(
            flashVeil = new Box(Color.Hex(0xfff2c0).WithAlpha(0.8f)).Fill().Blocking(),
            flashLight = new Image("ui/glow").Sized(1400).At(0, DaisY + 130)));

    /// <summary>
    /// The reach grows with the count, so fuller sprays spread wider: 5 pieces reach 380, 8 reach
    /// 428 and 19 reach 604.
    /// </summary>
    private static Particles Spray(string art, int count, float size) =>
        new(Content.Sprite(art)) { Burst = true, Count = count, Lifetime = 1.3f, Reach = 300 + 16 * count, ParticleSize = size };

    private static Node Amount(string icon, Label amount) =>
        new Box(Palette.Ink, radius: 32) { BorderColor = Palette.Lilac, BorderWidth = 3 }.Sized(200, 60)
            .Add(new Image(icon).Sized(72).Pin(Anchor.Left, -8), amount.Fill(64, 4, 16, 4)).Node;

    /// <summary>
    /// The caller creates both labels so that it can keep them in fields; Init fills them later. A
    /// tilted red bar over the first strikes out the full price.
    /// </summary>
    private ButtonBehaviour BuyAgainButton(Label fullPrice, Label price)
    {
        var face = new Row(8).Add(
            Kit.Heading("", 28).Localized("chest.buyAgain"),
            new Image("icon/diamond").Sized(42),
            fullPrice.Sized(60, 34).Add(new Box(Palette.Red, 2).Sized(60, 4).Rotated(20)),
            price);
        return Kit.Button(Tone.Green, face, OnBuyChestClick).Named("BuyAgain").With(chestPriceTone).Sized(400, 88).At(0, -380);
    }
}
