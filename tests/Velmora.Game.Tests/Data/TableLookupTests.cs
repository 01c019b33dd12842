/*
 * Tests lookups and random draws on loaded tables, mostly with rows planted for the purpose.
 * Tables are replaced or appended before UntilLoaded, so that the game loads the changed text.
 * Results that depend on chance are checked by their range, or over many draws.
 */
using System.Globalization;
using static Velmora.Metas.ItemMeta;
using Velmora.Tests.Foundation;

namespace Velmora.Tests.Data;

public sealed class TableLookupTests
{
    [Fact]
    public void CardValuesGrowWithLevelAndPowerOnADecimalCommaMachine() => FreshGame.Play(game =>
    {
        // A culture with a decimal comma would misread 2.5 or print it as 2,5 wherever code relied
        // on the machine's settings.
        CultureInfo.CurrentCulture = new CultureInfo("")
        {
            NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." },
        };
        Tables.Append(MetaAsset.CardBase, "199,1,mAgIc,3,100,10,5000000000,1,-0.05,-0.1,2.5,0.5,1,0,0,0,0,,x,0,,,0,0,1");
        game.UntilLoaded();
        var card = MetaManager.cardBaseMetas[199];

        Assert.Equal((CardBaseMeta.Types.Magic, CardBaseMeta.Targets.Strongest, 0), (card.type, card.target, card.effect1Type));
        // The sum is 100 + 2 × 10 + 5,000,000,000, which is too large for a 32-bit integer.
        Assert.Equal(5_000_000_120, card.CalculateAttack(3, 2));
        Assert.Equal(0.75, card.CalculateAttackSpeed(3, 2), 5);
        Assert.Equal(4.5f, card.CalculateAbility1(3, 2));
        Assert.Equal("1.5, {1.0000,2.5000}, null", Logs.GetString(1.5f, new Vector2(1, 2.5f), null));
        Assert.Equal([0.25f], StringTools.StringToFloatList("0.25,"));
        Assert.Equal("0.25,", StringTools.ListToString([0.25f]));
    });

    [Fact]
    public void ATableThatLoadsAsNothingCountsAsMissingAndLoadsNextTime() => BareScene.Run(host =>
    {
        void Preload()
        {
            var preload = MetaManager.PreloadAllMetaAsset();
            // The frame limit ends the loop if the preload never completes; the assertions then
            // fail instead of the test hanging.
            for (var frame = 0; !preload.IsCompleted && frame < 1000; frame++)
            {
                host.Step();
            }
        }

        var fractions = new List<float>();
        MetaManager.PreloadMetaPercentEvent += fractions.Add;
        Assets.Register<TextAsset>(MetaAsset.Tips, () => null!);
        Preload();
        // The null table is left out of the progress, so the last fraction stops one table short
        // of 1.
        Assert.Equal((MetaAsset.All.Count - 1f) / MetaAsset.All.Count, fractions[^1]);

        Tables.Replace(MetaAsset.Tips, "@id\n1");
        // The second preload must try the missing table again for the fraction to reach 1.
        Preload();
        Assert.Equal((1f, "@id\n1"), (fractions[^1], MetaManager.GetMetaFileText(MetaAsset.Tips)));
    });

