using System.Text;

namespace Velmora.Game;

/// <summary>The outcome of one HTTP request. The default value stands for a request that is not known.</summary>
public readonly record struct HttpRequestResult(bool IsError, string? ErrorMessage, byte[]? RawData)
{
    public string GetDataUTF8String() => RawData is null ? "" : Encoding.UTF8.GetString(RawData);
}
