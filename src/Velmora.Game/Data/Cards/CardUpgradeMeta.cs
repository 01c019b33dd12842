namespace Velmora.Metas;

/// <summary>The step of a card from one level to the next. Its id is rarity * 100 + the level that is left.</summary>
public sealed class CardUpgradeMeta : MetaBase
{
    private static readonly Dictionary<int, int> cardQualityInitialLevelMap = [];
    private static int? maxCardLevel;

    public static MetaContext Context { get; } = new(MetaAsset.CardUprade);

    public static int MaxCardLevel => maxCardLevel ??= MetaManager.ConstantInt("MaxLevel");

    public int Rare { get; private set; }

    /// <summary>The card pieces that the step consumes.</summary>
    public int Copies { get; private set; }

    /// <summary>The coins that the step costs.</summary>
    public int Cost { get; private set; }

    /// <summary>The percentage points that the step adds to the player's critical damage.</summary>
    public int Crit { get; private set; }

    /// <summary>The level at which cards of a rarity start.</summary>
    public static int GetInitialLevel(int quality)
    {
        if (!cardQualityInitialLevelMap.TryGetValue(quality, out var level))
        {
            level = cardQualityInitialLevelMap[quality] = MetaManager.ConstantInt($"Rare{quality}InitiClass");
        }

        return level;
    }

    public static CardUpgradeMeta? GetMeta(int rare, int level) =>
        MetaManager.cardUpgradeMetas.GetValueOrDefault(rare * 100 + level);

    /// <summary>The pieces needed to leave a level, or -1 when the card cannot rise from it.</summary>
    public static int GetRequireAmount(int rare, int level) => Step(rare, level)?.Copies ?? -1;

    public static int GetCost(int rare, int level) => Step(rare, level)?.Cost ?? 0;

    public static int GetLevelUpCritDamageAdd(int rare, int passedLevel) => Step(rare, passedLevel)?.Crit ?? 0;

    /// <summary>The critical damage that a card has added on its way to a level.</summary>
    public static int GetCritDamageSum(int rare, int level) =>
        Enumerable.Range(1, Math.Clamp(level, 1, MaxCardLevel) - 1).Sum(passed => GetLevelUpCritDamageAdd(rare, passed));

    public override void Parse(MetaRow row)
    {
        Rare = row.Int("rare");
        Copies = row.Int("copies");
        Cost = row.Int("cost");
        Crit = row.Int("crit");
    }

    private static CardUpgradeMeta? Step(int rare, int level) => level >= 1 && level < MaxCardLevel ? GetMeta(rare, level) : null;
}
