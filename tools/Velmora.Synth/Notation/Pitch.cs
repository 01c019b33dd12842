namespace Velmora.Synth.Notation;

/// <summary>Note names as semitone numbers; middle C, "C4", is 60.</summary>
internal static class Pitch
{
    public static int Parse(string note) => note is [.. var name, >= '0' and <= '9' and var octave]
        ? ParseName(name) + 12 * (octave - '0' + 1)
        : throw new FormatException($"\"{note}\" is not a note.");

    /// <summary>Semitones above C of a name without an octave.</summary>
    public static int ParseName(string name) => name switch
    {
        [>= 'A' and <= 'G' and var letter] => "C D EF G A B".IndexOf(letter),
        [_, '#'] => ParseName(name[..1]) + 1,
        [_, 'b'] => ParseName(name[..1]) - 1,
        _ => throw new FormatException($"\"{name}\" is not a note name."),
    };

    public static double Hertz(int pitch) => 440 * Math.Pow(2, (pitch - 69) / 12.0);
}
