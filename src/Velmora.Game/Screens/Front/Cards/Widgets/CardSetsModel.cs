namespace Velmora;

/// <summary>A deck as a row of five slots, with or without levels. The levels follow the player's upgrades.</summary>
public sealed class CardSetsModel : Component
{
    private const int SlotCount = 5;

    private readonly List<CardSetCardDisplay> cardDisplays;
    private bool isShowingClass;

    /// <summary>The size is that of one card. Levels want a card that is about a quarter taller than wide.</summary>
    public CardSetsModel(float cardWidth = 104, float cardHeight = 136, float spacing = 8)
    {
        var pitch = cardWidth + spacing;
        cardDisplays =
        [
            .. Enumerable.Range(0, SlotCount).Select(index =>
                new CardSetCardDisplay(cardWidth, cardHeight).Named($"Slot{index}").At((index - SlotCount / 2) * pitch, 0)),
        ];
        this.Sized(SlotCount * pitch - spacing, cardHeight).Add(cardDisplays);
    }

    /// <summary>Switch it off for a deck that is not the player's present one.</summary>
    public bool listenUpdates { get; init; } = true;

    /// <summary>Animated figures instead of still icons.</summary>
    public bool showArmature
    {
        get;
        init
        {
            field = value;
            cardDisplays.ForEach(slot => slot.ShowCardArmature = value);
        }
    }

    public IReadOnlyList<CardSetCardDisplay> Slots => cardDisplays;

    public void ShowCards(IReadOnlyList<int> ids)
    {
        isShowingClass = false;
        foreach (var (slot, id) in cardDisplays.Zip(ids))
        {
            slot.UpdateDisplay(id);
        }
    }

    /// <summary>Slots beyond the given cards keep what they showed.</summary>
    public void ShowCardAndClass(IEnumerable<KeyValuePair<int, int>> levels)
    {
        isShowingClass = true;
        foreach (var (slot, (id, level)) in cardDisplays.Zip(levels))
        {
            slot.UpdateDisplay(id, level);
        }
    }

    public void ShowCardAndClass(int deckIndex) => ShowCardAndClass(UserCardData.GetSetData(deckIndex));

    public void ShowCurrentCards() => ShowCards(UserCardData.CurrentSetIds());

    public void ShowCurrentCardAndClass() => ShowCardAndClass(UserCardData.CurrentSetData());

    public void GetCardIds(ref int[]? ids)
    {
        ids = ids?.Length == cardDisplays.Count ? ids : new int[cardDisplays.Count];
        cardDisplays.ConvertAll(slot => slot.CardId).CopyTo(ids);
    }

    public void SetCardsClickable(bool on) => cardDisplays.ForEach(slot => slot.Interactable = on);

    public void SetCardsClickEvent(Action<CardSetCardDisplay> handler, bool on) =>
        cardDisplays.ForEach(on ? slot => slot.OnClickEvent += handler : slot => slot.OnClickEvent -= handler);

    public void SetCardsDropEvent(Action<CardSetCardDisplay> handler, bool on) =>
        cardDisplays.ForEach(on ? slot => slot.OnDropEvent += handler : slot => slot.OnDropEvent -= handler);

    protected override void OnEnable() => Listen(true);

    protected override void OnDisable() => Listen(false);

    private void Listen(bool on)
    {
        if (listenUpdates)
        {
            EventManager.Instance.SetListener(CardPiecesLevelChangedEvent.EventId, OnCardLevelChanged, on);
        }
    }

    private void OnCardLevelChanged(BaseGameEventArgs args)
    {
        if (isShowingClass && args is CardPiecesLevelChangedEvent change)
        {
            cardDisplays.FindAll(slot => slot.CardId == change.CardId)
                .ForEach(slot => slot.UpdateDisplay(slot.CardId, change.NewLevel));
        }
    }
}
