namespace Velmora.Game;

/// <summary>The balances a player holds; the numbers are also the ids of their items.</summary>
public enum CurrencyType
{
    Diamond = 1,
    Coin = 2,
    Trophy = 3,
    CardChestPiece = 4,
}
