namespace Velmora;

/// <summary>One day of the login rewards.</summary>
public sealed class LoginRewardItem : Component
{
    public const float Height = 128;

    private readonly Label dayText = Kit.Heading("", 28);
    private readonly Image rewardIcon = new();
    private readonly Label rewardCount = Kit.Heading("", 30);
    private readonly ButtonBehaviour previewBtn;
    private readonly ButtonBehaviour claimBtn;
    private readonly Image dayTag;
    private readonly Image rays;
    private readonly Image claimedMark;

    public LoginRewardItem() => this.Sized(508, Height).Add(
        Kit.Plate().Fill(),
        dayTag = new Image().Sized(120, 100).At(-180, 2).Add(dayText.Fill(8, 4, 8, 12)),
        rays = Kit.Rays(132, Palette.Gold).At(-64, 2),
        previewBtn = Kit.Tappable(rewardIcon, () => OnPreviewEvent?.Invoke(ItemInfo)).Named("Preview").At(-64, 4),
        rewardCount.AlignedLeft().Sized(84, 40).At(42, 0),
        claimedMark = Kit.Icon("check", 72).At(168, 2),
        claimBtn = Kit.ClaimButton(() => OnClaimEvent?.Invoke(this))
            .Named("Claim").Sized(144, 76).At(168, 2));

    public event Action<ItemDisplayInfo>? OnPreviewEvent;

    public event Action<LoginRewardItem>? OnClaimEvent;

    public ItemDisplayInfo ItemInfo { get; private set; }

    public RewardStatus Status
    {
        get;
        set
        {
            field = value;
            var (ready, claimed) = (value == RewardStatus.CanClaim, value == RewardStatus.Claimed);
            (claimBtn.Node.Active, claimedMark.Node.Active) = (!claimed, claimed);
            claimBtn.SetAvailable(ready);
            rays.Shown(ready);
            dayTag.Sprite = Kit.Skin("button", ready ? Tone.Gold : claimed ? Tone.Silver : Tone.Violet);
        }
    }

    public void ShowInfo(ItemDisplayInfo displayInfo)
    {
        ItemInfo = displayInfo;
        var (id, type, count) = displayInfo.RewardItem;
        var isChest = type == ItemMeta.ItemType.Chest;
        dayText.Text = Kit.Text("reward.day", displayInfo.Day);
        previewBtn.Interactable = isChest;
        rewardIcon.Sized(isChest ? 108 : 72).Sprite = type switch
        {
            ItemMeta.ItemType.Chest => ChestLook.Icon(id),
            ItemMeta.ItemType.Currency => CommonAssets.Instance.GetCurrencyIcon(id),
            _ => Content.Sprite("ui/icons/gift"),
        };
        rewardCount.Text = Kit.Number(count);
    }

    /// <summary>A day, counted from 1, and its reward.</summary>
    public readonly record struct ItemDisplayInfo(int Day, ItemMeta.ItemInfo RewardItem);
}
