/*
 * Takes the tables from asset text to typed rows in two steps. PreloadAllMetaAsset must finish
 * first: it caches the raw texts, which FMeta.LoadCsv fetches back through GetMetaFileText. Init
 * then parses them into the static properties, in an order that matters because some rows and
 * caches read tables built before them. The constant and shop tables become plain string maps
 * instead, whose values are parsed again on each call of the Constant and Price methods.
 */
namespace Velmora.Metas;

/// <summary>Holds all game data. The tables are built once at start-up, are read-only afterwards, and keep file order.</summary>
public static class MetaManager
{
    /// <summary>
    /// Table texts by address key. A key that is present counts as loaded, so a failed table must
    /// stay absent to be tried again.
    /// </summary>
    private static readonly Dictionary<string, TextAsset> cachedMetaAssets = [];

    /// <summary>Reports the fraction of the table texts that has been loaded.</summary>
    public static event Action<float>? PreloadMetaPercentEvent;

    public static Dictionary<string, string> metaConstant { get; private set; } = [];

    public static Dictionary<string, string> metaShop { get; private set; } = [];

    /// <summary>
    /// Like the other typed tables, this is empty until Init replaces it with a new dictionary, so
    /// a reference taken before Init keeps showing the empty one.
    /// </summary>
    public static OrderedDictionary<int, MultiLanguageMeta> multiLanguageMetas { get; private set; } = [];

    public static OrderedDictionary<int, ItemMeta> itemMetas { get; private set; } = [];

    public static OrderedDictionary<int, CardBaseMeta> cardBaseMetas { get; private set; } = [];

    public static OrderedDictionary<int, CardUpgradeMeta> cardUpgradeMetas { get; private set; } = [];

    public static OrderedDictionary<int, RankLevelMeta> rankLevelMetas { get; private set; } = [];

    public static OrderedDictionary<int, RankRewardMeta> rankRewardMetas { get; private set; } = [];

    public static OrderedDictionary<int, FakeUserMeta> fakeUserMetas { get; private set; } = [];

    public static OrderedDictionary<int, CardChestMeta> cardChestMetas { get; private set; } = [];

    public static OrderedDictionary<int, CardStackMeta> cardStackMetas { get; private set; } = [];

    public static OrderedDictionary<int, BattlefieldMeta> BattlefieldMetas { get; private set; } = [];

    public static OrderedDictionary<int, ArenaRewardMeta> ArenaRewardMetas { get; private set; } = [];

    public static OrderedDictionary<int, QuestMeta> questMetas { get; private set; } = [];

    public static OrderedDictionary<int, TipMeta> tipMetas { get; private set; } = [];

    public static OrderedDictionary<int, BossMeta> bossMetas { get; private set; } = [];

    public static OrderedDictionary<int, LoginRewardMeta> loginRewardMetas { get; private set; } = [];

    public static OrderedDictionary<int, WalkingSpeedMeta> walkingSpeedMetas { get; private set; } = [];

    /// <summary>
    /// An unknown key throws a KeyNotFoundException here, so a missing constant shows up at its
    /// first use and not during Init.
    /// </summary>
    public static int ConstantInt(string key) => StringTools.ParseInt(metaConstant[key]);

    public static float ConstantFloat(string key) => StringTools.ParseFloat(metaConstant[key]);

    /// <summary>A constant that is a comma list of integers.</summary>
    public static int[] ConstantInts(string key) => TableValue.Ints(metaConstant[key], StringTools.Separator.Comma);

    /// <summary>A constant of the form currency:amount.</summary>
    public static (CurrencyType Currency, int Amount) ConstantPrice(string key) => Price(metaConstant[key]);

    /// <summary>A shop key of the form currency:price.</summary>
    public static (CurrencyType Currency, int Amount) ShopPrice(string key) => Price(metaShop[key]);

