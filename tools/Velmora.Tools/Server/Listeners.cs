namespace Velmora.Tools;

/// <summary>
/// The addresses that a server of many listeners is given. From two on, the first is localhost, which the server
/// listens on twice (127.0.0.1 and ::1); the rest are ports of 127.0.0.1 after it. The floods and their players all
/// come to 127.0.0.1 at the first port, so every other listener is one that nobody speaks on.
/// </summary>
internal static class Listeners
{
    public const int Most = 64;

    /// <summary>The value of the server's --urls for so many listeners from the port on.</summary>
    public static string Urls(string scheme, int port, int count)
    {
        if (count is < 1 or > Most)
        {
            throw new ArgumentOutOfRangeException(nameof(count), count, $"A server has from 1 to {Most} listeners.");
        }

        return count == 1
            ? $"{scheme}://127.0.0.1:{port}"
            : string.Join(';', [$"{scheme}://localhost:{port}", .. Enumerable.Range(port + 1, count - 2).Select(other => $"{scheme}://127.0.0.1:{other}")]);
    }

    /// <summary>The ports that so many listeners take from the port on.</summary>
    public static int Ports(int count) => count == 1 ? 1 : count - 1;
}
