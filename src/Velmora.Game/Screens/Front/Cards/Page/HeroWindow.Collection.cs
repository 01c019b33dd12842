/*
 * Builds the hero tiles over several frames and answers taps on them and changes of their cards.
 * Tiles are kept in heroItems by card id, so that later events can find them. Selecting a card
 * does not alter its tile: the single selectedCard overlay is laid over it, and ClearSelectedState
 * takes it away together with the info bubble. When a card's level or pieces change,
 * OnCardPiecesLevelChange redraws the tile and, for a first gain, moves it to the owned grid.
 */
namespace Velmora;

public sealed partial class HeroWindow
{
    private readonly Dictionary<int, HeroItem> heroItems = [];

    /// <summary>One tile to a frame; the page takes no input until the last is there.</summary>
    private IEnumerator<Yield> InitHeroContent()
    {
        var page = this.GetOrAddComponent<CanvasGroup>();
        page.BlocksRaycasts = page.Interactable = false;
        UpdateCriticDamage();
        UpdateHeroItemContents();
        // Ascending ids give each grid the order that OnCardPiecesLevelChange relies on when it
        // inserts a tile.
        foreach (var id in MetaManager.cardBaseMetas.Keys.Order())
        {
            yield return Yield.NextFrame;
            var grid = UserCardData.HasCard(id) ? acquited : acquiteble;
            var tile = heroItems[id] = TakeTile<HeroItem>(MainMenuUiItemAsset.HeroItem, grid);
            tile.Named(FormattableString.Invariant($"Tile{id}")).ShowInfo(CardInfo.OfPlayer(id), selected: false);
            tile.OnCardTapEvent += OnCardTapped;
        }

        page.BlocksRaycasts = page.Interactable = true;
        OnScroll();
    }

    private void UpdateHeroItemContents()
    {
        var all = MetaManager.cardBaseMetas.Count;
        var owned = MetaManager.cardBaseMetas.Keys.Count(UserCardData.HasCard);
        SetGridLayoutContentHeight(acquited, owned);
        SetGridLayoutContentHeight(acquiteble, all - owned);
        ownedCountText.Text = Kit.Fraction(owned, all);
        allCardsFound.Shown(owned == all);
        FitScrollContent();
    }

    private void UpdateCriticDamage()
    {
        // The base is a fraction and the cards' part is already in percent: 1.5 and 20 give 150 +
        // 20 = 170. Rounding first keeps the cast from cutting 149.99 down to 149.
        var percent = UserCardData.CardCriticDamage + (int)MathF.Round(GameConstance.BaseCritDamage * 100);
        criticDamageText.Text = Kit.Text("cards.critDamage", percent);
    }

    private void OnCardTapped(HeroItem tile)
    {
        if (isReplacing)
        {
            return;
        }

        if (!tile.Acquitted)
        {
            OnCardInfoTapped(tile);
            return;
        }

        UserCardData.UnmarkNewCard(tile.CardId);
        // The overlay lies over the selected tile and shares this handler, so a second tap arrives
        // as selectedCard and ends the selection.
        if (tile == selectedCard)
        {
            ClearSelectedState();
            return;
        }

        selectedCard.Node.Position = tile.Node.Position;
        selectedCard.Shown(true).ShowInfo(CardInfo.OfPlayer(tile.CardId), selected: true);
        RevealSelectedButtons();
    }

    // They would be cut off below a tile in the lowest row on screen.
    private void RevealSelectedButtons()
    {
        var bottom = contentScroll.Node.ToLocal(selectedCard.Node.Position).Y - HeroItem.Height / 2 - HeroItem.ButtonsHeight;
        // How far the overlay's lower end, buttons included, falls below the view's bottom edge
        // plus a margin. With the edge at -300 and bottom at -340, it is -300 + 16 + 340 = 56, and
        // the view scrolls on by 56.
        var hidden = contentScroll.Node.Rect.Min.Y + Gap - bottom;
        if (hidden > 0)
        {
            var end = contentScroll.Offset + hidden;
            Tween.To(() => contentScroll.Offset, offset => contentScroll.Offset = offset, end, 0.2f, contentScroll);
        }
    }

    private void OnCardInfoTapped(HeroItem tile)
    {
        ClearSelectedState();
        var info = CardInfo.OfPlayer(tile.CardId);
        if (!tile.Acquitted)
        {
            // An unowned card is previewed at the starting level of its rarity.
            info = info with { Level = CardUpgradeMeta.GetInitialLevel(MetaManager.cardBaseMetas[info.Id].rare) };
        }

        // If no dialog opens, the subscription is skipped as well.
        HeroInfoDialog.Show(info, tile.Acquitted)?.OnUseCardEvent += StartReplaceCard;
    }

    private void OnCardUseTapped(HeroItem tile) => StartReplaceCard(tile.CardId);

    private void OnCriticDamageInfoClick()
    {
        if (!criticDamageInfoBubble.Active)
        {
            criticDamageInfoBubble.Position = criticDamageInfoBtn.Node.Position;
            criticDamageInfoBubble.Shown(true).TweenScale(1, 0.2f).From(0).WithEase(Ease.OutBack);
        }
    }

    private void ClearSelectedState()
    {
        // Stops the scroll begun by RevealSelectedButtons, which would otherwise pull against a
        // drag or a jump to the top.
        contentScroll.KillTweens();
        selectedCard.Hidden();
        criticDamageInfoBubble.Hidden();
    }

    private void OnCardPiecesLevelChange(BaseGameEventArgs args)
    {
        var change = (CardPiecesLevelChangedEvent)args;

        // The overlay is a copy of a tile that may now change or move.
        ClearSelectedState();
        // May be null while InitHeroContent is still running. That tile will read the player's
        // current data when its turn comes.
        var tile = heroItems.GetValueOrDefault(change.CardId);
        tile?.ShowInfo(new CardInfo(change.CardId, change.NewLevel, change.NewPiecesAmount), selected: false);
        if (change is { OldLevel: 0, NewLevel: > 0 })
        {
            tile?.Node.SetParent(acquited.Node);
            // The index is the number of owned tiles with a smaller id: with 2, 5 and 9 owned, a
            // new 7 goes to index 2, between 5 and 9.
            tile?.Node.SiblingIndex = heroItems.Values.Count(other => other.Acquitted && other.CardId < tile.CardId);
            UpdateHeroItemContents();
        }

        if (change.NewLevel > change.OldLevel)
        {
            UpdateCriticDamage();
        }
    }
}
