/*
 * Handles the draft of the arena deck. A tap on an offer stores the card in the next free slot
 * and, until the deck is full, draws three new offers. UpdateCardSet and UpdateOffers then copy
 * the stored record into the cards on screen, where an id of 0 means an empty slot.
 */
using static Velmora.UserBattleData;

namespace Velmora;

public sealed partial class ArenaView
{
    private const string CardInitialClassKey = "RandomCardClass";

    private readonly int[] selectingCache = new int[3];
    private readonly List<int> excludeCache = [];
    private bool isPlayingChooseCardsBgm;

    /// <summary>
    /// Acts on a change alone, so repeated calls do not restart the music; the magic circle follows
    /// the same flag.
    /// </summary>
    public void SetChooseCardsBgmStatus(bool on)
    {
        if (on != isPlayingChooseCardsBgm)
        {
            AudioManager.Instance.PlayBgm(on ? SoundAsset.ArenaChooseCardBgm : SoundAsset.MenuBgm);
            magicCircleEffect.Active = isPlayingChooseCardsBgm = on;
        }
    }

    private static void OnSelectingCardInfoClick(SimpleCardDisplay card)
    {
        if (CurrentArenaStatus == ArenaStatus.Preparing)
        {
            var level = MetaManager.ConstantInt(CardInitialClassKey);
            HeroInfoDialog.Show(new CardInfo(card.CardId, level, Pieces: 0), hasCard: false);
        }
    }

    private void OnSelectingCardClick(SimpleCardDisplay card)
    {
        if (CurrentArenaStatus != ArenaStatus.Preparing)
        {
            return;
        }

        // The count is also the index of the next free slot. It is read before the pick is stored
        // and reused for the animation below.
        var index = CurrentArenaCardSetCount;
        if (index == cardSetCards.Length - 1)
        {
            SetArenaCardSet(index, card.CardId);
        }
        else
        {
            excludeCache.Clear();
            excludeCache.AddRange(CurrentArenaCardSet);
            // The tapped card is not yet in the stored deck, so it is added by hand to keep it out
            // of the next offers.
            excludeCache.Add(card.CardId);
            SetArenaCardSetAndFillSelecting(index, card.CardId, CardBaseMeta.RandomCards(selectingCache, excludeCache));
        }

        cardSetCards[index].Node.TweenScale(1, 0.3f).From(1.6f).WithEase(Ease.OutBack);
    }

    private void UpdateCardSet()
    {
        foreach (var (slot, id) in cardSetCards.Zip(CurrentArenaCardSet))
        {
            slot.Shown(id != 0);
            if (id != 0)
            {
                slot.Show(id);
            }
        }
    }

    private void UpdateOffers()
    {
        foreach (var (offer, id) in selectingCards.Zip(CurrentSelectingCards))
        {
            if (id != 0)
            {
                offer.Show(id);
                // Ends a tween still running from the previous offer, so that two do not drive the
                // same scale.
                offer.Node.KillTweens();
                offer.Node.TweenScale(1, 0.3f).From(0.5f).WithEase(Ease.OutBack);
            }
        }
    }
}
