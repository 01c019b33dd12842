using static Velmora.Metas.ItemMeta;

namespace Velmora.Tests.Screens.Shop;

/// <summary>The steps that a visit to the shop is made of.</summary>
internal static class Shopper
{
    /// <summary>All that a purchase can change.</summary>
    public static (int Coins, int Diamonds, int Pieces) Holdings =>
        (UserData.Coin, UserData.Diamond, UserCardData.GetCopiesData().Values.Sum());

    public static int ChestsOpened(int chestId) =>
        UserAchievementData.GetAchievementValue(UserAchievementData.AchievementType.OpenChestIdCount, chestId);

    /// <summary>Draws the day's offers until the one at a position is of the wanted kind.</summary>
    public static ItemInfo Stock(int pos, ItemType type, int? id = null)
    {
        do
        {
            UserShopData.RefreshDailyInfo();
        }
        while (UserShopData.DailyItemsInfo[pos] is var offer && (offer.Type != type || offer.Id != (id ?? offer.Id)));

        return UserShopData.DailyItemsInfo[pos];
    }

    extension(Driver game)
    {
        public void ToShop(int coins, int diamonds)
        {
            game.ToMenu();
            (UserData.Coin, UserData.Diamond) = (coins, diamonds);
            game.Tap("ShopTab");
            game.Wait(1);
        }

        public void Confirm(string currency) => game.Answer($"Do you want to spend {currency} to buy?");
    }
}
