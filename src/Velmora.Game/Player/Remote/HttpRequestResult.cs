using System.Text;

namespace Velmora.Game;

/// <summary>
/// The outcome of one HTTP request. The default value stands for a request that is not known. The status is 0 when no
/// reply came, and the wait is what the reply asked for before the next call of its kind.
/// </summary>
public readonly record struct HttpRequestResult(
    bool IsError, string? ErrorMessage, byte[]? RawData, int StatusCode = 0, TimeSpan? RetryAfter = null)
{
    /// <summary>The server turned the call away for now, as one of too many.</summary>
    public bool IsBusy => StatusCode == RetryHolds.TooManyRequests;

    public string GetDataUTF8String() => RawData is null ? "" : Encoding.UTF8.GetString(RawData);
}
