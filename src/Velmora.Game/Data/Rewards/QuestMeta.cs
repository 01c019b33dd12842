/*
 * Holds one quest row and picks quests at random by id. FMeta creates each object and calls Parse,
 * and MetaManager.questMetas keeps the results in file order. RandomQuestIds needs that table
 * built, because it draws positions in it and converts them to row ids, which need not be
 * consecutive.
 */
namespace Velmora.Metas;

/// <summary>A daily quest.</summary>
public sealed class QuestMeta : MetaBase
{
    public static MetaContext Context { get; } = new(MetaAsset.Quest);

    public int ml_name { get; private set; }

    public int ml_desc { get; private set; }

    public QuestType Type { get; private set; }

    /// <summary>The amount that completes the quest.</summary>
    public int Count { get; private set; }

    public string Param { get; private set; } = "";

    /// <summary>
    /// The same "param" cell as a number, for quests whose parameter is one; the text form stays in
    /// Param.
    /// </summary>
    public int ParamAsInt { get; private set; }

    public List<ItemMeta.ItemInfo> Rewards { get; private set; } = [];

    /// <summary>The quest's place in the list.</summary>
    public int Index { get; private set; }

    public static List<int> RandomQuestIds(int count) =>
        FuncTools.GetRandomIndex(count, MetaManager.questMetas.Count)
            .ConvertAll(index => MetaManager.questMetas.GetAt(index).Key);

    public override void Parse(MetaRow row)
    {
        ml_name = row.Int("ml_name");
        ml_desc = row.Int("ml_desc");
        Type = (QuestType)row.Int("type");
        Count = row.Int("count");
        Param = row["param"];
        ParamAsInt = row.IntOrZero("param");
        Index = row.Int("index");
        // Each pair becomes an item id and a count. The type is fixed to Currency without
        // consulting the item table, unlike ItemMeta.ParseReward.
        Rewards =
        [
            .. StringTools.StringToIntDictionary(row["reward"])
                .Select(reward => new ItemMeta.ItemInfo(reward.Key, ItemMeta.ItemType.Currency, reward.Value)),
        ];
    }
}
