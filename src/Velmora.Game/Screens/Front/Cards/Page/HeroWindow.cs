/*
 * Opens and closes the page, switches between its halves and keeps the scroll view fitted to the
 * visible one. OnShow starts the hero tiles as a routine, fills the battlefields at once and then
 * subscribes to the events; OnClose stops the routine, unsubscribes and clears both tile pools.
 * Code that changes a grid's height or the visible half has to end in FitScrollContent, or the
 * scroll range no longer matches.
 */
namespace Velmora;

/// <summary>The cards page. Its two halves, the cards and the battlefields, share one scroll view.</summary>
public sealed partial class HeroWindow : UIWindow
{
    /// <summary>
    /// Starts as false, so that the first switch to the heroes in OnShow is not skipped as a
    /// repeat.
    /// </summary>
    private bool isShowHero;
    private Routine? build;

    /// <summary>Sections outside the view are not drawn.</summary>
    public void OnScroll() => contentScroll.UpdateGroups(subContentChildGroups);

    protected override void OnShow()
    {
        cardSetsModel.ShowCurrentCardAndClass();
        // Deck cards take taps only while a card is being replaced.
        cardSetsModel.SetCardsClickable(false);
        SwitchMainContent(showHero: true);
        build = StartRoutine(InitHeroContent());
        UpdateBattlefieldContent();
        SetListeners(true);
        LanguageManager.LanguageChangeEvent += OnLanguageChanged;
    }

    protected override void OnClose()
    {
        // Stopped before the pools are cleared, so that an unfinished build cannot take another
        // tile from them.
        build?.Stop();
        SetListeners(false);
        LanguageManager.LanguageChangeEvent -= OnLanguageChanged;
        ObjectPoolManager.Instance.ClearPool(MainMenuUiItemAsset.HeroItem);
        ObjectPoolManager.Instance.ClearPool(MainMenuUiItemAsset.BattlefieldItem);
    }

    private static T TakeTile<T>(string key, Grid grid)
        where T : PooledObject
    {
        var tile = ObjectPoolManager.Instance.CreateOrGetPool(key, UIRoot.root.GetCachedAsset(key), 0).GetNode<T>();
        tile.Node.SetParent(grid.Node, keepWorldPlacement: false);
        return tile;
    }

    /// <summary>A grid has its height before its tiles arrive, and is at least one row high.</summary>
    private static void SetGridLayoutContentHeight(Grid grid, int tileCount)
    {
        // Rounds up: 9 tiles in 4 columns give (9 + 3) / 4 = 3 rows. No tiles give 0, which is
        // raised to 1 to leave room for the empty note.
        var rows = Math.Max(1, (tileCount + grid.Columns - 1) / grid.Columns);
        grid.Node.SetRectHeight(grid.Padding.Total.Y + grid.Cell.Y * rows + grid.Spacing.Y * (rows - 1));
    }

    private void SetListeners(bool on)
    {
        EventManager.Instance.SetListener(CardSetChangedEvent.EventId, OnCardSetChanged, on);
        EventManager.Instance.SetListener(CardPiecesLevelChangedEvent.EventId, OnCardPiecesLevelChange, on);
        EventManager.Instance.SetListener(BattlefieldChangeEvent.EventId, OnBattlefieldChanged, on);
    }

    // The page outlives a change of language, and its tiles hold texts of the tables.
    private void OnLanguageChanged()
    {
        ClearSelectedState();
        foreach (var (id, tile) in heroItems)
        {
            tile.ShowInfo(CardInfo.OfPlayer(id), selected: false);
        }

        UpdateBattlefieldContent();
        UpdateCriticDamage();
    }

    private void SwitchMainContent(bool showHero)
    {
        if (showHero == isShowHero)
        {
            return;
        }

        // Set before the calls below, because CancelReplaceCard and ScrollToTop both lead to
        // FitScrollContent, which reads it.
        isShowHero = showHero;
        ClearSelectedState();
        CancelReplaceCard();
        heroButton.Switch(showHero);
        battlefieldButton.Switch(!showHero);
        heroContent.Reveal(showHero);
        battlefieldContent.Reveal(!showHero);
        ScrollToTop();
    }

    /// <summary>
    /// The velocity is cleared too, or a scroll still in motion would carry the view away from the
    /// top.
    /// </summary>
    private void ScrollToTop()
    {
        (contentScroll.Offset, contentScroll.Velocity) = (0, 0);
        FitScrollContent();
    }

    private void FitScrollContent()
    {
        var half = (isShowHero ? heroContent : battlefieldContent).Node;
        // Without arranging at once, the size read next could still be that of the former layout.
        Layout.ArrangeNow(half);
        contentScroll.Content.Size = half.Size;
        OnScroll();
    }
}
