using Microsoft.AspNetCore.Http;

namespace Velmora.Server.Api;

/// <summary>What calls may hold in memory while their bodies arrive and their replies leave, and for how long.</summary>
internal sealed class CallBounds(CallLimits limits, bool perClient)
{
    // Account calls have small bodies of their own budget, so that they never wait behind large ones.
    private const int AccountBodyParts = 16;

    public MemoryBudget Bodies { get; } = new(limits.BodyBytesInFlight, limits.BodyWait);

    public MemoryBudget AccountBodies { get; } = new(limits.BodyBytesInFlight / AccountBodyParts, limits.BodyWait);

    public MemoryBudget Replies { get; } = new(limits.ReplyBytesInFlight, TimeSpan.Zero);

    public TimeSpan BodyDeadline { get; } = limits.BodyDeadline;

    /// <summary>
    /// The keys that bound one client's share: its address, and its token when it has one, so that neither many
    /// connections of one address nor one player's token from many addresses hold more than a share.
    /// </summary>
    public IReadOnlyList<string> Clients(HttpContext context, string token) =>
        !perClient ? []
        : token.Length > 0 ? [$"address {context.Connection.RemoteIpAddress}", $"token {token}"]
        : [$"address {context.Connection.RemoteIpAddress}"];

    public MemoryBudget BodiesOf(Operation operation) =>
        operation.MaxBodyBytes <= Form.MaxAccountBodyBytes ? AccountBodies : Bodies;
}
