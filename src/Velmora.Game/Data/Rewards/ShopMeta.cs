namespace Velmora.Metas;

/// <summary>A setting of the shop, and the draw of the daily offers from those settings.</summary>
public sealed class ShopMeta : MetaBase
{
    public const int DailySlotCount = 6;

    public static MetaContext Context { get; } = new(MetaAsset.Shop);

    public string Key { get; private set; } = "";

    public string Value { get; private set; } = "";

    /// <summary>Draws one offer for each daily slot. The id of a random-card offer is the card that was drawn.</summary>
    public static List<ItemMeta.ItemInfo> GenerateDaily() => [.. Enumerable.Range(1, DailySlotCount).Select(DrawOffer)];

    public override void Parse(MetaRow row) => (Key, Value) = (row["key"], row["value"]);

    /// <summary>The entries of a slot's pool: an item id, a count if the item is a currency, and last a weight.</summary>
    internal static int[][] Pool(int slot) => Array.ConvertAll(
        MetaManager.metaShop[slot == 1 ? "pos1ItemFree" : $"pos{slot}Item"].Split(StringTools.Separator.VLine),
        entry => TableValue.Ints(entry, StringTools.Separator.Colon));

    private static ItemMeta.ItemInfo DrawOffer(int slot)
    {
        var pool = Pool(slot);
        var entry = pool[Utility.WeightedRandomIndex(Array.ConvertAll(pool, candidate => candidate[^1]))];
        var type = MetaManager.itemMetas[entry[0]].Type;
        if (type != ItemMeta.ItemType.RandomCard)
        {
            return new ItemMeta.ItemInfo(entry[0], type, type == ItemMeta.ItemType.Currency ? entry[1] : 1);
        }

        var rare = entry[0] % 10;
        return new ItemMeta.ItemInfo(CardBaseMeta.CardRareCache[rare].RandomItem(), type, DrawPieces(rare));
    }

    private static int DrawPieces(int rare)
    {
        var rule = MetaManager.metaShop[$"rare{rare}Num"];
        if (!rule.Contains('-'))
        {
            return TableValue.Ints(rule, StringTools.Separator.Comma).RandomItem();
        }

        var bounds = TableValue.Ints(rule, StringTools.Separator.Dash);
        return Rng.Range(bounds[0], bounds[1] + 1);
    }
}
