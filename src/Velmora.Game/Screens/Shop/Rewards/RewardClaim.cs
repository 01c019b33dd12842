namespace Velmora;

/// <summary>Handing over a reward of the season road, the arena's track or the login days.</summary>
internal static class RewardClaim
{
    /// <summary>
    /// A currency is paid at once and flies from its cell. A chest is previewed, and is claimed only when the player opens it.
    /// </summary>
    public static void Begin(ItemMeta.ItemInfo reward, Node cell, Action markClaimed)
    {
        if (reward.Type == ItemMeta.ItemType.Currency)
        {
            if (UIHelper.CanPay(((CurrencyType)reward.Id, reward.Count)))
            {
                UIHelper.ClaimCurrency((CurrencyType)reward.Id, reward.Count, cell);
                markClaimed();
            }
        }
        else if (reward.Type == ItemMeta.ItemType.Chest)
        {
            CardChestDialog.Show(reward.Id, CardChestDialog.MainAction.Open, () =>
            {
                markClaimed();
                ChestRewardsDialog.GetRewardAndShow(reward.Id);
            });
        }
    }

    /// <summary>Only a chest has anything to look at.</summary>
    public static void Preview(ItemMeta.ItemInfo reward)
    {
        if (reward.Type == ItemMeta.ItemType.Chest)
        {
            CardChestDialog.Show(reward.Id, CardChestDialog.MainAction.Ok);
        }
    }
}
