/*
 * Ends a battle: Show opens the dialog, and Init books the result and fills the screen while it is
 * still invisible. Update then waits for ShowsNow and calls Enter once to bring it in. Ok closes
 * the dialog and loads the main menu, except after a PvP win outside the guide, where the first
 * press turns to the rewards page. The order inside Init matters, since display, reporting and
 * guide reset all use what earlier steps set.
 */
using System.Globalization;
using BattleMode = Velmora.UserBattleData.BattleMode;
using Step = Velmora.UserData.GuideStep;

namespace Velmora;

/// <summary>Closes every battle: books its consequences once, as it opens, and shows both players and the rewards.</summary>
public sealed partial class BattleResultDialog : UIWindow<BattleResultDialog>
{
    private readonly UserBattleData.GameRecord record = new();
    private BattleMode battleMode;
    private bool win;
    /// <summary>
    /// Taken once in Init, so the Ok button still treats the battle as a guide battle after
    /// ResetGuide.
    /// </summary>
    private bool inBattleGuide;
    /// <summary>
    /// True on the players' page. ShowPvPRewards clears it, so the next Ok closes the dialog.
    /// </summary>
    private bool isShowingInfo = true;
    private double openedAt;
    private bool entering;

    public bool CoopMode => battleMode == BattleMode.Coop;

    /// <summary>
    /// Returns null when the dialog could not be opened; Init has not run then, and nothing is
    /// booked.
    /// </summary>
    public static BattleResultDialog? Show(BattleMode mode, bool win) =>
        OpenDialog(BattleDialogAsset.BattleResultDialog)?.Set(dialog => dialog.Init(mode, win));

    public void OnOkActionClick()
    {
        if (battleMode == BattleMode.PvP && win && !inBattleGuide && isShowingInfo)
        {
            ShowPvPRewards();
        }
        else
        {
            OnCloseClick();
        }
    }

    public void OnCloseClick()
    {
        var loading = MainMenuLoadingDialog.Show();
        CloseWindow();
        loading.StartLoading();
    }

    protected override void Update()
    {
        // Asked every frame, since a heart may break after the dialog opened. Opened at 10 s with
        // the hearts settled at 10.4 s, it enters at 11.4 s.
        if (!entering && ShowsNow())
        {
            Enter();
        }

        // Checked every frame because the notice can come or go while the result stands.
        var room = CoopMode && SaveFaultNotice.Stands;
        body.Scale = new Vector2(room ? RoomScale : 1);
        body.LocalPosition = new Vector2(0, room ? -RoomDrop : 0);
    }

    /// <summary>
    /// Counts at 100 units a second, so 0 to 250 takes 2.5 seconds. With equal ends the label keeps
    /// the text it has.
    /// </summary>
    private static void DoNumberTextAni(Label text, int from, int to)
    {
        if (from != to)
        {
            var seconds = Math.Abs(to - from) / 100f;
            Tween.To(() => from, value => text.Text = ((int)MathF.Round(value)).ToStringWithSign(), to, seconds, text)
                .Skippable();
        }
    }

    private void Init(BattleMode mode, bool won)
    {
        (battleMode, win, inBattleGuide) = (mode, won, UserData.InBattleGuide);
        var rival = BattleHandOver.RivalInfo;
        selfCards.ShowCards([.. BattleHandOver.SelfCards.Keys]);
        selfInfo.ShowInfo(BattleHandOver.PlayerInfo);
        rivalCards.ShowCards([.. BattleHandOver.RivalCards.Keys]);
        rivalInfo.ShowInfo(rival);
        (record.Name, record.Rank, record.CardSet) = (rival.Name, rival.Rank ?? 0, BattleHandOver.RivalCards);
        openedAt = Time.Elapsed;
        // The players start at nothing and stay so until Enter scales them up.
        infoParent.Scale = Vector2.Zero;

        // Must come before the display methods, which read wave, waveCard, battleResult and the
        // updated streak, and before the record is added, because it fills in the mode and the
        // wave or outcome.
        CalcBattleResult();
        if (CoopMode)
        {
            ShowCoopResult();
        }
        else
        {
            ShowDuelResult();
        }

        AudioManager.Instance.PlaySound(win || CoopMode ? SoundAsset.Win : SoundAsset.Lose);
        // Reads the current guide step, so it has to run before ResetGuide below.
        Report();
        if (!inBattleGuide)
        {
            UserBattleData.AddGameRecord(record);
        }
        else if (UserData.CurrentGuideStep < Step.ChangeName)
        {
            // The battle ended before its lessons did, and nothing in the menu could go on from such a step.
            GuideDialog.Hide();
            UserData.ResetGuide();
        }
    }

