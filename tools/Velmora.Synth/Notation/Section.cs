namespace Velmora.Synth.Notation;

/// <summary>A run of bars: its chords, and the line that each player has over them.</summary>
internal sealed record Section(string Chords, params (Player Player, string Line)[] Lines)
{
    public int BarCount => Step.SplitBars(Chords).Length;

    public IEnumerable<(Player Player, Step Step, Chord Chord)> Steps()
    {
        var chords = Step.Parse(Chords, BarCount);
        return from line in Lines
               from step in Step.Parse(line.Line, BarCount)
               select (line.Player, step, Chord.Parse(chords.Last(chord => chord.Start <= step.Start + 1e-9).Symbol));
    }
}
