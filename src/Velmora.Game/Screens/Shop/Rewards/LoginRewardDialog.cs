namespace Velmora;

/// <summary>One reward for each day on which the game was started. It closes when nothing is left to claim.</summary>
public sealed class LoginRewardDialog : UIWindow<LoginRewardDialog>
{
    private readonly ScrollView list = new(Axis.Vertical, new Node("Days"));
    private readonly RowSlots layoutGroup = new(LoginRewardItem.Height);
    private Routine? filling;

    public LoginRewardDialog() => this.Fill().Add(
        Kit.Scrim(),
        Kit.Dialog(Kit.Heading().Localized("reward.loginTitle"), 576, 816, OnCloseClick).Add(
            new Row(12).Pin(Anchor.Top, 0, -60).Add(Kit.Icon("calendar", 56), Kit.Body().Localized("reward.loginHint")),
            Kit.Well().Fill(24, 128, 24, 36).Add(list.Fill(0, 4, 0, 4).ShowsMore())));

    protected override Action BackAction => OnCloseClick;

    public static LoginRewardDialog? Show() => OpenDialog(MainMenuDialogAsset.LoginRewardDialog);

    public void OnCloseClick() => CloseWindow();

    public void TryClose()
    {
        if (!UserData.HasUnclaimedRewards)
        {
            CloseWindow();
        }
    }

    protected override void OnShow() => filling = StartRoutine(SetItems());

    protected override void OnClose() => filling?.Stop();

    private IEnumerator<Yield> SetItems()
    {
        var days = MetaManager.loginRewardMetas.Values;
        var played = UserData.LoginDayCount;
        int? firstClaimable = null;
        list.Content.SetRectHeight(layoutGroup.Height(days.Count));
        foreach (var (index, day) in days.Index())
        {
            yield return Yield.NextFrame;
            var cell = new LoginRewardItem().Named(FormattableString.Invariant($"Day{day.id}"));
            list.Content.Add(cell);
            layoutGroup.Place(cell.Node, index);
            cell.ShowInfo(new(day.id, new(day.RewardId, MetaManager.itemMetas[day.RewardId].Type, day.RewardCount)));
            cell.Status = day.id > played ? RewardStatus.CanNotClaim
                : UserData.IsLoginRewardClaimed(day.id) ? RewardStatus.Claimed
                : RewardStatus.CanClaim;
            firstClaimable ??= cell.Status == RewardStatus.CanClaim ? index : null;
            cell.OnPreviewEvent += info => RewardClaim.Preview(info.RewardItem);
            cell.OnClaimEvent += OnClaim;
        }

        yield return Yield.EndOfFrame;
        list.Offset = MathF.Min(list.MaxOffset, layoutGroup.Pitch * (firstClaimable ?? 0));
    }

    private void OnClaim(LoginRewardItem cell) => RewardClaim.Begin(cell.ItemInfo.RewardItem, cell.Node, () =>
    {
        UserData.ClaimLoginReward(cell.ItemInfo.Day);
        cell.Status = RewardStatus.Claimed;
        TryClose();
    });
}
