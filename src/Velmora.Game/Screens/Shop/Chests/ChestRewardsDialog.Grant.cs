using static Velmora.UserAchievementData;

namespace Velmora;

public sealed partial class ChestRewardsDialog
{
    /// <summary>Books everything that the chest gives before any of it is shown, so that leaving early loses nothing.</summary>
    public static ChestRewardsDialog? GetRewardAndShow(int chestId, int chestPrice = 0, Action? moreChestAction = null)
    {
        var chest = MetaManager.cardChestMetas[chestId];
        var rankLevel = UserData.RankLevel;
        var rolled = chest.IsSpecificRewards
            ? chest.CalculateSpecificCardRewards()
            : chest.CalculateClassDrivenCardRewards(rankLevel);
        var cards = rolled.ConvertAll(card => UIHelper.GrantCards(card.Id, card.Count));

        var content = chest.IsSpecificRewards ? default : chest.ClassDriveContent[rankLevel];
        var (coins, diamonds) = (Math.Max(0, content.Coins), Math.Max(0, content.Diamonds));
        if (coins > 0)
        {
            UserData.Coin += coins;
        }

        if (diamonds > 0)
        {
            UserData.Diamond += diamonds;
        }

        AddAchievementRecord(AchievementType.OpenChestQualityCount, chest.Quality, 1);
        AddAchievementRecord(AchievementType.OpenChestIdCount, chestId, 1);
        UserQuestData.AddQuestCurrentValueViaType(QuestType.OpenChest, chestId, 1);
        return Show(new DialogParam(chestId, cards, coins, diamonds, chestPrice, moreChestAction));
    }

    /// <summary>What a further chest costs, straight after one was bought at the full price.</summary>
    public static int BuyAgainPrice(int chestPrice) =>
        (int)MathF.Round(chestPrice * MetaManager.ConstantFloat(BuyChestDiscountKey));

    /// <summary>What a chest gave. Buying again is offered with a price above 0 and an action.</summary>
    public readonly record struct DialogParam(
        int ChestId, List<CardRewardItem.ItemInfo> CardInfos, int Coins, int Diamonds, int ChestPrice, Action? MoreChestAction);
}
