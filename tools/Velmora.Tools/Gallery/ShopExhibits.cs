/*
 * Lists states of the shop as exhibits, each reached by a short script that runs in the menu. Shop
 * pages are opened by an event, after an optional change to the player's shop data. Chest dialogs
 * are opened by direct calls, and the scenes of a chest being opened are timed from the call that
 * gets the reward.
 */
using static Velmora.CardChestDialog;
using static Velmora.Tools.Exhibit;

namespace Velmora.Tools;

/// <summary>The shop page and the chests.</summary>
internal static class ShopExhibits
{
    private const int LegendChest = 1004;
    private const int CrystalChest = 1103;
    private const int RoyalChest = 1104;
    private const int CardChest = 1201;
    private const int SupportChest = 1202;

    public static IEnumerable<Exhibit> All =>
    [
        Page("daily", ShopWindow.ShopGroupIndex.DailyItems),
        Page("chests", ShopWindow.ShopGroupIndex.RoyalChests),
        Page("coins", ShopWindow.ShopGroupIndex.Coins),
        Page("daily-taken", ShopWindow.ShopGroupIndex.DailyItems, () =>
        {
            UserShopData.RefreshDailyInfo();
            UserShopData.UpdateRefreshTime();
            UserShopData.BoughtDailyItem(0);
            UserShopData.BoughtDailyItem(4);
        }),
        Page("emoji-owned", ShopWindow.ShopGroupIndex.PremiumEmotion, () => UserShopData.AddPremiumEmoji(1)),
        InMenu("CardChestDialog-buy", _ => Show(CrystalChest, MainAction.Buy, cost: 320)),
        InMenu("CardChestDialog-ad", _ => Show(SupportChest, MainAction.AdvOpen)),
        InMenu("CardChestDialog-fixed", _ => Show(LegendChest, MainAction.Open)),
        InMenu("CardChestDialog-contents", game =>
        {
            Show(LegendChest, MainAction.Ok);
            // No wait is needed before this, as a tap by name waits until its target stands still.
            game.Tap("ChestContents");
        }),
        Opening("shaking", CrystalChest, seconds: 1),
        Opening("burst", CrystalChest, seconds: 2.8),
        Opening("card", CrystalChest, seconds: 4.4),
        Opening("legend", LegendChest, seconds: 4.4),
        Opening("all", RoyalChest, seconds: 4.4, "ShowAll"),
        Opening("all-few", CardChest, seconds: 4.4, "ShowAll"),
        Opening("all-two", SupportChest, seconds: 4.4, "ShowAll"),
    ];

    /// <summary>
    /// The preparation runs before the event, so that the page opens on data that is already
    /// changed.
    /// </summary>
    private static Exhibit Page(string state, ShopWindow.ShopGroupIndex group, Action? prepare = null) =>
        InMenu($"ShopWindow-{state}", game =>
        {
            prepare?.Invoke();
            EventManager.Instance.Emit(ShowShopUIEvent.Create(group, center: true));
        });

    /// <summary>
    /// The moment shown is the wait plus the settling time: "card" comes about 4.4 + 0.6 = 5
    /// seconds after the call. A tap adds another 0.4 seconds for its effect to play.
    /// </summary>
    private static Exhibit Opening(string moment, int chestId, double seconds, string? tap = null) =>
        InMenu($"ChestRewardsDialog-{moment}", game =>
        {
            ChestRewardsDialog.GetRewardAndShow(chestId, chestId == RoyalChest ? 700 : 0, () => { });
            game.Wait(seconds);
            if (tap != null)
            {
                game.Tap(tap);
                game.Wait(0.4);
            }
        }, settleSeconds: 0.6);
}
