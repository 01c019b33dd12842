namespace Velmora.Engine;

/// <summary>A named animation of a figure's parts.</summary>
public sealed class Clip
{
    private readonly List<Track>[] tracksByPart;

    internal Clip(string name, int partCount)
    {
        Name = name;
        tracksByPart = [.. Enumerable.Range(0, partCount).Select(_ => new List<Track>())];
    }

    public string Name { get; }
    public float Duration { get; internal set; }

    /// <summary>Whether it repeats when it is played with no count of its own.</summary>
    public bool Loops { get; internal set; }

    /// <summary>Of two tracks for one channel, the later holds.</summary>
    internal void Add(int part, Track track) => tracksByPart[part].Add(track);

    internal void Sample(int part, float moment, Span<float> channels)
    {
        foreach (var track in tracksByPart[part])
        {
            channels[(int)track.Channel] = track.At(moment);
        }
    }
}
