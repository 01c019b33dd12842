/*
 * Builds the shop page as one scrolling column of four groups, each a titled panel around a shelf
 * of cells. The cells are created by the field initialisers, before the constructor places them,
 * and stay empty until the other parts of the class fill them. Their numbers come from the stock
 * tables and the daily slot count, so a new chest or coin pack in those tables brings its own
 * cell.
 */
namespace Velmora;

public sealed partial class ShopWindow
{
    private const float CellGap = 12;

    private readonly ScrollView contentScroll;
    /// <summary>
    /// Keeps the order of insertion, which is the order of the groups from top to bottom.
    /// </summary>
    private readonly OrderedDictionary<ShopGroupIndex, CanvasGroup> childGroup;
    private readonly Label dailyRefreshTimeText;
    private readonly ShopDailyItem[] dailyItems = Cells<ShopDailyItem>("Daily", ShopMeta.DailySlotCount);
    private readonly ButtonBehaviour refreshBtn;
    private readonly Label refreshBtnTimeLeftText;
    private readonly ShopRoyalChestItem[] chestItems = Cells<ShopRoyalChestItem>("RoyalChest", royalChestIdKey.Count);
    private readonly ShopEmojiItem[] emojiItems = Cells<ShopEmojiItem>("EmojiSet", 1);
    private readonly ShopCoinsItem[] coinsItems = Cells<ShopCoinsItem>("CoinPack", coinsSerialId.Length);

    public ShopWindow()
    {
        var clock = Kit.Pill().Sized(312, 40).Add(
            Kit.Icon("clock", 44).Pin(Anchor.Left, -4),
            dailyRefreshTimeText = Kit.Heading("", 22).Tinted(Palette.Lilac).Fill(44, 0, 16, 0));
        var refreshFace = new Row(12).Add(
            Kit.Icon("ad", 52),
            new Column(-1).Add(Kit.Heading("", 28).Localized("shop.newDeals"), refreshBtnTimeLeftText = Kit.Heading("", 19)));
        refreshBtn = Kit.Button(Tone.Blue, refreshFace, () => OnRefreshClick().Forget()).Named("RefreshOffers").Sized(336, 92)
            .With(new ImageSpriteSwitcher(Kit.Skin("button", Tone.Blue), Kit.Skin("button", Tone.Silver)));

        childGroup = new()
        {
            [ShopGroupIndex.DailyItems] = Group("shop.daily", Tone.Gold, clock, Shelf(3, dailyItems), refreshBtn),
            [ShopGroupIndex.RoyalChests] = Group("shop.chests", Tone.Violet, Shelf(2, chestItems)),
            [ShopGroupIndex.PremiumEmotion] = Group("shop.emoji", Tone.Blue, Shelf(1, emojiItems)),
            [ShopGroupIndex.Coins] = Group("shop.coins", Tone.Gold, Shelf(3, coinsItems)),
        };

        this.Sized(Display.Width, Display.Height).Add(
            Kit.Backdrop("shop"),
            contentScroll = Kit.List(new Column(24) { Padding = new Insets(16, 24, 16, 32) }.Add(childGroup.Values))
                .With(new MultiScroll()).Fill(0, 104, 0, 120).ShowsMore(Palette.Ink));
        contentScroll.Scrolled += OnScroll;
    }

    /// <summary>Numbered from 1, for scripts.</summary>
    private static T[] Cells<T>(string name, int count)
        where T : ShopCell, new() =>
        [.. Enumerable.Range(1, count).Select(number => new T().Named(FormattableString.Invariant($"{name}{number}")))];

    /// <summary>
    /// Takes the size of the first cell for all, so a shelf needs at least one cell and cells of
    /// one size. The three widths in use fill the same 564: 3 × 180 + 2 × 12, 2 × 276 + 12, and the
    /// single emoji cell.
    /// </summary>
    private static Grid Shelf(int columns, IReadOnlyList<ShopCell> cells) =>
        new Grid(columns, cells[0].Node.Size, new Vector2(CellGap)).Add(cells);

    /// <summary>A panel that fits its rows, under a ribbon that overlaps its top edge.</summary>
    private static CanvasGroup Group(string titleKey, Tone tone, params SceneObject[] rows)
    {
        var body = new Column(CellGap) { Padding = new Insets(20, 100, 20, 28) }.Add(rows);
        // Arranged at once, because the next statement copies the body's size into the group; the
        // size follows from the rows and is not known before.
        Layout.ArrangeNow(body.Node);
        // The panel starts 44 below the top of the group while the ribbon is pinned to the top,
        // which makes the overlap. The body's upper padding of 100 keeps the rows clear of the
        // ribbon.
        return new CanvasGroup().Sized(body.Node.Size.X, body.Node.Size.Y).Add(
            Kit.DarkPanel().Fill(0, 44, 0, 0), body, Kit.Ribbon(Kit.Heading().Localized(titleKey), 416, tone).Pin(Anchor.Top));
    }
}
