/*
 * Displays one battlefield and keeps a snapshot of its id, ownership and price for whoever handles
 * the tap. Show takes the snapshot and fills the visuals from it; a tap then passes the tile
 * itself to OnItemTapped, whose handler reads these properties. Call Show again after a purchase,
 * or Owned and the price stay as they were.
 */
namespace Velmora;

/// <summary>A battlefield's tile, with its price until it is owned.</summary>
public sealed class BattlefieldItem : PooledObject
{
    public const float Width = 188;
    public const float Height = 228;

    private readonly Image skinImage;
    private readonly Label skinName;
    private readonly Box price;
    /// <summary>
    /// The order matters: Show picks the sprite by index, 0 for the diamond and 1 for the coin.
    /// </summary>
    private readonly ImageSpriteSwitcher priceIconSwitcher = new(Content.Sprite("icon/diamond"), Content.Sprite("icon/coin"));
    private readonly Label skinPrice;
    private readonly Image inUseMark;

    public BattlefieldItem() => Kit.Tappable(Kit.DarkPanel(), OnSkinTapped).With(this).Sized(Width, Height).Add(
        skinImage = new Image().Sized(164).At(0, 20),
        skinName = Kit.Heading("", 24).Sized(172, 36).At(0, -82),
        price = Kit.Pill().Sized(128, 40).At(0, -36).Add(
            new Row(4).Add(new Image().Sized(32).With(priceIconSwitcher), skinPrice = Kit.Heading("", 24))),
        inUseMark = Kit.Icon("check", 56).At(68, 88).Hidden());

    public event Action<BattlefieldItem>? OnItemTapped;

    public int BattlefieldId { get; private set; }
    public bool Owned { get; private set; }
    public CurrencyType PriceType { get; private set; }
    public int PriceValue { get; private set; }

    public void Show(int id)
    {
        // One id is looked up in two tables: the first gives the price, the second the name and
        // the icon.
        var (battlefield, item) = (MetaManager.BattlefieldMetas[id], MetaManager.itemMetas[id]);
        (BattlefieldId, Owned) = (id, UserBattlefieldData.HasBattlefield(id));
        (PriceType, PriceValue) = (battlefield.PriceType, battlefield.PriceValue);
        skinName.Text = MultiLanguageMeta.TryGetText(item.ml_name);
        priceIconSwitcher.SwitchToSprite(PriceType == CurrencyType.Diamond ? 0 : 1);
        skinPrice.Text = Kit.Number(PriceValue);
        price.Shown(!Owned);
        skinImage.Sprite = CommonAssets.Instance.GetBattlefieldIcon(item.IconAssetKey);
    }

    /// <summary>
    /// Show leaves the mark alone, so it has to be set separately after each change of the current
    /// battlefield.
    /// </summary>
    public void MarkInUse(bool inUse) => inUseMark.Shown(inUse);

    public void OnSkinTapped() => OnItemTapped?.Invoke(this);
}
