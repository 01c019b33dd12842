/*
 * Runs the mirror arena as a cycle over CurrentMirrorStatus: None asks for the entry price,
 * Waiting opens the matching dialog, and Over pays the reward and returns to None. One button
 * serves all three steps, and OnMainActionClick chooses by the status at the moment of the tap.
 * InitDisplay has to come first, since it reads the amounts that the display, the payment and the
 * claim use. EventWindow calls UpdateDisplay whenever the mirror's change event arrives.
 */
using static Velmora.UserBattleData;

namespace Velmora;

/// <summary>The mirror arena: one paid battle with the same cards on both sides, and a reward for winning it.</summary>
public sealed partial class MirrorView : Component
{
    private const string MirrorCostKey = "MirrorCost";
    private const string MirrorRewardKey = "MirrorReward";

    private CurrencyType rewardCurrencyType;
    private int rewardValue;
    private CurrencyType costCurrencyType;
    private int costValue;

    public event Action? OnBackEvent;

    public void InitDisplay()
    {
        (rewardCurrencyType, rewardValue) = MetaManager.ConstantPrice(MirrorRewardKey);
        EventParts.ShowAmount(rewardCurrencyIcon, rewardValueText, rewardCurrencyType, rewardValue);
        EventParts.ShowAmount(actionRewardCurrencyIcon, actionRewardValueText, rewardCurrencyType, rewardValue);
        (costCurrencyType, costValue) = MetaManager.ConstantPrice(MirrorCostKey);
        EventParts.ShowAmount(costCurrencyIcon, costValueText, costCurrencyType, costValue);
        UpdateDisplay();
    }

    public void UpdateDisplay()
    {
        var status = CurrentMirrorStatus;
        EventParts.ShowOnly(mainActionTransform, (int)status);
        EventParts.ShowOnly(statusTexts, (int)status);
        // A status outside the enum has no background of its own, so the button keeps the one it
        // had.
        if (Enum.IsDefined(status))
        {
            mainActionBgSwitcher.SwitchToSprite(status == MirrorStatus.Over ? 1 : 0);
        }

        // Only the start costs anything; fighting is the main action, and claiming confirms.
        costTone.Enabled = status == MirrorStatus.None;
        // The tone is given the price again on each update that returns to None, since it was
        // switched off in the other states.
        if (costTone.Enabled)
        {
            costTone.Show(costCurrencyType, costValue);
        }
    }

    public void OnMainActionClick()
    {
        Logs.Info("Main Action Click", CurrentMirrorStatus);
        switch (CurrentMirrorStatus)
        {
            case MirrorStatus.Over:
                UIHelper.ClaimCurrency(rewardCurrencyType, rewardValue, mainActionTransform);
                // Back to None once the reward is handed over, so that a further tap leads to the
                // purchase question and not to a second claim.
                CurrentMirrorStatus = MirrorStatus.None;
                break;
            case MirrorStatus.Waiting:
                MatchingDialog.Show().PrepareBattleData(BattleMode.Mirror);
                break;
            case MirrorStatus.None:
                TryStartMirror();
                break;
        }
    }

    public void OnBackClick() => OnBackEvent?.Invoke();

    private void TryStartMirror() =>
        CommonDialog.Ask(Kit.Text("events.mirror.buy"), OnBuyMirrorPass);

    private void OnBuyMirrorPass()
    {
        if (EventParts.TryPayEntry(costValue))
        {
            // With the status already at Waiting, the call below takes the branch that opens
            // matching, so the payment leads straight into the battle.
            CurrentMirrorStatus = MirrorStatus.Waiting;
            OnMainActionClick();
            PlatformEntry.Report("start_mirror");
        }
    }
}
