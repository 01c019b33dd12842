/*
 * Carries an SP amount before and after a change, so listeners can work out the difference. Create
 * sets every property, because a pooled instance may hold earlier values.
 */
namespace Velmora.Game.Events;

/// <summary>One side's SP changed.</summary>
public sealed class BattleSpChangedEvent : GameEvent<BattleSpChangedEvent>
{
    public bool IsSelf { get; set; }

    public int OldAmount { get; set; }

    public int NewAmount { get; set; }

    public static BattleSpChangedEvent Create(bool isSelf, int oldAmount, int newAmount)
    {
        var e = Acquire();
        e.IsSelf = isSelf;
        e.OldAmount = oldAmount;
        e.NewAmount = newAmount;
        return e;
    }
}
