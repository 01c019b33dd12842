namespace Velmora.Server.Api;

/// <summary>The "error" member of the reply envelope.</summary>
internal enum ErrorCode
{
    None = 0,
    BadRequest = 1,
    BadToken = 2,
    UnknownCall = 3,
    TooLarge = 4,
    StorageFailure = 5,
}
