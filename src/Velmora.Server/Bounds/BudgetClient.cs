namespace Velmora.Server.Bounds;

/// <summary>A key that a client's shares of a budget are counted by: its address, or its token.</summary>
/// <param name="Parts">The key may hold this part of the budget: a quarter for 4, say.</param>
internal readonly record struct BudgetClient(string Key, int Parts);
