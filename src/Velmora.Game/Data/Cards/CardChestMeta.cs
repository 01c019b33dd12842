/*
 * Turns a chest row into card rewards in one of two ways, told apart by IsSpecificRewards. Parse
 * fills ClassDriveContent and SpecificContent from the cells that are not blank. The specific way
 * draws one choice for each rarity in SpecificContent. The class-driven way takes the card counts
 * of a rank level, splits each into stacks and gives each stack a different card. It needs
 * CardStackMeta.MapQualityStack and CardBaseMeta.CacheCardRare to have run, since it reads the
 * maps that they fill.
 */
namespace Velmora.Metas;

/// <summary>What a chest holds: either one weighted choice for each rarity, or contents that follow the player's class.</summary>
public sealed class CardChestMeta : MetaBase
{
    private const int ClassColumns = 20;

    public static MetaContext Context { get; } = new(MetaAsset.CardChest);

    public int Quality { get; private set; }

    public int Increase { get; private set; }

    /// <summary>The contents by rank level.</summary>
    public Dictionary<int, ChestContentInfo> ClassDriveContent { get; } = [];

    /// <summary>The weighted choices by rarity.</summary>
    public OrderedDictionary<int, List<ChestCardInfo>> SpecificContent { get; } = [];

    public bool IsSpecificRewards => Increase == 0;

    /// <summary>The most cards of a rarity that the contents can give.</summary>
    public static int ContentCardCount(ChestContentInfo content, int rare) => rare switch
    {
        1 => content.WhiteCardCount,
        2 => content.BlueCardCount,
        3 => content.PurpleCardCount,
        4 when content.LegendaryCardChance > float.Epsilon => 1,
        _ => 0,
    };

    /// <summary>
    /// Where the weights of a rarity are all zero, WeightedRandomIndex returns 0 and the first
    /// choice wins.
    /// </summary>
    public List<ChestCardInfo> CalculateSpecificCardRewards() =>
        [.. SpecificContent.Values.Select(choices => choices[Utility.WeightedRandomIndex(choices.ConvertAll(c => c.Weight))])];

    public List<ChestCardInfo> CalculateClassDrivenCardRewards(int rankLevel)
    {
        // A rank level whose cell was blank has no entry, and the lookup throws.
        var content = ClassDriveContent[rankLevel];
        var rewards = new List<ChestCardInfo>();
        var stacks = new List<int>();
        for (var rare = 1; rare <= CardBaseMeta.MaxRare; rare++)
        {
            // Only the top rarity is left to chance: at 0.25, a draw above 0.25 ends the loop
            // without one.
            if (rare == CardBaseMeta.MaxRare && Rng.Value > content.LegendaryCardChance)
            {
                break;
            }

            var count = ContentCardCount(content, rare);
            if (count >= 1)
            {
                // A count of 25 with thresholds 10 and 30 passes one of them, so it makes two
                // stacks.
                Utility.RandomStacks(count, CardStackMeta.GetStackCount(rare, count), stacks);
                // Cards are drawn without repeats, so the rarity needs at least as many cards as
                // there are stacks.
                var ids = CardBaseMeta.RandomCards(CardBaseMeta.CardRareCache[rare], new int[stacks.Count], null);
                rewards.AddRange(ids.Zip(stacks, (card, pieces) => new ChestCardInfo(card, pieces, 0)));
            }
        }

        return rewards;
    }

    public override void Parse(MetaRow row)
    {
        Quality = row.Int("quality");
        Increase = row.Int("increase");
        for (var level = 1; level <= ClassColumns; level++)
        {
            if (row[$"class{level}"] is { Length: > 0 } cell)
            {
                ClassDriveContent[level] = ParseContent(TableValue.Split(cell, StringTools.Separator.Comma));
            }
        }

        for (var rare = 1; rare <= CardBaseMeta.MaxRare; rare++)
        {
            if (row[$"specificRare{rare}"] is { Length: > 0 } cell)
            {
                SpecificContent[rare] = [.. TableValue.Split(cell, StringTools.Separator.VLine).Select(ParseChoice)];
            }
        }
    }

    private static ChestContentInfo ParseContent(string[] pieces)
    {
        // Five whole numbers come first, then the chance: 100,5,20,8,2,0.25 means 100 coins, 5
        // diamonds, 20 white, 8 blue and 2 purple cards.
        var counts = Array.ConvertAll(pieces[..5], StringTools.ParseInt);
        return new ChestContentInfo(counts[0], counts[1], counts[2], counts[3], counts[4], StringTools.ParseFloat(pieces[5]));
    }

    private static ChestCardInfo ParseChoice(string text)
    {
        // The text 12:30:5 means 30 pieces of card 12 with weight 5.
        var numbers = TableValue.Ints(text, StringTools.Separator.Colon);
        return new ChestCardInfo(numbers[0], numbers[1], numbers[2]);
    }

    /// <summary>The contents of a chest at one rank level. The legendary chance runs from 0 to 1.</summary>
    public readonly record struct ChestContentInfo(
        int Coins, int Diamonds, int WhiteCardCount, int BlueCardCount, int PurpleCardCount, float LegendaryCardChance);

    /// <summary>Pieces of one card, with the weight of that choice.</summary>
    public readonly record struct ChestCardInfo(int Id, int Count, int Weight);
}
