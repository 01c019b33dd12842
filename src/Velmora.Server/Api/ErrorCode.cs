namespace Velmora.Server.Api;

/// <summary>The "error" member of the reply envelope.</summary>
internal enum ErrorCode
{
    None = 0,
    BadRequest = 1,
    BadToken = 2,
    UnknownCall = 3,
    TooLarge = 4,

    /// <summary>The call cannot be served now: storage failed, or the client asks too much. The game tries again later.</summary>
    Unavailable = 5,
}
