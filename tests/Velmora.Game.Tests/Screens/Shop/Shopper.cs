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

        public void Pick(string cell)
        {
            game.ScrollTo(Scene.Root.Find(cell)!);
            game.Tap(cell);
        }

        /// <summary>Presses a button of a message, and waits until what it set off has happened.</summary>
        public void Answer(string message, string button = "Ok")
        {
            game.Until($"\"{message}\"");
            game.Tap(button);
            game.Wait(0.5);
        }

        public void Confirm(string currency) => game.Answer($"Do you want to spend {currency} to buy?");

        /// <summary>Two taps on a button, the given time apart. With 0 they come as fast as the game takes them.</summary>
        public void DoubleTap(string button, double gap)
        {
            game.Wait(0.5);
            var point = Scene.Root.FindAllBelow<ButtonBehaviour>().Last(found => found.Node.Name == button).Node.WorldRect.Center;
            Input.QueueDown(point);
            Input.QueueUp(point);
            game.Wait(gap);
            game.Tap(point);
            game.Wait(0.5);
        }

        public void PassMidnight()
        {
            game.Host.UtcNow = new DateTimeOffset(game.Host.UtcNow.Date.AddDays(1), TimeSpan.Zero);
            game.Wait(0.6);
        }

        public void SkipToChestsEnd()
        {
            game.Until("Ok");
            if (game.Sees("ShowAll"))
            {
                game.Tap("ShowAll");
            }
            else
            {
                game.Tap("Ok");
            }
        }

        public void LeaveChest(string button = "Ok")
        {
            var opening = ChestRewardsDialog.Instance!;
            game.Tap(button);
            game.Until(() => !opening.IsOpen);
            game.Step();
        }
    }
}
