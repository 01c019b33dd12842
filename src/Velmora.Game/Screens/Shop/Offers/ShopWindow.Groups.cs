namespace Velmora;

public sealed partial class ShopWindow
{
    /// <summary>The groups of the shop page.</summary>
    public enum ShopGroupIndex
    {
        DailyItems = 1,
        RoyalChests = 2,
        PremiumEmotion = 5,
        Coins = 6,
    }
}
