using Microsoft.Extensions.Configuration;

namespace Velmora.Server;

/// <summary>
/// How often one client address may make each kind of call, under "Limits" in the server's settings. The defaults
/// are far above a player's needs: a few logins a day, and an upload every few seconds at most.
/// </summary>
public sealed class CallLimits
{
    /// <summary>Logins and account links, each of which may make a player.</summary>
    public WindowLimit Accounts { get; set; } = new() { Calls = 20, Window = TimeSpan.FromMinutes(10) };

    /// <summary>Uploads of saves and scores.</summary>
    public WindowLimit Uploads { get; set; } = new() { Calls = 60, Window = TimeSpan.FromMinutes(1) };

    /// <summary>The bytes of posted bodies held in memory at once, by all clients together.</summary>
    public long BodyBytesInFlight { get; set; } = 64 << 20;

    /// <summary>How long a body waits for its share of those bytes before it is refused.</summary>
    public TimeSpan BodyWait { get; set; } = TimeSpan.FromSeconds(20);

    /// <summary>How long a body may take to arrive, as a whole, once it has its share.</summary>
    public TimeSpan BodyDeadline { get; set; } = TimeSpan.FromMinutes(1);

    /// <summary>The bytes of large replies (saves) held in memory at once, by all clients together, for slow readers.</summary>
    public long ReplyBytesInFlight { get; set; } = 64 << 20;

    /// <summary>The defaults, with whatever the settings give in their place.</summary>
    public static CallLimits From(IConfiguration settings)
    {
        var limits = new CallLimits();
        settings.GetSection("Limits").Bind(limits);
        return limits;
    }
}

/// <summary>So many calls in each window of time.</summary>
public sealed class WindowLimit
{
    public int Calls { get; set; }
    public TimeSpan Window { get; set; }
}
