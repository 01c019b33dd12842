using Microsoft.AspNetCore.Http;

namespace Velmora.Server.Api;

/// <summary>Ends a call with an error code and rolls back whatever it wrote.</summary>
/// <param name="status">The HTTP status, for what only the status tells a client: to stop sending, or to wait.</param>
/// <param name="why">
/// For the operator's log, where the code alone does not tell: error 5 answers a limit, a busy server and a body too slow.
/// </param>
internal sealed class RefusedException(ErrorCode code, int status = StatusCodes.Status200OK, string? why = null)
    : Exception($"The call was refused: {code}.")
{
    public ErrorCode Code { get; } = code;
    public int Status { get; } = status;
    public string? Why { get; } = why;

    /// <summary>How long until the client may try again, for a call beyond a limit.</summary>
    public TimeSpan? RetryAfter { get; init; }
}
