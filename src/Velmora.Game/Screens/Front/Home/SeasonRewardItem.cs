/*
 * Shows a single reward, normal or VIP, and reports taps on it. ShowInfo stores the identity,
 * picks the icon and sets ClaimStatus, whose setter redraws the background and the markers. The
 * cell decides nothing about claiming: it passes itself to the static click event, and the
 * listener acts on its properties.
 */
namespace Velmora;

/// <summary>One reward of the season road.</summary>
public sealed partial class SeasonRewardItem : Component
{
    private const int NormalBack = 0;
    private const int VipBack = 1;
    private const int ClaimedBack = 2;

    /// <summary>
    /// Static, so one subscription covers all cells, including those created later; a subscriber
    /// has to remove itself.
    /// </summary>
    public static event Action<SeasonRewardItem>? OnSeasonRewardItemClickEvent;

    public int RewardId { get; private set; }
    public bool IsVIPReward { get; private set; }
    public ItemMeta.ItemInfo RewardContentInfo { get; private set; }

    /// <summary>
    /// Each assignment repaints, so callers need only set the status.
    /// </summary>
    public RewardStatus ClaimStatus
    {
        get;
        set
        {
            field = value;
            UpdateClaimableDisplay();
        }
    }

    public void ShowInfo(int rewardId, bool isVipReward, ItemMeta.ItemInfo reward, RewardStatus status)
    {
        (RewardId, IsVIPReward, RewardContentInfo) = (rewardId, isVipReward, reward);
        chestIcon.Node.Active = reward.Type == ItemMeta.ItemType.Chest;
        battlefieldIcon.Node.Active = reward.Type == ItemMeta.ItemType.Battlefield;
        currencyParent.Active = reward.Type == ItemMeta.ItemType.Currency;
        var assets = CommonAssets.Instance;
        switch (reward.Type)
        {
            case ItemMeta.ItemType.Chest:
                chestIcon.Sprite = ChestLook.Icon(reward.Id);
                break;
            case ItemMeta.ItemType.Battlefield:
                battlefieldIcon.Sprite = assets.GetBattlefieldIcon(MetaManager.itemMetas[reward.Id].IconAssetKey);
                break;
            case ItemMeta.ItemType.Currency:
                currencyIcon.Sprite = assets.GetCurrencyIcon(reward.Id);
                currencyValue.Text = Kit.Number(reward.Count);
                break;
        }

        Layout.ArrangeNow(Node);
        ClaimStatus = status;
    }

    public void UpdateClaimableDisplay()
    {
        var claimed = ClaimStatus == RewardStatus.Claimed;
        UIHelper.SetGray(buttonBehaviour.Node, claimed);
        // Claimed outranks VIP: a claimed VIP cell takes sprite 2, not 1.
        bgSwitcher.SwitchToSprite(claimed ? ClaimedBack : IsVIPReward ? VipBack : NormalBack);
        lockIcon.Active = ClaimStatus == RewardStatus.CanNotClaim;
        claimedIcon.Active = claimed;
        readyGlow.Active = readyIcon.Active = ClaimStatus == RewardStatus.CanClaim;
    }

    public void OnClick()
    {
        // The id is 0 until ShowInfo has run, so a tap on an unfilled cell is dropped.
        if (RewardId > 0)
        {
            OnSeasonRewardItemClickEvent?.Invoke(this);
        }
    }
}
