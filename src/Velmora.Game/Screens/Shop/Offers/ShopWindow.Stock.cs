namespace Velmora;

// What is always on sale: the royal chests, the emoji and the coin packs.
public sealed partial class ShopWindow
{
    private static readonly OrderedDictionary<int, string> royalChestIdKey = new()
    {
        [1101] = "goldBoxPrice",
        [1102] = "platinumBoxPrice",
        [1103] = "diamondBoxPrice",
        [1104] = "kingBoxPrice",
    };

    private static readonly int[] coinsSerialId = [1, 2, 3];

    /// <summary>The diamonds that the shop asks for a chest, or null for one that it does not sell.</summary>
    public static int? ChestPrice(int chestId) => chestId == LegendChestId ? MetaManager.ShopPrice("legendBoxPrice").Amount
        : royalChestIdKey.TryGetValue(chestId, out var key) ? MetaManager.ShopPrice(key).Amount : null;

    /// <summary>The fewest diamonds that the shop asks for a coin, in its largest pack.</summary>
    public static double DiamondsPerCoin => coinsSerialId.Select(CoinPack).Min(pack => (double)pack.Price / pack.Amount);

    /// <summary>The coins of a pack and its price in diamonds.</summary>
    internal static (int Amount, int Price) CoinPack(int serialId) =>
        TableValue.Pair(MetaManager.metaShop[FormattableString.Invariant($"coin{serialId}")]);

    private static void OnRoyalChestClick(ShopRoyalChestItem cell) => CardChestDialog.Show(
        cell.ChestId, CardChestDialog.MainAction.Buy, () => BuyChest(cell.ChestId, cell.Price, charge: cell.Price), cell.Price);

    private static void BuyChest(int chestId, int priceValue, int charge)
    {
        if (UIHelper.TrySpendCurrency(CurrencyType.Diamond, charge))
        {
            GetAndShowChest(chestId, priceValue);
        }
    }

    /// <summary>The reduction is always taken from the full price, so it does not add up over further chests.</summary>
    private static void GetAndShowChest(int chestId, int priceValue) => ChestRewardsDialog.GetRewardAndShow(
        chestId, priceValue, () => BuyChest(chestId, priceValue, ChestRewardsDialog.BuyAgainPrice(priceValue)));

    private static async Task OnEmojiItemClick(ShopEmojiItem cell)
    {
        bool IsForSale() => !UserShopData.HasPremiumEmoji(cell.EmojiId);

        var confirmed = IsForSale() && await UIHelper.ConfirmPurchase(cell.Currency);
        if (confirmed && IsForSale() && UIHelper.TrySpendCurrency(cell.Currency, cell.Price))
        {
            UserShopData.AddPremiumEmoji(cell.EmojiId);
        }
    }

    private static async Task OnCoinsItemClick(ShopCoinsItem cell)
    {
        if (await UIHelper.ConfirmPurchase(CurrencyType.Diamond) && UIHelper.TrySpendCurrency(CurrencyType.Diamond, cell.Price))
        {
            UIHelper.ClaimCurrency(CurrencyType.Coin, cell.Amount, cell.Node);
        }
    }

    private void InitRoyalChestItems()
    {
        foreach (var (cell, (chestId, shopKey)) in chestItems.Zip(royalChestIdKey))
        {
            cell.ShowInfo(chestId, shopKey);
            cell.OnChestItemClickEvent += OnRoyalChestClick;
        }
    }

    private void UpdatePremium()
    {
        foreach (var (index, cell) in emojiItems.Index())
        {
            cell.ShowInfo(index + 1);
        }
    }

    private void InitCoins()
    {
        foreach (var (cell, serialId) in coinsItems.Zip(coinsSerialId))
        {
            cell.ShowInfo(serialId);
            cell.OnCoinsItemClickEvent += tapped => OnCoinsItemClick(tapped).Forget();
        }
    }
}
