/*
 * Names each table's text once, and the same string serves as the asset address and as the key
 * under which MetaManager caches the text. The All list drives preloading; a table named here but
 * absent from that list is not preloaded, and FMeta.LoadCsv then fails with "did not load". The
 * order only affects loading, since rows are built later in MetaManager.Init.
 */
namespace Velmora.Metas;

/// <summary>The address keys of the tables.</summary>
public static class MetaAsset
{
    /// <summary>
    /// Read as key and value pairs into MetaManager.metaConstant, not as typed rows.
    /// </summary>
    public const string Constant = "constant";
    public const string CardBase = "cardBase";
    public const string CardUprade = "cardUpgrade";
    public const string CardChest = "cardChest";
    public const string CardStack = "cardStack";
    public const string Item = "item";
    public const string RankLevel = "rankLevel";
    public const string RankReward = "rankReward";
    public const string Shop = "shop";
    public const string Quest = "quest";
    public const string Users = "users";
    public const string MultiLanguage = "multiLanguage";
    public const string Battlefield = "battleField";
    public const string ArenaReward = "randomArenaReward";
    public const string Tips = "tips";
    public const string Boss = "boss";
    public const string LoginReward = "loginReward";
    public const string WalkingSpeed = "walkingSpeed";

    /// <summary>The tables that are loaded at start-up, in order.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        Constant, CardBase, CardUprade, CardChest, CardStack, Item, RankLevel, RankReward, Shop, Quest, Users, MultiLanguage,
        Battlefield, ArenaReward, Tips, Boss, LoginReward, WalkingSpeed,
    ];
}
