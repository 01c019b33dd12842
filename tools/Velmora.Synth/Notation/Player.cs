namespace Velmora.Synth.Notation;

/// <summary>An instrument's place in the mix. Drum strokes sound its own note, and chord tones are counted from it.</summary>
internal sealed record Player(Instrument Instrument, double Gain, double Pan = 0, string OwnNote = "C4", int Transpose = 0)
{
    public int PitchOf(string symbol, Chord chord)
    {
        int own = Pitch.Parse(OwnNote);
        return Transpose + symbol switch
        {
            "x" or "o" => own,
            "R" => chord.RootFrom(own),
            "F" => chord.RootFrom(own) + 7,
            "O" => chord.RootFrom(own) + 12,
            [>= '1' and <= '9' and var digit] => chord.ToneFrom(own, digit - '1'),
            _ => Pitch.Parse(symbol),
        };
    }

    public double GainOf(string symbol) => symbol == "o" ? Gain * 0.45 : Gain;
}
