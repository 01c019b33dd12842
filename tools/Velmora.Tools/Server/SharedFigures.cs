namespace Velmora.Tools;

/// <summary>What players behind one address saw of the server, as the <c>server</c> verb reports it.</summary>
internal sealed record SharedFigures
{
    public int Players { get; init; }
    public bool BehindOneAddress { get; init; }
    public string Protocol { get; init; } = "";
    public int SaveLength { get; init; }
    public double PushEverySeconds { get; init; }
    public double Seconds { get; init; }
    public int LoggedIn { get; init; }
    public int LoginsRefused { get; init; }
    public double LongestLoginMilliseconds { get; init; }
    public int Pushes { get; init; }
    public int Acknowledged { get; init; }
    public Dictionary<string, int> Refused { get; init; } = [];
    public int NeverAcknowledged { get; init; }
    public double LongestUploadMilliseconds { get; init; }
    public double LongestLateSeconds { get; init; }
    public int BoardReads { get; init; }
    public int BoardReadsFailed { get; init; }

    /// <summary>The calls of any kind whose connection broke under them: reset, closed or timed out.</summary>
    public int CallsBroken { get; init; }

    public int NotReadBack { get; init; }

    /// <summary>Set where the server's memory can still be read when the players are done.</summary>
    public double? PeakMegabytes { get; init; }

    /// <summary>Whether every player logged in, and every save reached the server and read back, within a minute.</summary>
    public bool Sound { get; init; }
}
