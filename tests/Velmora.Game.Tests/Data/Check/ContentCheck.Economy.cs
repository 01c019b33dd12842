/*
 * Checks the economy tables of a loaded game: items, battlefields, ranks, rewards, quests,
 * constants and shop offers. The group methods pass their rules to Each, Ids, Keys or At, which
 * name the place that a failed Require is reported under. Small helpers such as Item, Reward and
 * Offer call Require without naming a place, so they must run inside one of those four. The rules
 * read the static MetaManager and CommonAssets, so the tables must be loaded first.
 */
using static Velmora.Metas.ItemMeta;

namespace Velmora.Tests.Data;

internal sealed partial class ContentCheck
{
    /// <summary>
    /// Constants demands exactly these values, so a change to one of them in the table must be made
    /// here too.
    /// </summary>
    private static readonly Dictionary<string, int> FixedConstants = new()
    {
        ["MaxLevel"] = 15,
        ["Rare1InitiClass"] = 1,
        ["Rare2InitiClass"] = 3,
        ["Rare3InitiClass"] = 5,
        ["Rare4InitiClass"] = 7,
        ["CardSetNum"] = 3,
        ["RandomCardClass"] = 7,
        ["CardBoxNeed"] = 40,
    };

    private void Items()
    {
        Each(MetaAsset.Item, MetaManager.itemMetas, item =>
        {
            Text(item.ml_name);
            var art = CommonAssets.Instance;
            // A chest needs two pictures, one for each form of GetChestIcon. Unlisted types pass
            // here and are left to the next rule.
            Require(
                item.Type switch
                {
                    ItemType.Currency => art.GetCurrencyIcon(item.id) != null,
                    ItemType.Chest => art.GetChestIcon(item.IconAssetKey) != null
                        && art.GetChestIcon(item.IconAssetKey, true) != null,
                    ItemType.Battlefield => art.GetBattlefieldIcon(item.IconAssetKey) != null,
                    _ => true,
                },
                "has no picture");
            // An item must lead to a row in the table of its type. The last digit of a random
            // card's id is its rarity, so 4003 asks for rarity 3. The last arm holds for
            // currencies alone, so an item of an unlisted type is reported here.
            Require(
                item.Type switch
                {
                    ItemType.Chest => MetaManager.cardChestMetas.ContainsKey(item.id),
                    ItemType.Battlefield => MetaManager.BattlefieldMetas.ContainsKey(item.id),
                    ItemType.RandomCard => Rarities.Contains(item.id % 10),
                    _ => item.Type == ItemType.Currency,
                },
                "stands for nothing");
        });
        // Each visits only the rows that exist, so a missing 2001 has to be looked for by name.
        At(MetaAsset.Battlefield, () => Require(MetaManager.BattlefieldMetas.ContainsKey(2001), "needs the row 2001"));
        Each(MetaAsset.Battlefield, MetaManager.BattlefieldMetas, field =>
        {
            // This is the reverse of the rule in Items above: there an item needs its battlefield
            // row, here the row needs its item.
            Item(field.id, ItemType.Battlefield);
            // Only 2001 may go without a valid price.
            Require(field.id == 2001 || IsPrice((field.PriceType, field.PriceValue)), "has no price");
            foreach (var part in (string[])["pvp_self", "pvp_rival", "coop"])
            {
                Require(Content.HasArt($"battlefields/{field.AssetKey}_{part}"), $"has no {part} background");
            }
        });
    }

    private void Ladder()
    {
        Ids(MetaAsset.RankLevel, MetaManager.rankLevelMetas, Enumerable.Range(1, 20));
        Each(MetaAsset.RankLevel, MetaManager.rankLevelMetas, level =>
        {
            Require(level.Level == level.id, "the id is not the level");
            // The row below is found by id, not by file order. Row 1 finds none, so its rank must
            // be 0, and a later row must stand strictly above its neighbour.
            var below = MetaManager.rankLevelMetas.GetValueOrDefault(level.id - 1);
            Require(below is null ? level.Rank == 0 : level.Rank > below.Rank, "must rise from 0");
            Require(CommonAssets.Instance.GetRankIcon(level.Level) != null, "has no picture");
        });

        // The closure carries this from row to row, so the steps are compared in table order, and
        // the first must be above 0.
        var previous = 0;
        Each(MetaAsset.RankReward, MetaManager.rankRewardMetas, step =>
        {
            Require(step.Rank > previous && step.Rank <= RankLevelMeta.MaxRank, "must rise, up to the top class");
            // It moves on even after a failed step, as Require does not throw: ranks 50, 40, 45
            // report only the 40.
            previous = step.Rank;
            // A step may lack either reward, since OfType drops nulls.
            foreach (var reward in new[] { step.NormalReward, step.VipReward }.OfType<ItemInfo>())
            {
                Reward(reward.Id, reward.Count, ItemType.Currency, ItemType.Chest, ItemType.Battlefield);
            }
        });
    }

