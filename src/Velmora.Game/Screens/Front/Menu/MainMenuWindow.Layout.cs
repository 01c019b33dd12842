/*
 * Builds the window's node tree in the constructor: the scroll view for the pages, the tab bar at
 * the bottom and the player strip at the top. Labels and images are caught in locals while the
 * tree is put together, then handed to the two components attached at the end,
 * ScrollBarButtonController for paging and UserInfoModel for the strip. The pages themselves join
 * the scroll view later, through InitSubPages, which also reveals the hidden tab bar.
 */
namespace Velmora;

public sealed partial class MainMenuWindow
{
    private readonly UserInfoModel userInfo;
    private readonly ScrollView mainScroll;
    private readonly ScrollBarButtonController buttonsController;
    private readonly Node tabBar;

    public MainMenuWindow()
    {
        // Assigned inside the tree expression below, so the components that take them must be
        // created after it.
        Label name, trophies, classText, coins, diamonds;
        Image classIcon, coinIcon;
        Slider classProgress;
        ButtonBehaviour addCoins;
        Node handle;
        Row tabRow;
        // The order follows the page indexes: shop comes first as ShopPage is 0, home third as
        // HomePage is 5 / 2 = 2, and events next, where InitSubPages scrolls for HomePage + 1.
        MenuTab[] tabs =
        [
            new MenuTab("shop", RedPointType.ShopFreeChest).Named("ShopTab")
                .With(new EffectLocator(EffectLocatorType.ShopPageIcon)),
            new MenuTab("cards", RedPointType.NewCard, RedPointType.CanLevelUpCard).Named("CardsTab")
                .With(new EffectLocator(EffectLocatorType.CardPageIcon)),
            new MenuTab("home").Named("HomeTab"),
            new MenuTab("events").Named("EventsTab"),
            new MenuTab("team").Named("TeamTab"),
        ];

        // The strip is 656 - 8 - 8 = 640 wide, so x runs from -320 to 320. The player's area
        // covers -314 to -82, the coins -76 to 100, the diamonds 132 to 236 and the menu button
        // 246 to 310; widening one means moving its neighbours.
        this.Fill().Add(
            mainScroll = new ScrollView(Axis.Horizontal, new Node("Pages")) { Inertia = false, FollowsWheel = false }.Fill(),
            tabBar = Bar().Named("TabBar").Sized(656, 128).Pin(Anchor.Bottom, 0, -8).Hidden().Add(
                new Node("Tabs").Fill(8, 0, 8, 8).Add(
                    handle = TabHighlight(),
                    tabRow = new Row().Add(tabs))).Node,
            Bar().Named("TopBar").Sized(656, 112).Pin(Anchor.Top, 0, 8).Add(new Node("Strip").Fill(8, 8, 8, 4).Add(
                Kit.Tappable(new HitArea(), OnPlayerInfo).Named("Player").Sized(232, 88).At(-198, 0).Add(
                    name = Kit.Heading("", 26).AlignedLeft().Sized(152, 36).At(32, 20),
                    Counter().Sized(168, 36).At(26, -18),
                    classProgress = Kit.ProgressBar(Tone.Violet).Sized(164, 32).At(26, -18).Add(
                        new Row(2).Pin(Anchor.Left, 6, 0).Add(new Image("icon/trophy").Sized(26), trophies = Kit.Heading("", 20)),
                        classText = Kit.Heading("", 18).Tinted(Palette.Yellow).AlignedRight().Sized(68, 28)
                            .Pin(Anchor.Right, -8, 0)),
                    classIcon = new Image().Scaled(0.84f).At(-76, 0)),
                addCoins = Kit.Tappable(new HitArea(), null).Named("AddCoins").Sized(176, 72).At(12, 0).Add(
                    Counter().Sized(152, 44),
                    coins = Amount(92).At(2, 0),
                    coinIcon = new Image("icon/coin").Sized(48).At(-66, 0)
                        .With(new EffectLocator(EffectLocatorType.TopCoins)),
                    new Image(Kit.Skin("button", Tone.Green)).Sized(40, 44).At(68, 0).Add(Kit.Icon("plus", 26).At(0, 3))),
                Counter().Named("Diamonds").Sized(104, 44).At(184, 0).Add(
                    diamonds = Amount(72).At(10, 0),
                    new Image("icon/diamond").Sized(48).At(-48, 0).With(new EffectLocator(EffectLocatorType.TopDiamonds))),
                Kit.Button(Tone.Blue, Kit.Icon("menu", 40), OnMenu).Named("Menu").Sized(64, 68).At(278, 0))));

        mainScroll.Scrolled += OnScroll;
        buttonsController = mainScroll.Node.Attach(new ScrollBarButtonController(mainScroll, handle, tabRow, tabs, addCoins));
        userInfo = Node.Attach(new UserInfoModel
        {
            labelName = name,
            labelRank = trophies,
            labelRankLevel = classText,
            spRankLevel = classIcon,
            rankProgress = classProgress,
            labelCoin = coins,
            spriteCoin = coinIcon,
            btnCoinAdd = addCoins,
            labelDiamond = diamonds,
            listenUpdates = true,
        });
    }

    // A bar reaches past the screen's edges, so that only its inner border shows.
    private static Box Bar() =>
        new Box(Palette.Night) { BottomColor = Color.Hex(0x231a4f), BorderColor = Palette.Ink, BorderWidth = 4 }.Blocking();

    private static Node TabHighlight() => new Node("Handle").Add(
        new Box(Color.Hex(0xb57bff), 24) { BottomColor = Color.Hex(0x6a3fd0), BorderColor = Palette.Ink, BorderWidth = 4 }
            .Fill(2, -10, 2, -32)
            .Add(new Box(Color.White.WithAlpha(0.18f), 16).Fill(12, 10, 12, 116)));

    /// <summary>
    /// The radius is half of the 44 that the coin and diamond counters are high, which makes their
    /// ends round.
    /// </summary>
    private static Box Counter() =>
        new(Palette.Shade, radius: 22) { BorderColor = Palette.Lilac.WithAlpha(0.3f), BorderWidth = 2 };

    /// <summary>
    /// An amount stays on one line and may shrink from 24 to 12, as there is no room to spare: the
    /// coins end at 2 + 92 / 2 = 48, just where the plus button starts at 68 - 40 / 2 = 48.
    /// </summary>
    private static Label Amount(float width) =>
        Kit.Heading("", 24).Sized(width, 36).Set(label => (label.Wrap, label.MinFontSize) = (false, 12));
}
