namespace Velmora.Synth.Notation;

/// <summary>A root and the semitones of the chord's tones above it.</summary>
internal sealed record Chord(int Root, int[] Intervals)
{
    public static Chord Parse(string symbol)
    {
        int split = symbol is [_, '#' or 'b', ..] ? 2 : 1;
        return new Chord(Pitch.ParseName(symbol[..split]), symbol[split..] switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            _ => throw new FormatException($"\"{symbol}\" is not a chord."),
        });
    }

    public int RootFrom(int lowest) => Upwards(lowest).First(pitch => Interval(pitch) == 0);

    /// <summary>Counting from a fixed note picks the nearest inversion, so an accompaniment moves by small steps.</summary>
    public int ToneFrom(int lowest, int index) =>
        Upwards(lowest).Where(pitch => Intervals.Contains(Interval(pitch))).ElementAt(index);

    private static IEnumerable<int> Upwards(int lowest) => Enumerable.Range(lowest, 48);

    private int Interval(int pitch) => (pitch - Root) % 12;
}
