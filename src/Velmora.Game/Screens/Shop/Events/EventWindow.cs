/*
 * Drives the events page by revealing one of three pages: the entrances, the random arena or the
 * mirror arena. OnShow prepares both views, picks the first page from the cached battle mode and
 * then attaches the listeners; OnClose undoes this. While the window is open, change events
 * refresh the arena entrance, the views and the draft music. A paid arena entry sets the saved
 * status and then goes through the ordinary entrance handler, so there is a single way into the
 * arena.
 */
using static Velmora.UserBattleData;

namespace Velmora;

/// <summary>The events page: the entrances of the two arenas, and in the same place the view of either.</summary>
public sealed partial class EventWindow : UIWindow
{
    private const string ArenaEntranceCostKey = "RandomArenaCost";
    /// <summary>
    /// These indices are positions in the views array that Init builds, so the two have to change
    /// together.
    /// </summary>
    private const int EntrancesIndex = 0;
    private const int ArenaIndex = 1;
    private const int MirrorIndex = 2;

    private CanvasGroup[] childGroups = [];
    private CurrencyType arenaCostCurrency;
    /// <summary>
    /// Zero also means that the price has not been read yet; UpdateArenaInfo tests for it.
    /// </summary>
    private int arenaCostPrice;
    private Routine? trackBuilding;

    /// <summary>
    /// Reached by a tap, from Init after a random battle, and after a payment, so all three pass
    /// the same check for an unfinished run.
    /// </summary>
    public void OnArenaEntranceClick()
    {
        if (HasUnfinishedArena)
        {
            SetChildGroupVisible(ArenaIndex);
            UpdateDraftMusic();
        }
        else
        {
            CommonDialog.Ask(Kit.Text("events.arena.buy"), OnBuyArenaPass);
        }
    }

    public void OnMirrorEntranceClick() => SetChildGroupVisible(MirrorIndex);

    public void OnArenaTipClick() => CommonTipDialog.Show(MainMenuDialogAsset.EventRandomTipDialog);

    public void OnMirrorTipClick() => CommonTipDialog.Show(MainMenuDialogAsset.EventMirrorTipDialog);

    protected override void OnShow()
    {
        Init();
        SetListeners(true);
    }

    protected override void OnClose()
    {
        trackBuilding?.Stop();
        SetListeners(false);
    }

    private void Init()
    {
        Node[] views = [entrancesView, arenaSubView.Node, mirrorSubView.Node];
        childGroups = Array.ConvertAll(views, view => view.GetOrAddComponent<CanvasGroup>());
        // The entrances are the page that remains when the battle mode below names neither arena,
        // as with the PvP default for an empty cache.
        SetChildGroupVisible(EntrancesIndex);
        UpdateArenaInfo();
        // The arena view is set up by a routine, which may still be running when the window
        // closes; the handle lets OnClose stop it. The mirror view is set up at once.
        trackBuilding = StartRoutine(arenaSubView.InitDisplay());
        mirrorSubView.InitDisplay();
        switch (DataCache.Get(DataCache.Keys.BattleMode, BattleMode.PvP))
        {
            case BattleMode.Mirror:
                SetChildGroupVisible(MirrorIndex);
                break;
            case BattleMode.Random:
                OnArenaEntranceClick();
                break;
        }
    }

    /// <summary>
    /// Each call with true needs one with false: subscribing twice would run the back handlers
    /// twice for one tap.
    /// </summary>
    private void SetListeners(bool on)
    {
        if (on)
        {
            arenaSubView.OnBackEvent += OnArenaSubViewBackClick;
            mirrorSubView.OnBackEvent += OnMirrorSubViewBackClick;
        }
        else
        {
            arenaSubView.OnBackEvent -= OnArenaSubViewBackClick;
            mirrorSubView.OnBackEvent -= OnMirrorSubViewBackClick;
        }

        EventManager.Instance.SetListener(ArenaChangedEvent.EventId, OnArenaChanged, on);
        EventManager.Instance.SetListener(MirrorChangedEvent.EventId, OnMirrorStatusChanged, on);
    }

    private void SetChildGroupVisible(int index)
    {
        foreach (var (place, group) in childGroups.Index())
        {
            group.Reveal(place == index);
        }
    }

    private void UpdateArenaInfo()
    {
        arenaPassSwitcher.Switch(HasUnfinishedArena);
        if (HasUnfinishedArena)
        {
            EventParts.ShowScore(arenaWinCountText, arenaFailToggles);
        }

        // The price is a constant of the tables, so it is read and shown on the first call and
        // kept for the later ones.
        if (arenaCostPrice == 0)
        {
            (arenaCostCurrency, arenaCostPrice) = MetaManager.ConstantPrice(ArenaEntranceCostKey);
            EventParts.ShowAmount(arenaPriceIcon, arenaPriceText, arenaCostCurrency, arenaCostPrice);
            arenaPriceTone.Show(arenaCostCurrency, arenaCostPrice);
        }
    }

    private void UpdateDraftMusic() => arenaSubView.SetChooseCardsBgmStatus(CurrentArenaStatus == ArenaStatus.Preparing);

    private void OnBuyArenaPass()
    {
        if (EventParts.TryPayEntry(arenaCostPrice))
        {
            // The status has to change first: the entrance handler then finds an unfinished arena
            // and opens it, where it would otherwise ask for the payment again.
            CurrentArenaStatus = ArenaStatus.Waiting;
            OnArenaEntranceClick();
            PlatformEntry.Report("start_random");
        }
    }

    private void OnArenaSubViewBackClick()
    {
        SetChildGroupVisible(EntrancesIndex);
        // Leaving silences the draft music even in the middle of a draft; entering again restores
        // it through UpdateDraftMusic.
        arenaSubView.SetChooseCardsBgmStatus(false);
    }

    private void OnMirrorSubViewBackClick() => SetChildGroupVisible(EntrancesIndex);

    private void OnArenaChanged(BaseGameEventArgs change)
    {
        UpdateArenaInfo();
        arenaSubView.OnArenaChanged(change);
        UpdateDraftMusic();
    }

    private void OnMirrorStatusChanged(BaseGameEventArgs change) => mirrorSubView.UpdateDisplay();
}
