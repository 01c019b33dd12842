using Microsoft.Extensions.Configuration;
using Velmora.Server.Hosting;

namespace Velmora.Server.Bounds;

/// <summary>
/// How much one client address, and all of them together, may ask of the server, under "Limits" in the server's
/// settings. The defaults are far above a player's needs, a few logins a day and an upload every few seconds at most,
/// and those of an address leave room for a hundred players behind it.
/// </summary>
public sealed class LimitSettings
{
    private const int FilesKept = 256;

    /// <summary>
    /// Logins and account links of one address, each of which may make a player: room for a school room's players to
    /// start together, and for each to start again a few times.
    /// </summary>
    public Quota Accounts { get; set; } = new() { Calls = 200, Window = TimeSpan.FromMinutes(10) };

    /// <summary>Logins and account links of one player, counted once the call names its player.</summary>
    public Quota AccountsPerPlayer { get; set; } = new() { Calls = 20, Window = TimeSpan.FromMinutes(10) };

    /// <summary>Uploads of saves and scores from one address: a push every 5 s from each of a hundred players.</summary>
    public Quota Uploads { get; set; } = new() { Calls = 1200, Window = TimeSpan.FromMinutes(1) };

    /// <summary>Uploads of saves and scores of one player, by its token.</summary>
    public Quota UploadsPerPlayer { get; set; } = new() { Calls = 60, Window = TimeSpan.FromMinutes(1) };

    /// <summary>The calls that one address makes a second, of every route and those that find none; those beyond wait their turn.</summary>
    public int CallsPerSecond { get; set; } = 20;

    /// <summary>The frames that one address's HTTP/2 connections send a second, a PING or a reset as much as a stream's head.</summary>
    public int Http2FramesPerSecond { get; set; } = 200;

    /// <summary>The bytes of posted bodies held in memory at once, by all clients together.</summary>
    public long BodyBytesInFlight { get; set; } = 64 << 20;

    /// <summary>How long a body waits for its share of those bytes before it is refused.</summary>
    public TimeSpan BodyWait { get; set; } = TimeSpan.FromSeconds(20);

    /// <summary>How long a body may take to arrive, as a whole, once it has its share.</summary>
    public TimeSpan BodyDeadline { get; set; } = TimeSpan.FromMinutes(1);

    /// <summary>The bytes of large replies (saves) held in memory at once, by all clients together, for slow readers.</summary>
    public long ReplyBytesInFlight { get; set; } = 64 << 20;

    /// <summary>
    /// The connections open at once, from all clients; when not set, what the process's open-file limit leaves room for.
    /// </summary>
    public int? Connections { get; set; }

    /// <summary>
    /// The client addresses whose calls are counted against the limits above, for each limit; beyond them the oldest
    /// count is forgotten. A count costs under 250 bytes.
    /// </summary>
    public int AddressesKept { get; set; } = 65_536;

    /// <summary>The players whose calls are counted against the limits per player, for each limit, as for addresses.</summary>
    public int PlayersKept { get; set; } = 65_536;

    /// <summary>The connections open at once from one client address, behind which may be many players.</summary>
    public int ConnectionsPerAddress { get; set; } = 256;

    /// <summary>The defaults, with whatever the settings give in their place, refused by name where one cannot serve.</summary>
    public static LimitSettings From(IConfiguration settings)
    {
        var limits = new LimitSettings();
        settings.GetSection("Limits").Bind(limits);
        limits.Check();
        return limits;
    }

    /// <summary>
    /// What the open-file limit leaves for connections, each a file of the process's. The rest stays for the runtime,
    /// which holds each assembly it loads open (near 200 files once it serves), the database and the log. Null when
    /// the system sets no limit.
    /// </summary>
    public static int? RoomForConnections(long? fileLimit) =>
        fileLimit is { } files ? (int)Math.Clamp(files - FilesKept - (files / 16), 0, int.MaxValue) : null;

    /// <summary>The bound of open connections, within the room that the open-file limit leaves.</summary>
    public int ConnectionBound(long? fileLimit)
    {
        var room = RoomForConnections(fileLimit);
        if (room is 0)
        {
            throw new SettingsException(
                $"The open-file limit of this process, {fileLimit}, leaves no room for connections. Raise it (ulimit -n), then start again.");
        }

        if (Connections > room)
        {
            throw new SettingsException(
                $"The setting Limits:Connections is {Connections}, but the open-file limit of this process, {fileLimit}, leaves room for {room}. Raise the limit (ulimit -n) or lower the setting, then start again.");
        }

        return Connections ?? room ?? int.MaxValue;
    }

    /// <summary>A limit of zero or less would refuse every call, or fail it.</summary>
    private void Check()
    {
        Positive("Accounts:Calls", Accounts.Calls);
        Positive("Accounts:Window", Accounts.Window.Ticks);
        Positive("AccountsPerPlayer:Calls", AccountsPerPlayer.Calls);
        Positive("AccountsPerPlayer:Window", AccountsPerPlayer.Window.Ticks);
        Positive("Uploads:Calls", Uploads.Calls);
        Positive("Uploads:Window", Uploads.Window.Ticks);
        Positive("UploadsPerPlayer:Calls", UploadsPerPlayer.Calls);
        Positive("UploadsPerPlayer:Window", UploadsPerPlayer.Window.Ticks);
        Positive("CallsPerSecond", CallsPerSecond);
        Positive("Http2FramesPerSecond", Http2FramesPerSecond);
        Positive("BodyBytesInFlight", BodyBytesInFlight);
        Positive("BodyWait", BodyWait.Ticks);
        Positive("BodyDeadline", BodyDeadline.Ticks);
        Positive("ReplyBytesInFlight", ReplyBytesInFlight);
        Positive("Connections", Connections ?? 1);
        Positive("ConnectionsPerAddress", ConnectionsPerAddress);
        Positive("AddressesKept", AddressesKept);
        Positive("PlayersKept", PlayersKept);
    }

    private static void Positive(string setting, long value)
    {
        if (value <= 0)
        {
            throw new SettingsException($"The setting Limits:{setting} must be above zero. Correct it, or leave it out for its default, then start again.");
        }
    }
}