    [Fact]
    public void LookupsStopAtTheEndsOfTheirTables() => FreshGame.Play(game =>
    {
        // The nines in rows 100 and 103 are bait: they lie outside the levels that can be
        // upgraded, so a lookup that goes too far shows a 9.
        Tables.Replace(MetaAsset.CardUprade, "@id,rare,copies,cost,crit\n100,1,9,9,9\n101,1,2,20,1\n102,1,4,50,2\n103,1,9,9,9");
        Tables.Append(MetaAsset.Constant, "900,MaxLevel,3");
        // Ranks and stacks are listed out of ascending order, so a lookup that trusted file order
        // would fail.
        Tables.Replace(MetaAsset.RankLevel, "@id,level,rank\n3,3,300\n2,2,100\n1,1,0");
        Tables.Replace(MetaAsset.CardStack, "@id,quatity1,quatity2,quatity3,quatity4\n1,30,1,1,1\n2,10,2,2,2");
        game.UntilLoaded();

        // With MaxLevel 3, level 1 needs 2 copies and level 2 needs 4. Levels 0 and 3 have no
        // upgrade and give -1.
        Assert.Equal([-1, 2, 4, -1], Enumerable.Range(0, 4).Select(level => CardUpgradeMeta.GetRequireAmount(1, level)));
        // The sum covers the upgrades already made: 1 at level 2, and 1 + 2 = 3 for any level past
        // the end.
        Assert.Equal([0, 0, 1, 3], new[] { -4, 1, 2, 999 }.Select(level => CardUpgradeMeta.GetCritDamageSum(1, level)));
        // A rank below the first step still gives level 1, 99 stays below the step at 100, and
        // 5000 stops at the last level.
        Assert.Equal([1, 1, 2, 3], new[] { -5, 99, 100, 5000 }.Select(RankLevelMeta.GetLevel));
        Assert.Equal((3, 300), (RankLevelMeta.MaxRankLevel, RankLevelMeta.MaxRank));
        // A count equal to a limit stays in the lower stack: 10 gives 1 and 11 gives 2.
        Assert.Equal([1, 2, 2, 3], new[] { 10, 11, 30, 31 }.Select(cards => CardStackMeta.GetStackCount(1, cards)));
    });

    [Fact]
    public void EveryChestGivesExactlyWhatItsRowPromises() => FreshGame.Play(game =>
    {
        game.UntilLoaded();
        foreach (var chest in MetaManager.cardChestMetas.Values)
        {
            foreach (var (level, content) in chest.ClassDriveContent)
            {
                var cards = chest.CalculateClassDrivenCardRewards(level);
                // The hundreds of a card id are its rarity, so card 199 has rarity 1.
                int Pieces(int rare) => cards.Where(card => card.Id / 100 == rare).Sum(card => card.Count);

                Assert.Equal(
                    (content.WhiteCardCount, content.BlueCardCount, content.PurpleCardCount), (Pieces(1), Pieces(2), Pieces(3)));
                // The whole part of the chance is certain and the fraction may add one more: 1.3
                // would allow 1 or 2 pieces.
                Assert.InRange(Pieces(4), Math.Floor(content.LegendaryCardChance), Math.Ceiling(content.LegendaryCardChance));
                Assert.All(cards, card => Assert.True(card.Count > 0));
                Assert.Distinct(cards.Select(card => card.Id));
            }
        }

        Assert.Equal(4, Assert.Single(MetaManager.cardChestMetas[1004].CalculateSpecificCardRewards()).Id / 100);
        // Card 1 is excluded, which leaves 2 and 3 for the two places. Sorting removes the random
        // order of the draw.
        Assert.Equal([2, 3], CardBaseMeta.RandomCards([1, 2, 3], new int[2], [1, 9]).Order());
    });

    [Fact]
    public void DailyOffersFollowTheirPools() => FreshGame.Play(game =>
    {
        // The last number of an entry acts as its weight, so 1:5:0 never comes up and slot 1
        // always offers 500 of item 2. In rare2Num the ## stands for a comma, which makes it a
        // list of 5 and 10, while 5-8 is a range.
        Tables.Append(MetaAsset.Shop, """
            901,pos1ItemFree,2:500:10|1:5:0
            902,pos2Item,1004:3
            903,pos3Item,4003:1
            904,pos4Item,4002:1
            905,rare3Num,5-8
            906,rare2Num,5##10
            """);
        game.UntilLoaded();

        // A hundred days make it very unlikely that one of the possible counts fails to appear.
        var days = Enumerable.Range(0, 100).Select(_ => ShopMeta.GenerateDaily()).ToList();

        Assert.All(days, day => Assert.Equal(["1:2:500", "2:1004:1"], day[..2].Select(offer => offer.ToString())));
        Assert.All(days, day => Assert.Equal((6, ItemType.RandomCard, 3), (day.Count, day[2].Type, GetRare(day[2]))));
        Assert.Equal([5, 6, 7, 8], days.Select(day => day[2].Count).Distinct().Order());
        Assert.Equal([5, 10], days.Select(day => day[3].Count).Distinct().Order());
        // An offer must survive being written as text and read back.
        Assert.Equal(days[0], days[0].Select(offer => ItemInfo.FromString(offer.ToString())));
        // Text with a part missing gives the default value instead of an exception.
        Assert.Equal(default, ItemInfo.FromString("2:1004"));
    });
}
