namespace Velmora.Metas;

/// <summary>Something that a player can be given. A currency, chest or battlefield keeps its own id here.</summary>
public sealed class ItemMeta : MetaBase
{
    /// <summary>The kinds of item. The id of a random card ends in its rarity.</summary>
    public enum ItemType
    {
        Currency = 1,
        Chest,
        Battlefield,
        RandomCard,
    }

    /// <summary>The rarities, as the tables number them.</summary>
    public enum Quality
    {
        None,
        Normal,
        Rare,
        Epic,
        Legend,
    }

    public static MetaContext Context { get; } = new(MetaAsset.Item);

    public int ml_name { get; private set; }

    public ItemType Type { get; private set; }

    public string IconAssetKey { get; private set; } = "";

    /// <summary>The rarity of an offer, in which a random card has already been drawn.</summary>
    public static int GetRare(ItemInfo info) => info.Type switch
    {
        ItemType.RandomCard => MetaManager.cardBaseMetas[info.Id].rare,
        ItemType.Chest => MetaManager.cardChestMetas[info.Id].Quality,
        _ => 1,
    };

    public override void Parse(MetaRow row)
    {
        ml_name = row.Int("ml_name");
        Type = (ItemType)row.Int("type");
        IconAssetKey = row["icon"];
    }

    /// <summary>Reads a reward cell, item:count.</summary>
    internal static ItemInfo ParseReward(string cell)
    {
        var (item, count) = TableValue.Pair(cell);
        return new ItemInfo(item, MetaManager.itemMetas[item].Type, count);
    }

    /// <summary>An amount of one item in a reward or an offer. It is stored as type:id:count.</summary>
    public readonly record struct ItemInfo(int Id, ItemType Type, int Count)
    {
        /// <summary>Reads the stored form; a text of another shape gives zeros.</summary>
        public static ItemInfo FromString(string? text) =>
            text?.Split(StringTools.Separator.Colon) is [var type, var id, var count]
                ? new ItemInfo(StringTools.ParseInt(id), (ItemType)StringTools.ParseInt(type), StringTools.ParseInt(count))
                : default;

        public override string ToString() => FormattableString.Invariant($"{(int)Type}:{Id}:{Count}");
    }
}
