namespace Velmora.Metas;

/// <summary>A step of the season road.</summary>
public sealed class RankRewardMeta : MetaBase
{
    public static MetaContext Context { get; } = new(MetaAsset.RankReward);

    /// <summary>The trophies at which the step unlocks.</summary>
    public int Rank { get; private set; }

    public ItemMeta.ItemInfo? NormalReward { get; private set; }

    /// <summary>The reward for holders of the premium pass.</summary>
    public ItemMeta.ItemInfo? VipReward { get; private set; }

    public override void Parse(MetaRow row)
    {
        Rank = row.Int("rank");
        NormalReward = ParseOptional(row["normal"]);
        VipReward = ParseOptional(row["vip"]);
    }

    private static ItemMeta.ItemInfo? ParseOptional(string cell) => cell.Length == 0 ? null : ItemMeta.ParseReward(cell);
}
