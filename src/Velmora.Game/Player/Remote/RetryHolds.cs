namespace Velmora.Game;

/// <summary>
/// The calls that the server turned away as too many, each held back until the time its reply asked for. A call is
/// known by its method and address, so a refused upload holds no download of the same address.
/// </summary>
public sealed class RetryHolds
{
    public const int TooManyRequests = 429;

    /// <summary>As often as the login tries a server that is out of reach.</summary>
    public static readonly TimeSpan Shortest = TimeSpan.FromSeconds(2);

    /// <summary>No bound of the server lasts longer; a larger wait is a mistake, which must not shut the game out.</summary>
    public static readonly TimeSpan Longest = TimeSpan.FromMinutes(30);

    /// <summary>For a refusal that names no wait, or one that cannot be read.</summary>
    public static readonly TimeSpan Unnamed = TimeSpan.FromSeconds(30);

    private readonly Dictionary<(string Method, string Url), double> heldUntil = [];

    /// <summary>The wait that the game keeps to, for what the server asked.</summary>
    public static TimeSpan Bounded(TimeSpan? asked) =>
        asked is { } wait ? TimeSpan.FromTicks(Math.Clamp(wait.Ticks, Shortest.Ticks, Longest.Ticks)) : Unnamed;

    public void Hold(string method, string url, TimeSpan? asked) =>
        heldUntil[(method, url)] = Time.Realtime + Bounded(asked).TotalSeconds;

    /// <summary>How long the call is still held back; null when it may go. Counted on the steady clock, not the calendar.</summary>
    public TimeSpan? Left(string method, string url)
    {
        if (!heldUntil.TryGetValue((method, url), out var until))
        {
            return null;
        }

        if (until > Time.Realtime)
        {
            return TimeSpan.FromSeconds(until - Time.Realtime);
        }

        heldUntil.Remove((method, url));
        return null;
    }
}
