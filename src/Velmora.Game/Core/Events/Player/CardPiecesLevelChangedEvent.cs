/*
 * Carries a card's pieces and level before and after a change. Create takes five integers in a
 * row, so swapped arguments still compile: (12, 40, 10, 3, 4) means card 12 went from 40 pieces to
 * 10 and from level 3 to 4.
 */
namespace Velmora.Game.Events;

/// <summary>A card's pieces or level were set.</summary>
public sealed class CardPiecesLevelChangedEvent : GameEvent<CardPiecesLevelChangedEvent>
{
    public int CardId { get; set; }

    public int OriginPiecesAmount { get; set; }

    public int NewPiecesAmount { get; set; }

    public int OldLevel { get; set; }

    public int NewLevel { get; set; }

    public static CardPiecesLevelChangedEvent Create(
        int cardId, int originPiecesAmount, int newPiecesAmount, int oldLevel, int newLevel)
    {
        var e = Acquire();
        e.CardId = cardId;
        e.OriginPiecesAmount = originPiecesAmount;
        e.NewPiecesAmount = newPiecesAmount;
        e.OldLevel = oldLevel;
        e.NewLevel = newLevel;
        return e;
    }
}
