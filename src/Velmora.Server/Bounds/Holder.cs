namespace Velmora.Server.Bounds;

/// <summary>Who takes a share: the keys that bound its client's share, and how its call is cut off should it give way.</summary>
/// <param name="GiveWay">Cuts the call off, given what the budget holds (for the log).</param>
internal sealed record Holder(IReadOnlyList<BudgetClient> Clients, Action<string> GiveWay);
