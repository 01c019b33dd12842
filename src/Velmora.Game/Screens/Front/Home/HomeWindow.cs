/*
 * Runs the home window from opening to closing and routes game events to the parts of the page
 * they affect. OnShow fills the page from the current data and starts the season road as a
 * routine, then SetListeners subscribes the handlers that keep it up to date. Currency changes go
 * to the card chest or the road according to their type. OnClose stops the running work and
 * removes the same subscriptions.
 */
namespace Velmora;

/// <summary>The main menu's middle page: the two battles, the card chest, the decks, the quests and the season road.</summary>
public sealed partial class HomeWindow : UIWindow
{
    public void OnQuest() => QuestDialog.Show();

    protected override void OnShow()
    {
        Init();
        SetListeners(true);
    }

    /// <summary>
    /// Stopping the road routine keeps a window closed early from adding further columns.
    /// </summary>
    protected override void OnClose()
    {
        rewardItems.Clear();
        roadBuilder?.Stop();
        SetListeners(false);
        StopCoopCountdown();
        StopChestShake();
    }

    private void Init()
    {
        maxCardChestPieces = MetaManager.ConstantInt(CardChestMaxKey);
        UpdateInfo();
        roadBuilder = StartRoutine(InitSeasonReward());
        cardSetsModel.ShowCurrentCardAndClass();
        cardSetsModel.SetCardsClickable(false);
    }

    private void UpdateInfo()
    {
        // After a Co-op battle the bar stops at the old count, until the pieces that were won have flown to it.
        UpdateCardChestDisplay(0, DataCache.Take(DataCache.Keys.OriginCardChestPieces, UserData.CardPiece));
        UpdateBattleEntries();
    }

    /// <summary>
    /// One method both adds and removes, so the two lists stay paired. A handler added only in the
    /// first branch would stay attached after closing and run twice once the window is shown again.
    /// </summary>
    private void SetListeners(bool on)
    {
        var events = EventManager.Instance;
        events.SetListener(CardSetChangedEvent.EventId, OnCardSetChanged, on);
        events.SetListener(CurrencyChangedEvent.EventId, OnCurrencyChanged, on);
        events.SetListener(ShopPremiumStatusChangeEvent.EventId, OnPremiumStatusChanged, on);
        events.SetListener(RankRewardChangedEvent.EventId, OnRankRewardChanged, on);
        events.SetListener(CoopPlayTimesChangedEvent.EventId, OnCoopPlayTimesChanged, on);
        if (on)
        {
            SeasonRewardItem.OnSeasonRewardItemClickEvent += OnSeasonRewardItemClick;
            PlatformEntry.RewardedAd.OnAdStatusChanged += OnAdStatusChanged;
        }
        else
        {
            SeasonRewardItem.OnSeasonRewardItemClickEvent -= OnSeasonRewardItemClick;
            PlatformEntry.RewardedAd.OnAdStatusChanged -= OnAdStatusChanged;
        }
    }

    private void OnCardSetChanged(BaseGameEventArgs args)
    {
        var index = ((CardSetChangedEvent)args).CurrentIndex;
        deckToggles.Select(index);
        cardSetsModel.ShowCardAndClass(index);
    }

    /// <summary>
    /// Only chest pieces and trophies matter here; a change of another currency matches neither
    /// case and is ignored.
    /// </summary>
    private void OnCurrencyChanged(BaseGameEventArgs args)
    {
        switch (args)
        {
            case CurrencyChangedEvent { Type: CurrencyType.CardChestPiece } pieces:
                UpdateCardChestDisplay(pieces.OriginAmount, pieces.NewAmount);
                break;
            case CurrencyChangedEvent { Type: CurrencyType.Trophy } trophies:
                OnTrophiesChanged(trophies.OriginAmount, trophies.NewAmount);
                break;
        }
    }

    /// <summary>
    /// VIP cells are re-evaluated only when the event carries the VIP pass, but the Co-op button is
    /// refreshed on every premium change.
    /// </summary>
    private void OnPremiumStatusChanged(BaseGameEventArgs args)
    {
        if (args is ShopPremiumStatusChangeEvent { VipPass: true })
        {
            UnlockVipRewards();
        }

        UpdateCoopBtnInfo();
    }
}
