/*
 * Runs the mode in which a chosen card replaces one in the current deck. StartReplaceCard enters
 * it; a tap or drop on a deck card reaches OnReplaceCard, which stores the new list of ids and
 * leaves through CancelReplaceCard. SetReplacing alone changes isReplacing, together with the
 * look, the deck's input, the toggles and the scrolling, so these stay in step.
 */
namespace Velmora;

public sealed partial class HeroWindow
{
    private bool isReplacing;

    /// <summary>Offers the card for a slot of the current deck, to be tapped or dropped on.</summary>
    public void StartReplaceCard(int cardId)
    {
        if (isReplacing)
        {
            return;
        }

        ClearSelectedState();
        SetReplacing(true);
        replaceCard.At(0, 0).ShowInfo(CardInfo.OfPlayer(cardId), selected: false);
        // Comes after SetReplacing, because the replacement look changes the height that is
        // measured here.
        ScrollToTop();
    }

    public void CancelReplaceCard()
    {
        if (isReplacing)
        {
            SetReplacing(false);
            FitScrollContent();
        }
    }

    /// <summary>A card that is in the deck already changes places with the target.</summary>
    public void OnReplaceCard(int targetId)
    {
        var ids = UserCardData.CurrentSetIds();
        // Ignoring a target outside the deck also ensures that IndexOf below finds a slot.
        if (!isReplacing || !ids.Contains(targetId))
        {
            return;
        }

        var newId = replaceCard.CardId;
        Logs.Info("Replace Card", newId, " with ", targetId);
        // Swapping keeps a card from standing in the deck twice. In the deck 4, 8, 15 with target
        // 15, card 8 gives 4, 15, 8, while card 23 gives 4, 8, 23.
        if (ids.Contains(newId))
        {
            ids.Swap(newId, targetId);
        }
        else
        {
            ids[ids.IndexOf(targetId)] = newId;
        }

        UserCardData.SetCardSets(UserCardData.GetCurrentSetIndex(), ids);

        // The deck displays have loaded the card's figure, which the menu must release with the others.
        var key = BattleAssetPrefix.CardPrefix + StoredText.Of(newId);
        MainMenuLoadingDialog.CardAssets = [.. MainMenuLoadingDialog.CardAssets.Union([key])];
        CancelReplaceCard();
    }

    private void SetReplacing(bool on)
    {
        isReplacing = on;
        replaceSwitcher.Switch(!on);
        cardSetsModel.SetCardsClickable(on);
        cardSetsModel.SetCardsClickEvent(OnDropOnCard, on);
        cardSetsModel.SetCardsDropEvent(OnDropOnCard, on);
        deckToggles.SetInteractable(!on);
        contentScroll.CanScroll = !on;
    }

    private void OnDropOnCard(CardSetCardDisplay slot) => OnReplaceCard(slot.CardId);

    private void OnReplaceDrag(PointerCapture.DragAction action, PointerEvent pointer)
    {
        if (action is PointerCapture.DragAction.DragBegin or PointerCapture.DragAction.Drag)
        {
            replaceCard.Node.Position = pointer.Position;
        }
        else if (action == PointerCapture.DragAction.DragEnd)
        {
            // The card returns to its resting place wherever it is released; a drop on a slot is
            // handled by OnDropOnCard.
            replaceCard.At(0, 0);
        }
    }

    private void OnCardSetChanged(BaseGameEventArgs args)
    {
        var index = ((CardSetChangedEvent)args).CurrentIndex;
        deckToggles.Select(index);
        cardSetsModel.ShowCardAndClass(index);
    }
}
