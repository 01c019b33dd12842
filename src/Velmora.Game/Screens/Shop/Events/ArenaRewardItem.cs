/*
 * Shows one reward of the arena track with its win count and its state: locked, claimable or
 * claimed. ShowInfo fills the cell once its win count and reward are known; after that, setting
 * Status is enough to redraw the ground, the greying and the mark. Taps go to OnArenaItemClick,
 * whose owner decides what they do. While enabled, the cell listens for language changes to
 * rewrite its caption.
 */
namespace Velmora;

/// <summary>A cell of the arena's reward track, standing over its mark on the win bar.</summary>
public sealed class ArenaRewardItem : Component
{
    /// <summary>
    /// Sprite 0 is the ordinary ground and sprite 1 the dark one for claimed rewards.
    /// </summary>
    private readonly ImageSpriteSwitcher bgSwitcher = new(Content.Sprite("icon/card_bg_4"), Content.Sprite("ui/widgets/panel_dark"));
    private readonly Node currencyParent;
    private readonly Image currencyIcon;
    private readonly Label currencyValueText;
    private readonly Node chestParent;
    private readonly Image chestIcon;
    private readonly Label winTimesText;
    /// <summary>
    /// The children must stay in the order of RewardStatus's numeric values, because the status is
    /// used as the child index.
    /// </summary>
    private readonly Node statusMarks;

    public ArenaRewardItem() => Kit.Tappable(new HitArea(), OnClick).Sized(160, 184).With(this).Add(
        new Image().Fill().With(bgSwitcher),
        currencyParent = new Node("Currency").Add(
            new Image("ui/glow").Sized(150).At(0, 24),
            currencyIcon = new Image().At(0, 24).Scaled(1.7f),
            currencyValueText = Kit.Heading("", 34).Sized(136, 44).At(0, -52)),
        chestParent = new Node("Chest").Add(new Image("ui/glow").Sized(150), chestIcon = new Image().Sized(152).At(0, 8)),
        new Image("ui/widgets/knob").Sized(48).At(0, -132),
        winTimesText = Kit.Heading("", 24).Sized(160, 32).At(0, -172),

        // The gift swells and shrinks on its mark, clear of the wins below it at its largest.
        statusMarks = new Node("Status").At(0, -132).Add(
            Kit.Icon("lock", 32),
            Kit.Icon("gift", 50).With(new ScaleAnim { minScale = 0.9f, maxScale = 1.15f, time = 0.9f }),
            Kit.Icon("check", 44)));

    public Action<ArenaRewardItem>? OnArenaItemClick { get; set; }

    public int WinTimes { get; private set; }

    public ItemMeta.ItemInfo RewardItemInfo { get; private set; }

    public RewardStatus Status
    {
        get;
        set
        {
            field = value;
            UpdateClaimableDisplay();
        }
    }

    /// <summary>
    /// A reward that is neither a chest nor a currency leaves both parents inactive, so just the
    /// ground, the caption and the mark remain.
    /// </summary>
    public void ShowInfo(int winTimes, ItemMeta.ItemInfo itemInfo, RewardStatus status)
    {
        (WinTimes, RewardItemInfo) = (winTimes, itemInfo);
        Node.Name = FormattableString.Invariant($"ArenaReward{winTimes}");
        chestParent.Active = itemInfo.Type == ItemMeta.ItemType.Chest;
        currencyParent.Active = itemInfo.Type == ItemMeta.ItemType.Currency;
        if (chestParent.Active)
        {
            chestIcon.Sprite = ChestLook.Icon(itemInfo.Id);
        }
        else if (currencyParent.Active)
        {
            EventParts.ShowAmount(currencyIcon, currencyValueText, (CurrencyType)itemInfo.Id, itemInfo.Count);
            // Has to follow ShowAmount, which sets the sprite whose size is taken here.
            currencyIcon.SetNativeSize();
        }

        ShowWinTimes();
        // Goes through the setter, which redraws the cell even if the status is unchanged.
        Status = status;
    }

    public void UpdateClaimableDisplay()
    {
        // A claimed reward is as grey as a locked one, but on a dark, sunken ground, so that the two never look alike.
        UIHelper.SetGray(Node, Status != RewardStatus.CanClaim);
        bgSwitcher.SwitchToSprite(Status == RewardStatus.Claimed ? 1 : 0);
        EventParts.ShowOnly(statusMarks, (int)Status);
    }

    /// <summary>
    /// A cell that ShowInfo has not yet given a positive win count ignores taps, as does one
    /// without a handler.
    /// </summary>
    public void OnClick() => (WinTimes > 0 ? OnArenaItemClick : null)?.Invoke(this);

    protected override void OnEnable() => LanguageManager.LanguageChangeEvent += ShowWinTimes;

    /// <summary>
    /// Pairs with OnEnable; without it the static event would keep a reference to the cell and go
    /// on calling it.
    /// </summary>
    protected override void OnDisable() => LanguageManager.LanguageChangeEvent -= ShowWinTimes;

    /// <summary>
    /// A count of 1 takes the singular text; other counts, 0 included, take the plural.
    /// </summary>
    private void ShowWinTimes() =>
        winTimesText.Text = Kit.Text(WinTimes == 1 ? "events.winCount.one" : "events.winCount.other", WinTimes);
}
