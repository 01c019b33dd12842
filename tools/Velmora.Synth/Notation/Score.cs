using System.Numerics;

namespace Velmora.Synth.Notation;

/// <summary>One sound file: its address key, its pace and its sections in playing order.</summary>
internal sealed record Score(string Key, double BarSeconds, params Section[] Sections)
{
    public const double MusicPeak = 0.27;

    private const double RoomTail = 2;

    public required double Peak { get; init; }

    public bool Loops { get; init; }

    public double Room { get; init; }

    /// <summary>Beats in a bar; needed only with <see cref="Swing"/>.</summary>
    public int Beats { get; init; } = 4;

    /// <summary>The part of a beat by which its second half comes late.</summary>
    public double Swing { get; init; }

    public Recording Render()
    {
        double seconds = Sections.Sum(section => section.BarCount) * BarSeconds;
        var mix = new Recording(new Vector2[Recording.FrameAt(seconds + Instrument.MaxRelease + RoomTail)]);
        var random = new Random(Seed: 1);
        int firstBar = 0;
        foreach (var section in Sections)
        {
            foreach (var (player, step, chord) in section.Steps())
            {
                double start = SecondsAt(firstBar + step.Start);
                double length = SecondsAt(firstBar + step.Start + step.Length) - start;
                foreach (string symbol in step.Symbol.Split('+'))
                {
                    // No two strokes of a real hand are equally strong.
                    double touch = 1 - 0.15 * random.NextDouble();
                    float[] sound = player.Instrument.Play(Pitch.Hertz(player.PitchOf(symbol, chord)), length, random);
                    mix.Add(sound, start, player.GainOf(symbol) * touch, player.Pan);
                }
            }

            firstBar += section.BarCount;
        }

        Reverb.Apply(mix, Room);
        return (Loops ? mix.Wrapped(seconds) : mix.Trimmed()).Normalised(Peak);
    }

    private double SecondsAt(double bars)
    {
        double beats = bars * Beats;
        return (beats + Swing * Math.Abs(Math.Sin(beats * Math.PI))) / Beats * BarSeconds;
    }
}
