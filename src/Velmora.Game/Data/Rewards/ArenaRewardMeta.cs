namespace Velmora.Metas;

/// <summary>The reward for a number of wins in the random-card arena.</summary>
public sealed class ArenaRewardMeta : MetaBase
{
    public static MetaContext Context { get; } = new(MetaAsset.ArenaReward);

    public int WinTimes => id;

    public ItemMeta.ItemInfo RewardItem { get; private set; }

    public override void Parse(MetaRow row) => RewardItem = ItemMeta.ParseReward(row["reward"]);
}
