namespace Velmora.Server.Bounds;

/// <summary>So many calls in each window of time.</summary>
public sealed class Quota
{
    public int Calls { get; set; }
    public TimeSpan Window { get; set; }
}
