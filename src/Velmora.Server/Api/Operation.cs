using Velmora.Server.Bounds;

namespace Velmora.Server.Api;

/// <summary>What a call does, and what it may ask of the server before it is run.</summary>
/// <param name="Run">Returns the reply.</param>
/// <param name="NeedsToken">Whether only a player's token opens it; checked before its body is read.</param>
/// <param name="Quota">Which quota of its address and of its player it counts against.</param>
internal sealed record Operation(
    Func<Call, Reply> Run,
    bool NeedsToken = true,
    int MaxBodyBytes = Form.MaxBodyBytes,
    QuotaKind Quota = QuotaKind.None);
