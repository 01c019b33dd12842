namespace Velmora.Metas;

/// <summary>The reward of one login day, which is the row's id.</summary>
public sealed class LoginRewardMeta : MetaBase
{
    public static MetaContext Context { get; } = new(MetaAsset.LoginReward);

    public int RewardId { get; private set; }

    public int RewardCount { get; private set; }

    public override void Parse(MetaRow row) => (RewardId, RewardCount) = row.Pair("reward");
}
