/*
 * Fills and runs the player's profile window. Showing it calls Init, which sizes the class ladder,
 * sets the progress and the prices, and starts a routine that adds the ladder's items; closing
 * stops that routine. Both paid services go through Offer, which asks first and compares the
 * diamonds with the price once the player agrees. The grant that it then runs must see to the
 * payment: the win-rate reset pays at once, the rename in OnNamed.
 */
namespace Velmora;

/// <summary>The player's profile: the class ladder, the statistics, and a paid rename and win-rate reset.</summary>
public sealed partial class PlayerInfoDialog : UIWindow<PlayerInfoDialog>
{
    private const int ResetWinRatePrice = 50;
    private const int ResetNamePrice = 100;
    private const float ItemGap = 100;
    private const float ItemOffsetX = 50;
    private const float ItemTailX = 50;

    private Routine? makingItems;

    protected override Action BackAction => OnCloseClick;

    public static PlayerInfoDialog? Show() => OpenDialog(MainMenuDialogAsset.HomePlayerInfoDialog);

    public void OnCloseClick() => CloseWindow();

    /// <summary>
    /// The refresh comes last because the labels hold text copied from the data and would go on
    /// showing the old win rate.
    /// </summary>
    public void OnResetWinRateClick() => Offer(Kit.Text("profile.resetWinRate"), ResetWinRatePrice, () =>
    {
        UserData.Diamond -= ResetWinRatePrice;
        UserBattleData.ResetWinRate();
        UpdateInformation();
    });

    public void OnResetUserNameClick()
    {
        Logs.Info("Click Reset User Name");
        Offer(Kit.Text("profile.resetName"), ResetNamePrice, () => SetNameDialog.Show(UserData.Name, OnNamed));
    }

    public void UpdateInformation()
    {
        winText.Text = Kit.Number(UserBattleData.WinCount);
        defeatText.Text = Kit.Number(UserBattleData.LoseCount);
        winRateText.Text = UserBattleData.WinRatePercentString;
        highestRankText.Text = Kit.Number(UserData.BestRank);
        bestWaveText.Text = Kit.Number(UserBattleData.HighestWave);
        heroCountText.Text = Kit.Number(UserCardData.GetAllCardData().Count);
        userNameText.ShowShortened(UserData.Name);
    }

    protected override void OnShow() => Init();

    protected override void OnClose() => makingItems?.Stop();

    // It takes no diamonds itself, since a rename is paid only if the name changes.
    private static void Offer(string question, int price, Action grant) => CommonDialog.Ask(question, () =>
    {
        // An exact balance is enough: 50 diamonds buy the 50-diamond reset, while 49 bring up the
        // message and grant nothing.
        if (UserData.Diamond >= price)
        {
            grant();
        }
        else
        {
            CommonDialog.Show(new() { Content = Kit.Text("common.short.Diamond") });
        }
    });

    private void Init()
    {
        // Items stand one gap apart, so n rows span n - 1 gaps: six rows give 500, and a parent
        // 600 wide with the margins at both ends.
        var length = (MetaManager.rankLevelMetas.Count - 1) * ItemGap;
        rankClassItemParent.SetRectWidth(length + ItemOffsetX + ItemTailX);
        makingItems = StartRoutine(MakeClassItems());

        var (rank, level) = (UserData.Rank, UserData.RankLevel);
        // Levels count from 1, so with 11 levels, level 3 and a share of 0.5 the bar stands at (2
        // + 0.5) / 10 = 0.25.
        rankProgress.Value = (level - 1 + RankLevelMeta.ShareOfClass(rank, level)) / (RankLevelMeta.MaxRankLevel - 1);
        // Puts the player's place in the middle of the view, but not past either end: with a
        // length of 1000, progress 0.25 and a view 400 wide, 50 + 250 - 200 gives 100.
        ladder.Offset = Math.Clamp(ItemOffsetX + rankProgress.Value * length - ladder.Node.Size.X / 2, 0, ladder.MaxOffset);
        rankText.Text = Kit.Number(rank);
        classIcon.Sprite = CommonAssets.Instance.GetRankIcon(level);
        resetWinRatePriceText.Text = Kit.Number(ResetWinRatePrice);
        resetNamePriceText.Text = Kit.Number(ResetNamePrice);
        resetWinRateTone.Show(CurrencyType.Diamond, ResetWinRatePrice);
        resetNameTone.Show(CurrencyType.Diamond, ResetNamePrice);
        UpdateInformation();
    }

    private IEnumerator<Yield> MakeClassItems()
    {
        foreach (var row in MetaManager.rankLevelMetas.Values)
        {
            // Placed by level and not by turn in the loop, so the order of the rows does not
            // matter; level 3 stands at 250.
            rankClassItemParent.Add(ClassItem(row).Pin(Anchor.Left, (row.Level - 1) * ItemGap + ItemOffsetX));
            yield return Yield.NextFrame;
        }
    }

    private void OnNamed(string name, bool changed)
    {
        if (changed)
        {
            UserData.Diamond -= ResetNamePrice;
            userNameText.ShowShortened(name);
        }
    }
}
