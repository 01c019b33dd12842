namespace Velmora.Server.Api;

/// <summary>Ends a call with an error code and rolls back whatever it wrote.</summary>
internal sealed class RefusedException(ErrorCode code) : Exception($"The call was refused: {code}.")
{
    public ErrorCode Code { get; } = code;
}
