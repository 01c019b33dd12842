/*
 * Reports one currency's amount before and after a change. Create sets all three properties on an
 * acquired instance; listeners get the gain as NewAmount minus OriginAmount.
 */
namespace Velmora.Game.Events;

/// <summary>The player's amount of a currency changed.</summary>
public sealed class CurrencyChangedEvent : GameEvent<CurrencyChangedEvent>
{
    public CurrencyType Type { get; set; }

    public int OriginAmount { get; set; }

    public int NewAmount { get; set; }

    public static CurrencyChangedEvent Create(CurrencyType type, int originAmount, int newAmount)
    {
        var e = Acquire();
        e.Type = type;
        e.OriginAmount = originAmount;
        e.NewAmount = newAmount;
        return e;
    }
}