    /// <summary>A second after it opened and after the last heart of the battle broke, wherever those hearts are.</summary>
    private bool ShowsNow() =>
        Time.Elapsed >= openedAt + EnterDelay
        && (BattleMainWindow.Instance is not { } battle || battle.HeartsSettledSince + EnterDelay <= Time.Elapsed);

    private void Enter()
    {
        // Setting entering keeps Update from starting the tweens again on the next frame.
        entering = shown.Interactable = true;
        infoParent.TweenScale(1, EnterSeconds).From(0).WithEase(Ease.OutBack);
        shown.TweenFade(1, EnterSeconds).WithEase(Ease.OutQuad);
    }

    private void Report()
    {
        (string, object) result = ("result", win ? "win" : "fail");
        PlatformEntry.Report("battle_end", ("type", BattleHandOver.ReportedType(battleMode)), result);
        switch (UserData.CurrentGuideStep)
        {
            case Step.ChangeName:
                PlatformEntry.Report("tutorial_pvp1_end", result);
                break;
            case Step.MatchPvE:
                PlatformEntry.Report("tutorial_pvp2_end", result);
                break;
            case Step.OpenCardChest:
                PlatformEntry.Report("tutorial_coop_end", ("wave", wave));
                break;
        }
    }

    private void ShowCoopResult()
    {
        coopBackdrop.Node.Active = true;
        // Makes room for the rewards below. The panels are 224 high, so they now span 212 to 436
        // and -24 to 200, between the title, which starts at 460, and the rewards panel, whose top
        // is at -92.
        topGroup.At(0, 324);
        bottomGroup.At(0, 88);
        coopRewardGroup.TweenFade(1, 0.3f);
        waveText.Text = Kit.Text("battle.wave", wave);
        waveCardText.Text = waveCard.ToStringWithSign();
        UpdatePremiumDisplay();
    }

    private void UpdatePremiumDisplay()
    {
        // Without the premium the lock and a grey x2 show what is missed, and the total equals the
        // pieces for the waves.
        var owned = UserShopData.HasPremiumCoopExtend;
        premiumIconSwitcher.SwitchToSprite(owned ? 1 : 0);
        premiumMultiText.Color = owned ? Color.White : Color.Hex(0x747678);
        totalCardText.Text = GrantedPieces.ToStringWithSign();
    }

    private void ShowDuelResult()
    {
        loseGroup.Alpha = winGroup.Alpha = versusTextGroup.Alpha = 1;
        // Each mark moves to its side's panel: after a win the victory goes to the player's panel
        // at -280 and the defeat to the rival's at 260, and after a loss the other way round.
        winGroup.Node.SetLocalPositionY((win ? bottomGroup : topGroup).Node.LocalPosition.Y);
        loseGroup.Node.SetLocalPositionY((win ? topGroup : bottomGroup).Node.LocalPosition.Y);
        winLight.Node.TweenRotateBy(360, 2).WithEase(Ease.Linear).WithLoops(Tween.Endless);

        baseRankText.Text = battleResult.baseRankAdd.ToStringWithSign();
        baseCoinText.Text = battleResult.baseCoinAdd.ToStringWithSign();
        // The streak is already updated and is negative after a loss; -3 is shown as 1.
        continuationText.Text = Math.Max(1, UserBattleData.ContinuationWin).ToString(CultureInfo.InvariantCulture);
        continuationRankText.Text = battleResult.contRankAdd.ToStringWithSign();
        continuationCoinText.Text = battleResult.contCoinAdd.ToStringWithSign();
        buffAddRankText.Text = battleResult.buffRankAdd.ToStringWithSign();
        buffAddCoinText.Text = battleResult.buffCoinAdd.ToStringWithSign();
        buffAddDiamondText.Text = battleResult.buffDiamondAdd.ToStringWithSign();
    }

    private void ShowPvPRewards()
    {
        isShowingInfo = false;
        loseGroup.Alpha = versusTextGroup.Alpha = topGroup.Alpha = 0;
        // The rival's panel is only made transparent and keeps its place, so it serves as a fixed
        // target. The win mark goes to the same point and so stays with the player's panel.
        bottomGroup.Node.TweenLocalMove(topGroup.Node.LocalPosition, 0.2f);
        winGroup.Node.TweenLocalMove(topGroup.Node.LocalPosition, 0.2f);
        pvpRewardGroup.Alpha = 1;
        pvpRewardGroup.Node.TweenScale(1, 0.3f).From(0).WithEase(Ease.OutBack);
        // A negative total is written at once without counting up, and the coins and diamonds keep
        // their "+0".
        if (battleResult.Trophies < 0)
        {
            totalRankText.Text = battleResult.Trophies.ToStringWithSign();
            return;
        }

        DoNumberTextAni(totalRankText, 0, battleResult.Trophies);
        DoNumberTextAni(totalCoinText, 0, battleResult.Coins);
        DoNumberTextAni(totalDiamondText, 0, battleResult.buffDiamondAdd);
    }
}
