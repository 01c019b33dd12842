using Microsoft.AspNetCore.Http;

namespace Velmora.Server.Bounds;

/// <summary>What calls may hold in memory while their bodies arrive and their replies leave, and for how long.</summary>
internal sealed class CallMemory(LimitSettings limits, bool perClient, TimeProvider clock)
{
    // Small bodies (logins, scores, played saves) have a budget of their own, so that they never wait behind large ones.
    private const int SmallBodyParts = 16;
    private const long SmallBodyBytes = 64 << 10;

    // The part of a budget that an address may hold when its calls carry tokens: many players may be behind it, and
    // each token holds its own part as an address without one does.
    private const int AddressParts = 2;

    public MemoryBudget Bodies { get; } = new("bodies", limits.BodyBytesInFlight, limits.BodyWait, clock);

    public MemoryBudget SmallBodies { get; } = new("small bodies", limits.BodyBytesInFlight / SmallBodyParts, limits.BodyWait, clock);

    public MemoryBudget Replies { get; } = new("replies", limits.ReplyBytesInFlight, TimeSpan.Zero, clock);

    public TimeSpan BodyDeadline { get; } = limits.BodyDeadline;

    /// <summary>
    /// The keys that bound one client's share: its address, and its token when it has one, so that neither many
    /// connections of one address nor one player's token from many addresses hold more than a share. The token must
    /// be one the call checks before it holds anything, lest made-up tokens buy an address its larger part.
    /// </summary>
    public IReadOnlyList<BudgetClient> Clients(HttpContext context, string checkedToken) =>
        !perClient ? []
        : checkedToken.Length > 0
        ? [new($"address {ClientAddress.Of(context)}", AddressParts), new($"token {checkedToken}", MemoryBudget.ClientShares)]
        : [new($"address {ClientAddress.Of(context)}", MemoryBudget.ClientShares)];

    /// <summary>The budget that a body of the size that it holds waits in.</summary>
    public MemoryBudget BodiesOf(long heldBytes) => IsSmall(heldBytes) ? SmallBodies : Bodies;

    public static bool IsSmall(long heldBytes) => heldBytes <= SmallBodyBytes;
}
