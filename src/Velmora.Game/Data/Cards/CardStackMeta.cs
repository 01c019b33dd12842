namespace Velmora.Metas;

/// <summary>One threshold for each rarity. A chest's cards of a rarity gain a stack for each threshold that they pass.</summary>
public sealed class CardStackMeta : MetaBase
{
    private static readonly Dictionary<int, List<int>> qualityStacksMap = [];

    public static MetaContext Context { get; } = new(MetaAsset.CardStack);

    public Dictionary<int, int> qualityStackMap { get; } = [];

    public static void MapQualityStack()
    {
        for (var rare = 1; rare <= CardBaseMeta.MaxRare; rare++)
        {
            qualityStacksMap[rare] = [.. MetaManager.cardStackMetas.Values.Select(row => row.qualityStackMap[rare]).Order()];
        }
    }

    public static int GetStackCount(int quality, int totalCards) =>
        1 + qualityStacksMap.GetValueOrDefault(quality, []).Count(threshold => threshold < totalCards);

    public override void Parse(MetaRow row)
    {
        for (var rare = 1; rare <= CardBaseMeta.MaxRare; rare++)
        {
            qualityStackMap[rare] = row.Int($"quatity{rare}");
        }
    }
}
