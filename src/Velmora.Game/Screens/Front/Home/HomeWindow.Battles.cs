/*
 * Starts the two battle modes from the home page and keeps their buttons up to date. PVP and Coop
 * open the matching dialog, prepare the battle data and move the tutorial on if it is at that
 * step. UpdateBattleEntries redraws both buttons. Once the co-op plays are spent, a timer drives
 * the countdown, and its id, 0 while none runs, keeps a second one from starting.
 */
namespace Velmora;

public sealed partial class HomeWindow
{
    public const string CoopCountResetCostKey = "CoopResetCost";

    private readonly int coopResetDiamondCost = MetaManager.ConstantPrice(CoopCountResetCostKey).Amount;
    private bool hasCoopTimes = true;
    private int resetCoopCountTimerId;

    private static bool IsAdLoaded => PlatformEntry.RewardedAd.Status == AdStatus.Loaded;

    private static int CoopLeftTimes => UserBattleData.CoopMaxTimes - UserBattleData.CoopPlayedTimes;

    public void PVP()
    {
        var step = UserData.CurrentGuideStep;
        // Takes both a fitting step and a guide on screen. Without the guide this is an ordinary
        // match that can be cancelled.
        var tutorial = step is UserData.GuideStep.Start or UserData.GuideStep.MatchPvP && GuideDialog.Instance != null;
        var firstBattle = tutorial && step == UserData.GuideStep.Start;
        var matching = MatchingDialog.Show(canCancel: !tutorial);
        matching.PrepareBattleData(UserBattleData.BattleMode.PvP, inGuide: firstBattle);
        PlatformEntry.Report("match", ("type", "pvp"));
        if (!tutorial)
        {
            return;
        }

        // The step was read above, so firstBattle still holds after the guide moves on here.
        CompleteGuideStep();
        if (firstBattle)
        {
            matching.EnterBattle();
        }

        PlatformEntry.Report(firstBattle ? "tutorial_start" : "tutorial_pvp2_start");
    }

    public void Coop()
    {
        if (CoopLeftTimes <= 0)
        {
            CommonDialog.Ask(Kit.Text("home.resetCoop"), ResetCoopCount);
            return;
        }

        var tutorial = UserData.CurrentGuideStep == UserData.GuideStep.MatchPvE;
        MatchingDialog.Show(canCancel: !tutorial).PrepareBattleData(UserBattleData.BattleMode.Coop, inGuide: false);
        PlatformEntry.Report("match", ("type", "coop"));
        if (tutorial)
        {
            PlatformEntry.Report("tutorial_coop_start");
            CompleteGuideStep();
        }
    }

    private static void CompleteGuideStep()
    {
        UserData.CompleteGuideStep();
        GuideDialog.Instance?.CompleteGuide();
    }

    /// <summary>
    /// One played battle less is one more left: with 3 of 3 played, the count left goes from 0 to
    /// 1.
    /// </summary>
    private static Task OnCoopAd() => UIHelper.WatchAd("ad_view_coop", () => UserBattleData.CoopPlayedTimes--);

    private Task OnPVPAd() => UIHelper.WatchAd("ad_view_pvp", () =>
    {
        UserBattleData.ActivePvPAdBuff();
        UpdatePvPBtnInfo();
    });

    private void ResetCoopCount()
    {
        // Midnight may have renewed the plays while the question was open.
        UserBattleData.UpdateCoopCountDay();
        // The plays are tested first, so that no diamonds are spent when some are left again.
        if (CoopLeftTimes <= 0 && UIHelper.TrySpendCurrency(CurrencyType.Diamond, coopResetDiamondCost))
        {
            UserBattleData.CoopPlayedTimes = 0;
        }
    }

    private void OnAdStatusChanged(AdStatus status) => UpdateBattleEntries();

    private void OnCoopPlayTimesChanged(BaseGameEventArgs args) => UpdateCoopBtnInfo();

    private void UpdateBattleEntries()
    {
        UpdatePvPBtnInfo();
        UpdateCoopBtnInfo();
    }

    private void UpdatePvPBtnInfo()
    {
        pvpBuffIcon.Active = UserBattleData.PvPAdBuff;
        pvpAdvertisement.Node.Active = UserBattleData.CanActivePvPAdBuff && IsAdLoaded;
    }

    private void UpdateCoopBtnInfo()
    {
        coopCountText.Text = Kit.Fraction(CoopLeftTimes, UserBattleData.CoopMaxTimes);
        hasCoopTimes = CoopLeftTimes > 0;
        coopCdCover.Active = !hasCoopTimes;
        coopResetDiamondCostText.Text = Kit.Number(coopResetDiamondCost);
        coopResetTone.Show(CurrencyType.Diamond, coopResetDiamondCost);
        coopAdvertisement.Node.Active = !hasCoopTimes && IsAdLoaded;
        if (hasCoopTimes)
        {
            StopCoopCountdown();
        }
        else if (resetCoopCountTimerId == 0)
        {
            // This method runs again on ad and play changes. Without the test for 0, another timer
            // would start and the id of the running one would be lost.
            resetCoopCountTimerId = TimerManager.AddTimer(TimerType.Unscaled, _ => UpdateCoopResetLeftTime(), 0, 1, 0);
        }
    }

    private void UpdateCoopResetLeftTime()
    {
        UserBattleData.UpdateCoopCountDay();
        // Both sides count local time. With 86,400 seconds to a day, a last played day of 100 ends
        // at 101 × 86,400 = 8,726,400. The 1L makes the product 64-bit, as 32 bits would overflow
        // once the factor passes 24,855.
        var midnight = TimeUtil.DayInSecond * (UserBattleData.CoopPlayedDay + 1L);
        coopCdText.Text = TimeUtil.FormatTime(midnight - (long)TimeUtil.GetCurrentSecondsLocal());
    }

    private void StopCoopCountdown()
    {
        if (resetCoopCountTimerId > 0)
        {
            TimerManager.RemoveTimer(TimerType.Unscaled, resetCoopCountTimerId);
            resetCoopCountTimerId = 0;
        }
    }
}
