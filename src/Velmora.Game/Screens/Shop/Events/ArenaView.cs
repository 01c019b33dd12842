/*
 * Ties the arena's screen to the stored run: UpdateDisplay redraws from the record, and
 * OnMainActionClick moves the run on according to its status. The view keeps no copy of the run's
 * progress, so a change to the record shows once OnArenaChanged or another caller redraws.
 */
using static Velmora.UserBattleData;

namespace Velmora;

/// <summary>A run of the random-card arena: the draft of a deck, the battles with it, and the rewards along the way.</summary>
public sealed partial class ArenaView : Component
{
    private const float CardSetDisplayHeight = 200;
    private const float CardSetSelectingHeight = 300;

    public event Action? OnBackEvent;

    public void UpdateDisplay()
    {
        var status = CurrentArenaStatus;
        if (status == ArenaStatus.None)
        {
            return;
        }

        var drafting = status == ArenaStatus.Preparing;
        (rewardParent.Active, selectingCardsParent.Active) = (!drafting, drafting);
        cardSetParent.SetRectHeight(drafting ? CardSetSelectingHeight : CardSetDisplayHeight);
        // Counts the status from Waiting, so Waiting gives child 0, the draft button.
        EventParts.ShowOnly(actionsParent, status - ArenaStatus.Waiting);
        EventParts.ShowScore(winCountText, failCountToggles);
        UpdateCardSet();
        UpdateTrack();
        if (drafting)
        {
            UpdateOffers();
        }
    }

    public void OnArenaChanged(BaseGameEventArgs change) => UpdateDisplay();

    /// <summary>
    /// Preparing has no case here, since tapping the offers is what carries the draft on.
    /// </summary>
    public void OnMainActionClick()
    {
        if (!HasUnfinishedArena)
        {
            return;
        }

        Logs.Info("On Main Action Click");
        switch (CurrentArenaStatus)
        {
            // Must stand before the plain Over case, which clears the record and with it the claim
            // to rewards still waiting.
            case ArenaStatus.Over when GetUnclaimedRewards().Count > 0:
                CommonDialog.Show(new() { Content = Kit.Text("events.unclaimed") });
                ScrollToNextReward();
                break;
            case ArenaStatus.Over:
                OnBackEvent?.Invoke();
                ClearCurrentArenaRecord();
                break;
            case ArenaStatus.Challenging:
                MatchingDialog.Show().PrepareBattleData(BattleMode.Random);
                break;
            case ArenaStatus.Waiting:
                FillSelectingCards(CardBaseMeta.RandomCards(selectingCache));
                break;
        }
    }

    public void OnBackClick() => OnBackEvent?.Invoke();
}
