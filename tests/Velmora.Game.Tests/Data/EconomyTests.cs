using static Velmora.Metas.ItemMeta;

namespace Velmora.Tests.Data;

public sealed class EconomyTests
{
    private const int Diamond = (int)CurrencyType.Diamond;
    private const int Coin = (int)CurrencyType.Coin;

    /// <summary>Coins buy only cards and battlefields, so every loop would have to start and end with diamonds.</summary>
    [Fact]
    public void NoPurchasePaysBackItsDiamondsEvenWithFlawlessPlay() => FreshGame.Play(game =>
    {
        const int FarWave = 60;
        game.UntilLoaded();
        var (mirrorCurrency, mirrorPrize) = MetaManager.ConstantPrice("MirrorReward");
        var coopChests = UserBattleData.CoopMaxTimes * GameConstance.CoopGetCardsCount(FarWave)
            / MetaManager.ConstantInt(HomeWindow.CardChestMaxKey);
        (string Name, (CurrencyType Currency, int Amount) Price, int Diamonds)[] purchases =
        [
            Ticket("RandomArenaCost", MetaManager.ArenaRewardMetas.Values.Sum(win => MostDiamonds(win.RewardItem))),
            Ticket("MirrorCost", mirrorCurrency == CurrencyType.Diamond ? mirrorPrize : 0),
            Ticket("CoopResetCost", coopChests * MostDiamonds(HomeWindow.CardChestId)),
            Chest("legendBoxPrice", 1004),
            Chest("goldBoxPrice", 1101),
            Chest("platinumBoxPrice", 1102),
            Chest("diamondBoxPrice", 1103),
            Chest("kingBoxPrice", 1104),
        ];

        Assert.DoesNotContain(purchases, buy =>
            buy.Diamonds > 0 && (buy.Price.Currency != CurrencyType.Diamond || buy.Diamonds >= buy.Price.Amount));

        static (string, (CurrencyType, int), int) Ticket(string key, int diamonds) =>
            (key, MetaManager.ConstantPrice(key), diamonds);

        static (string, (CurrencyType, int), int) Chest(string key, int id)
        {
            var (currency, price) = MetaManager.ShopPrice(key);
            return (key, (currency, ChestRewardsDialog.BuyAgainPrice(price)), MostDiamonds(id));
        }
    });

    /// <summary>A modest hour without ads: two Co-op runs, and three duels won of six with one defeat among the wins.</summary>
    [Fact]
    public void AFirstHourAffordsSeveralUpgradesAndAnArenaEntry() => FreshGame.Play(game =>
    {
        const int Duels = 6, Wins = 3, Runs = 2, Wave = 20;
        game.UntilLoaded();
        var bestTrophies = Wins * MetaManager.ConstantInts("WinTrophy")[0] - MetaManager.ConstantInts("LoseTrophy")[1];
        var chests = (UserData.CardPiece + Runs * GameConstance.CoopGetCardsCount(Wave))
            / MetaManager.ConstantInt(HomeWindow.CardChestMaxKey);
        var chest = MetaManager.cardChestMetas[HomeWindow.CardChestId].ClassDriveContent[1];
        var done = new Dictionary<QuestType, int>
        {
            [QuestType.PlayAnyMode] = Duels + Runs,
            [QuestType.PlayPvPMode] = Duels,
            [QuestType.WinPvPMode] = Wins,
            [QuestType.PlayCoopMode] = Runs,
            [QuestType.PassCoopWave] = Wave,
            [QuestType.OpenChest] = chests,
        };
        var rewards = MetaManager.questMetas.Values.Where(quest => done.GetValueOrDefault(quest.Type) >= quest.Count)
            .SelectMany(quest => quest.Rewards)
            .Concat(MetaManager.rankRewardMetas.Values.Where(step => step.Rank <= bestTrophies)
                .Select(step => step.NormalReward).OfType<ItemInfo>())
            .ToLookup(reward => reward.Id, reward => reward.Count);
        var diamonds = rewards[Diamond].Sum() + chests * chest.Diamonds
            + MetaManager.ConstantInts("QuestDailyRewardDiamond").Min();
        var coins = rewards[Coin].Sum() + chests * chest.Coins + Wins * MetaManager.ConstantInt("WinCoin");

        Assert.True(diamonds >= MetaManager.ConstantPrice("RandomArenaCost").Amount, $"Only {diamonds} diamonds.");

        // Even if all the common pieces fall to a single new card, it rises three levels.
        int[] levels = [1, 2, 3];
        Assert.True(coins >= levels.Sum(level => CardUpgradeMeta.GetCost(1, level)), $"Only {coins} coins.");
        Assert.True(chests * chest.WhiteCardCount >= levels.Sum(level => CardUpgradeMeta.GetRequireAmount(1, level)));
    });

    /// <summary>
    /// A run drafted as a player drafts wins about a third of its battles (see the battle docs). At a little less, the
    /// rewards that it reaches before its last defeat are worth its entry, as the shop prices them.
    /// </summary>
    [Fact]
    public void AnArenaRunThatWinsLessThanAThirdReturnsItsEntry() => FreshGame.Play(game =>
    {
        const double WinRate = 0.3;
        game.UntilLoaded();
        int defeats = MetaManager.ConstantInt("MaxDefeatTimes");

        // The chance of exactly some wins before the last defeat, and from it the chance of reaching a count of wins.
        double Exactly(int wins) => Choose(wins + defeats - 1, wins) * Math.Pow(WinRate, wins) * Math.Pow(1 - WinRate, defeats);
        double Reaches(int wins) => 1 - Enumerable.Range(0, wins).Sum(Exactly);
        var worth = MetaManager.ArenaRewardMetas.Values.Sum(reward => Reaches(reward.WinTimes) * ArenaRun.Diamonds(reward.RewardItem));

        Assert.True(worth >= MetaManager.ConstantPrice("RandomArenaCost").Amount, $"A run is worth {worth:F1} diamonds.");

        static double Choose(int n, int k) => Enumerable.Range(1, k).Aggregate(1.0, (product, i) => product * (n - k + i) / i);
    });

    private static int MostDiamonds(ItemInfo reward) =>
        reward.Type == ItemType.Chest ? MostDiamonds(reward.Id) : reward.Id == Diamond ? reward.Count : 0;

    private static int MostDiamonds(int chestId) =>
        MetaManager.cardChestMetas[chestId].ClassDriveContent.Values.Select(content => content.Diamonds).DefaultIfEmpty().Max();
}
