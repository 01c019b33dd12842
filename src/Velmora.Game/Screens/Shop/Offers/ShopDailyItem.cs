/*
 * Shows one daily offer in one of four states: with a price, with a free button, covered as sold,
 * or covered as claimed. ShowInfo sets them all from Available and IsFree, so a cell can be
 * refilled with any offer. A tap reports only the position; ShopWindow then reads ItemInfo back to
 * act on the terms that were on display.
 */
namespace Velmora;

/// <summary>One of the day's offers.</summary>
public sealed class ShopDailyItem : ShopCell
{
    private readonly Image icon;
    private readonly Label nameLabel;
    private readonly Label countLabel;
    private readonly ButtonBehaviour freeTag;
    private readonly Box unavailableCover;
    private readonly Box claimedCover;

    public ShopDailyItem()
        : base(180, 244) => this.Add(
        Glow(172).At(0, 48),
        icon = new Image().Sized(140, 124).At(0, 48),
        nameLabel = Kit.Heading("", 22).Sized(164, 32).At(0, -26),
        countLabel = Kit.Heading("", 30).Sized(164, 40).At(0, -24),
        PriceTag,
        freeTag = Kit.Button(Tone.Gold, "common.free", OnClick).Sized(156, 64).Pin(Anchor.Bottom, 0, 14).Add(
            Kit.Badge().Pin(Anchor.TopRight, 6, 8).With(new ScaleAnim { time = 1, maxScale = 1.2f })),
        unavailableCover = Cover("shop.sold"),
        claimedCover = Cover("common.claimed"));

    /// <summary>Raised with the offer's position.</summary>
    public event Action<int>? OnDailyItemTapped;

    public int ItemPos => ItemInfo.Pos;
    /// <summary>
    /// Before the first ShowInfo this is the default value, whose Available is false, so ShopWindow
    /// ignores a tap on such a cell.
    /// </summary>
    public ItemDisplayInfo ItemInfo { get; private set; }

    public void ShowInfo(ItemDisplayInfo info)
    {
        ItemInfo = info;
        ShowRarity(info.Rare);
        icon.Sprite = info.IconSprite;
        nameLabel.Text = info.Name;
        // Name and count occupy nearly the same spot, so one of them has to be blank: a chest
        // shows its name, five cards show "x5".
        countLabel.Text = info.Name.Length > 0 ? "" : FormattableString.Invariant($"x{info.Count}");
        PriceTag.Show(info.CurrencyType, info.PriceValue);
        // Exactly one of these four conditions holds for any offer: a free one not yet taken shows
        // only freeTag, a paid one already bought only unavailableCover.
        PriceTag.Shown(info is { Available: true, IsFree: false });
        freeTag.Shown(info is { Available: true, IsFree: true });

        // Nothing was paid for the free offer, so once taken it reads as claimed rather than sold.
        unavailableCover.Shown(info is { Available: false, IsFree: false });
        claimedCover.Shown(info is { Available: false, IsFree: true });
    }

    /// <summary>
    /// Raised for taken offers too; OnDailyItemClick in ShopWindow drops those.
    /// </summary>
    public void OnTapped() => OnDailyItemTapped?.Invoke(ItemPos);

    public override void OnClick() => OnTapped();

    /// <summary>An offer as its cell shows it. One without a name shows its count.</summary>
    public readonly record struct ItemDisplayInfo(
        int Pos, int Rare, Sprite? IconSprite, string Name, int Count, bool IsFree, CurrencyType CurrencyType, int PriceValue,
        bool Available);
}