    private void Rewards()
    {
        Ids(MetaAsset.LoginReward, MetaManager.loginRewardMetas, Enumerable.Range(1, 7));
        Each(MetaAsset.LoginReward, MetaManager.loginRewardMetas, day =>
            Reward(day.RewardId, day.RewardCount, ItemType.Currency, ItemType.Chest));
        // The table must have one row for each win up to MaxWinTimes, so the constant and the
        // table have to change together.
        Ids(MetaAsset.ArenaReward, MetaManager.ArenaRewardMetas, Enumerable.Range(1, MetaManager.ConstantInt("MaxWinTimes")));
        Each(MetaAsset.ArenaReward, MetaManager.ArenaRewardMetas, win =>
            Reward(win.RewardItem.Id, win.RewardItem.Count, ItemType.Currency, ItemType.Chest));
        Each(MetaAsset.Quest, MetaManager.questMetas, quest =>
        {
            Array.ForEach([quest.ml_name, quest.ml_desc], Text);
            // None is a named member that IsDefined would accept, so it is refused separately.
            // IsDefined then catches numbers that have no name.
            Require(quest.Count > 0 && quest.Type != QuestType.None && Enum.IsDefined(quest.Type), "counts nothing");
            // The param is a chest id or a card id for the types that use one. Elsewhere it must
            // be 0.
            Require(
                quest.Type switch
                {
                    QuestType.OpenChest => MetaManager.cardChestMetas.ContainsKey(quest.ParamAsInt),
                    QuestType.UseCardBattle or QuestType.MergeAnyCardStar =>
                        MetaManager.cardBaseMetas.ContainsKey(quest.ParamAsInt),
                    _ => quest.ParamAsInt == 0,
                },
                "nothing advances a quest with this param");
            // All is true for an empty list, so the count is tested as well.
            Require(quest.Rewards.Count > 0 && quest.Rewards.All(pay => pay.Id is 1 or 2), "must pay diamonds or coins");
        });
    }

    private void Constants()
    {
        foreach (var (key, value) in FixedConstants)
        {
            // The keys go in one at a time because the message carries the value of its own key.
            Keys(MetaAsset.Constant, [key], $"must be {value}", _ => MetaManager.ConstantInt(key) == value);
        }

        Keys(
            MetaAsset.Constant,
            [
                "MaxDefeatTimes", "QuestDailyRewardCard",
                "WinCoin", "FireWinTrophy", "FireWinCoin", "FireWinDiamond", "StreakTrophy",
            ],
            "must be above 0",
            key => MetaManager.ConstantInt(key) > 0);
        Keys(MetaAsset.Constant, ["MirrorReward"], "is no price", key => IsPrice(MetaManager.ConstantPrice(key)));
        Keys(MetaAsset.Constant, ["RandomArenaCost", "MirrorCost", "CoopResetCost"], "is no diamond price", key =>
            InDiamonds(MetaManager.ConstantPrice(key)));
        // Min throws on an empty list, and At turns that into a problem of the key.
        Keys(MetaAsset.Constant, ["QuestDailyRewardCoin", "QuestDailyRewardDiamond"], "pays nothing", key =>
            MetaManager.ConstantInts(key).Min() > 0);
        // The pattern takes exactly two numbers, the first above 0 and strictly below the second,
        // so equal ends fail.
        Keys(MetaAsset.Constant, ["WinTrophy", "LoseTrophy"], "is no range", key =>
            MetaManager.ConstantInts(key) is [> 0 and var low, var high] && low < high);
        Keys(MetaAsset.Constant, ["ShopBoxContiBuyCoe"], "is no discount", key => MetaManager.ConstantFloat(key) is > 0 and <= 1);
    }

