/*
 * Shows one chest of the fixed stock and reports a tap by passing itself to ShopWindow, which
 * opens the chest's dialog. The price comes from the shop key, the rarity and the look from the
 * chest id. The name is the one part that depends on the language, so the cell listens for
 * language changes while it is enabled.
 */
namespace Velmora;

/// <summary>A chest that is always on sale.</summary>
public sealed class ShopRoyalChestItem : ShopCell
{
    private readonly Label chestName;
    private readonly Image chestIcon;

    public ShopRoyalChestItem()
        : base(276, 292) => this.Add(
        Kit.Rays(264, Color.White.WithAlpha(0.7f)).At(0, 12),
        Glow(240).At(0, 12),
        chestIcon = new Image().Sized(188, 169).At(0, 14),
        new Particles(Content.Sprite("ui/sparkle")) { Count = 5, Lifetime = 2.5f, Reach = 128, ParticleSize = 28 }.At(0, 16),
        chestName = Kit.Heading("", 28).Sized(224, 40).At(0, 114),
        PriceTag);

    public event Action<ShopRoyalChestItem>? OnChestItemClickEvent;

    public int ChestId { get; private set; }
    public CurrencyType Currency { get; private set; }
    public int Price { get; private set; }

    /// <summary>
    /// The chest id has to exist in cardChestMetas, and the shop key has to name that chest's
    /// price.
    /// </summary>
    public void ShowInfo(int chestId, string shopKey)
    {
        ChestId = chestId;
        (Currency, Price) = MetaManager.ShopPrice(shopKey);
        ShowRarity(MetaManager.cardChestMetas[chestId].Quality);
        (chestName.Text, chestIcon.Sprite) = (ChestLook.Name(chestId), ChestLook.Icon(chestId));
        PriceTag.Show(Currency, Price);
    }

    public override void OnClick()
    {
        if (ChestId > 0)
        {
            OnChestItemClickEvent?.Invoke(this);
        }
    }

    protected override void OnEnable() => LanguageManager.LanguageChangeEvent += ShowName;

    /// <summary>
    /// The event is static and outlives the cell, so without this it would go on calling a disabled
    /// one.
    /// </summary>
    protected override void OnDisable() => LanguageManager.LanguageChangeEvent -= ShowName;

    /// <summary>
    /// A language change can come before ShowInfo; with no chest yet there is no name to look up.
    /// </summary>
    private void ShowName() => chestName.Text = ChestId > 0 ? ChestLook.Name(ChestId) : "";
}
