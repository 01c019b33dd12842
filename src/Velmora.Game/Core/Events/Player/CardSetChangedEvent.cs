/*
 * Carries the index of the current deck and its card ids, held by reference and not copied.
 */
namespace Velmora.Game.Events;

/// <summary>Another deck was chosen, or a deck was edited.</summary>
public sealed class CardSetChangedEvent : GameEvent<CardSetChangedEvent>
{
    public int CurrentIndex { get; set; }

    public IReadOnlyList<int> CurrentCardIds { get; set; } = [];

    public static CardSetChangedEvent Create(int currentIndex, IReadOnlyList<int> currentCardIds)
    {
        var e = Acquire();
        e.CurrentIndex = currentIndex;
        e.CurrentCardIds = currentCardIds;
        return e;
    }

    /// <summary>
    /// Swaps in an empty list instead of emptying the current one, which belongs to the caller of
    /// Create.
    /// </summary>
    public override void Clear() => CurrentCardIds = [];
}