    /// <summary>Loads the table texts one after another. A text that fails is logged and left out.</summary>
    public static async Task PreloadAllMetaAsset()
    {
        // Leaves out what is already cached, so a second call retries only the tables that failed.
        // The progress fraction then counts only those.
        string[] keys = [.. MetaAsset.All.Except(cachedMetaAssets.Keys)];
        Logs.Log("Try Load Metas", keys.Length);
        var loaded = 0;
        foreach (var key in keys)
        {
            // The try sits inside the loop so that one failed table does not stop the rest. The
            // failure surfaces later, when Init asks for the missing text.
            try
            {
                // A loader may answer with nothing, which is no table.
                if (await Assets.LoadAsync<TextAsset>(key) is { } table)
                {
                    cachedMetaAssets.Add(key, table);
                    loaded++;
                    // Only successes count: with 18 keys and one failure, the last report is 17/18
                    // and never 1. With nothing left to load, there is no report.
                    PreloadMetaPercentEvent?.Invoke((float)loaded / keys.Length);
                }
            }
            catch (Exception error)
            {
                // An exception from a progress subscriber also ends up here, although its table is
                // already cached by then.
                Logs.Error("Load Metas Error", error);
            }
        }

        Logs.Log("Loaded Metas", loaded);
    }

    /// <summary>
    /// Null means the text was not loaded, which FMeta.LoadCsv turns into an exception.
    /// </summary>
    public static string? GetMetaFileText(string key) => cachedMetaAssets.GetValueOrDefault(key)?.Text;

    /// <summary>Builds every table. Items come early because reward rows look up their item's type.</summary>
    public static void Init()
    {
        InitConstant();
        multiLanguageMetas = FMeta.GetMetas<MultiLanguageMeta>(MultiLanguageMeta.Context);
        // Must precede the rank and arena rewards, whose Parse calls ItemMeta.ParseReward, which
        // looks up the item's type in this dictionary.
        itemMetas = FMeta.GetMetas<ItemMeta>(ItemMeta.Context);
        cardBaseMetas = FMeta.GetMetas<CardBaseMeta>(CardBaseMeta.Context);
        CardBaseMeta.CacheCardRare();
        cardUpgradeMetas = FMeta.GetMetas<CardUpgradeMeta>(CardUpgradeMeta.Context);
        rankLevelMetas = FMeta.GetMetas<RankLevelMeta>(RankLevelMeta.Context);
        // Reads the rankLevelMetas assigned just above and replaces the starting values of
        // MaxRankLevel and MaxRank; an empty table sets both to 0.
        RankLevelMeta.CacheMax();
        rankRewardMetas = FMeta.GetMetas<RankRewardMeta>(RankRewardMeta.Context);
        fakeUserMetas = FMeta.GetMetas<FakeUserMeta>(FakeUserMeta.Context);
        cardChestMetas = FMeta.GetMetas<CardChestMeta>(CardChestMeta.Context);
        cardStackMetas = FMeta.GetMetas<CardStackMeta>(CardStackMeta.Context);
        CardStackMeta.MapQualityStack();
        InitShop();
        BattlefieldMetas = FMeta.GetMetas<BattlefieldMeta>(BattlefieldMeta.Context);
        ArenaRewardMetas = FMeta.GetMetas<ArenaRewardMeta>(ArenaRewardMeta.Context);
        questMetas = FMeta.GetMetas<QuestMeta>(QuestMeta.Context);
        tipMetas = FMeta.GetMetas<TipMeta>(TipMeta.Context);
        bossMetas = FMeta.GetMetas<BossMeta>(BossMeta.Context);
        loginRewardMetas = FMeta.GetMetas<LoginRewardMeta>(LoginRewardMeta.Context);
        walkingSpeedMetas = FMeta.GetMetas<WalkingSpeedMeta>(WalkingSpeedMeta.Context);
    }

    public static void InitConstant() => FillKeyValues(metaConstant, MetaAsset.Constant);

    public static void InitShop() => FillKeyValues(metaShop, MetaAsset.Shop);

    private static void FillKeyValues(Dictionary<string, string> map, string table)
    {
        // A filled map is kept, so calling Init again does not reread constants or shop values,
        // while the typed tables are rebuilt from their contexts' rows.
        if (map.Count > 0)
        {
            return;
        }

        foreach (var row in FMeta.LoadCsv(table).Values)
        {
            // Going through Read makes a missing "key" or "value" column name the table and line.
            // When a key occurs twice, the later row wins.
            row.Read(cells => map[cells["key"]] = cells["value"]);
        }
    }

    private static (CurrencyType, int) Price(string text)
    {
        // For "2:500" this gives (CurrencyType)2 and 500. The cast does not check that the number
        // is a defined currency.
        var (currency, amount) = TableValue.Pair(text);
        return ((CurrencyType)currency, amount);
    }
}
