/*
 * Turns the day's offers into cells and carries out what a tap on one starts. Currency is claimed
 * at once, a chest first opens its dialog, and cards go straight to the purchase. The offers can
 * be redrawn while a dialog is open, so the code holds on to the list it began with and checks it
 * through IsStillOffered before it gives or charges anything. A purchase marks the slot as bought
 * before it hands over the goods.
 */
using static Velmora.Metas.ItemMeta;

namespace Velmora;

public sealed partial class ShopWindow
{
    private const int LegendChestId = 1004;

    /// <summary>
    /// Only cards and the legend chest have a price, which is per piece: five cards at 20 each cost
    /// 100. Any other offer comes out at 0 diamonds.
    /// </summary>
    private static ShopDailyItem.ItemDisplayInfo Describe(ItemInfo offer, int pos)
    {
        var rare = GetRare(offer);
        var (currency, unitPrice) = offer switch
        {
            { Type: ItemType.RandomCard } => MetaManager.ShopPrice(FormattableString.Invariant($"rare{rare}Price")),
            { Type: ItemType.Chest, Id: LegendChestId } => MetaManager.ShopPrice("legendBoxPrice"),
            _ => (CurrencyType.Diamond, 0),
        };
        var icon = offer switch
        {
            { Type: ItemType.RandomCard } => CommonAssets.Instance.GetCardIcon(offer.Id),
            { Type: ItemType.Chest } => ChestLook.Icon(offer.Id),
            { Type: ItemType.Currency, Id: (int)CurrencyType.Diamond } => CommonAssets.Instance.GetDiamondsIconViaSerialId(1),
            { Type: ItemType.Currency } => CommonAssets.Instance.GetCoinsIconViaSerialId(1),
            _ => null,
        };
        var name = offer.Type == ItemType.Chest ? ChestLook.Name(offer.Id) : "";
        // The free slot still gets its computed price; the cell hides it because IsFree is set.
        var (isFree, available) = (pos == UserShopData.FreeItemIndex, UserShopData.DailyItemAvailable(pos));
        return new(pos, rare, icon, name, offer.Count, isFree, currency, unitPrice * offer.Count, available);
    }

    /// <summary>Midnight can draw new offers while a dialog waits for its answer; what was agreed to is then gone.</summary>
    private static bool IsStillOffered(List<ItemInfo> offers, int pos)
    {
        // Runs first, so that a day that has just ended replaces the offers before they are
        // compared.
        CheckDailyUpdate();
        // Compares references, not contents: it relies on a redraw putting a new list in place
        // instead of refilling the old one.
        if (offers != UserShopData.DailyItemsInfo)
        {
            CommonTip.Show(Kit.Text("shop.expired"));
            return false;
        }

        return UserShopData.DailyItemAvailable(pos);
    }

    private void UpdateDailyItems(IReadOnlyList<ItemInfo> offers)
    {
        // Every cell takes the offer at its own position, so there must be at least as many offers
        // as cells.
        foreach (var (pos, cell) in dailyItems.Index())
        {
            cell.ShowInfo(Describe(offers[pos], pos));
        }
    }

    private void OnDailyItemClick(int pos)
    {
        var shown = dailyItems[pos].ItemInfo;
        if (!shown.Available)
        {
            return;
        }

        // The callback below keeps this list, so the chest taken later is the one that was tapped
        // or none.
        var offers = UserShopData.DailyItemsInfo;
        var offer = offers[pos];
        switch (offer.Type)
        {
            case ItemType.Currency:
                UIHelper.ClaimCurrency((CurrencyType)offer.Id, offer.Count, dailyItems[pos].Node);
                UserShopData.BoughtDailyItem(pos);
                break;
            case ItemType.Chest:
                var action = shown.IsFree ? CardChestDialog.MainAction.Open : CardChestDialog.MainAction.Buy;
                CardChestDialog.Show(offer.Id, action, () => TakeDailyChest(offers, shown), shown.PriceValue);
                break;
            case ItemType.RandomCard:
                TryBuyDailyItem(pos, shown.PriceValue).Forget();
                break;
        }
    }

    private void TakeDailyChest(List<ItemInfo> offers, ShopDailyItem.ItemDisplayInfo shown)
    {
        if (!IsStillOffered(offers, shown.Pos))
        {
            return;
        }

        if (shown.IsFree)
        {
            ChestRewardsDialog.GetRewardAndShow(offers[shown.Pos].Id);
            UserShopData.BoughtDailyItem(shown.Pos);
        }
        else
        {
            TryBuyDailyItem(shown.Pos, shown.PriceValue).Forget();
        }
    }

    private async Task TryBuyDailyItem(int pos, int price)
    {
        var offers = UserShopData.DailyItemsInfo;
        // Read before the wait, since the cell may show another offer by the time the player
        // answers.
        var currency = dailyItems[pos].ItemInfo.CurrencyType;
        // The order matters: each test runs only if the one before it passed, so the currency is
        // spent last and never for an offer that has expired or is already taken.
        if (!await UIHelper.ConfirmPurchase(currency) || !IsStillOffered(offers, pos)
            || !UIHelper.TrySpendCurrency(currency, price))
        {
            return;
        }

        UserShopData.BoughtDailyItem(pos);
        var offer = offers[pos];
        if (offer.Type == ItemType.RandomCard)
        {
            UIHelper.ClaimCards(offer.Id, offer.Count, showDialog: true);
        }
        else
        {
            GetAndShowChest(offer.Id, 0);
        }
    }

    /// <summary>
    /// The work is handed to WatchAd as a callback. The button is updated last, when the new
    /// refresh time is already stored.
    /// </summary>
    private Task OnRefreshClick() => UIHelper.WatchAd("ad_view_shop", () =>
    {
        UserShopData.RefreshDailyInfo();
        UserShopData.UpdateRefreshTime();
        UpdateAdRefreshBtn();
    });
}