    private void Shop()
    {
        foreach (var slot in Enumerable.Range(1, ShopMeta.DailySlotCount))
        {
            // The whole pool shares one place, so an entry that throws ends the check of its slot,
            // while the other slots are still checked.
            At($"shop slot {slot}", () => Array.ForEach(ShopMeta.Pool(slot), entry => Offer(slot, entry)));
        }

        // Lists and ranges are both split into their numbers, so 5-8 is judged by its 5.
        Keys(MetaAsset.Shop, Rarities.Select(rare => $"rare{rare}Num"), "gives no pieces", key =>
            Numbers(key, ',', '-').Min() > 0);
        Keys(MetaAsset.Shop, ["coin1", "coin2", "coin3"], "is not coins:diamonds", key => Numbers(key, ':') is [> 0, > 0]);
        Keys(
            MetaAsset.Shop,
            [.. Rarities.Select(rare => $"rare{rare}Price"), "legendBoxPrice", "premiumEmo"],
            "is no price",
            key => IsPrice(MetaManager.ShopPrice(key)));

        // Buying a royal chest again always spends diamonds.
        Keys(
            MetaAsset.Shop,
            ["goldBoxPrice", "platinumBoxPrice", "diamondBoxPrice", "kingBoxPrice"],
            "is no diamond price",
            key => InDiamonds(MetaManager.ShopPrice(key)));

        static int[] Numbers(string key, params char[] separators) => TableValue.Ints(MetaManager.metaShop[key], separators);
    }

    /// <summary>
    /// An entry starts with an item id. A currency has three numbers, as in 2:500:10, because it
    /// also carries an amount; other items have two. An unknown id has a null type, is held to two
    /// numbers, and is refused by the second rule unless it is one of the ids named there. For
    /// example, 1101:5 in slot 3 has the right length, but a chest belongs in slot 1, so it is
    /// reported once.
    /// </summary>
    private void Offer(int slot, int[] entry)
    {
        var type = MetaManager.itemMetas.GetValueOrDefault(entry[0])?.Type;
        Require(entry.Length == (type == ItemType.Currency ? 3 : 2) && entry.Min() > 0, $"the entry of {entry[0]} is malformed");
        Require(
            slot == 1 ? type == ItemType.Chest || entry[0] is 1 or 2 : type == ItemType.RandomCard || entry[0] == 1004,
            $"cannot offer item {entry[0]}");
    }

    /// <summary>
    /// An amount of 0 fails, and so does a price in trophies.
    /// </summary>
    private static bool IsPrice((CurrencyType, int) price) => price is (CurrencyType.Diamond or CurrencyType.Coin, > 0);

    private static bool InDiamonds((CurrencyType, int) price) => price is (CurrencyType.Diamond, > 0);

    /// <summary>
    /// Gives each key a place of its own, so a missing or unreadable one is reported and the rest
    /// are still checked.
    /// </summary>
    private void Keys(string table, IEnumerable<string> keys, string problem, Func<string, bool> holds)
    {
        foreach (var key in keys)
        {
            At($"{table} key {key}", () => Require(holds(key), problem));
        }
    }

    private void Reward(int item, int count, params ItemType[] allowed)
    {
        Item(item, allowed);
        // Trophies are a currency, so the allowed types alone would let them through.
        Require(item != (int)CurrencyType.Trophy, "nothing may reward trophies");
        var countable = MetaManager.itemMetas.GetValueOrDefault(item)?.Type == ItemType.Currency;
        // One of anything may be given, but more than one only of a currency. Zero and negative
        // counts fail for all items.
        Require(count == 1 || (count > 1 && countable), $"cannot give {count} of {item}");
    }

    /// <summary>
    /// A missing id and a wrong type give the same message.
    /// </summary>
    private void Item(int id, params ItemType[] allowed) => Require(
        MetaManager.itemMetas.TryGetValue(id, out var item) && allowed.Contains(item.Type),
        $"no item {id} of type {string.Join(" or ", allowed)}");
}
