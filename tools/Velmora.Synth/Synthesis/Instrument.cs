namespace Velmora.Synth.Synthesis;

/// <summary>A mono voice: decaying overtones and a puff of filtered noise under one envelope.</summary>
internal sealed record Instrument(params Instrument.Overtone[] Overtones)
{
    /// <summary>The longest that a note sounds after it is let go.</summary>
    public const double MaxRelease = 2;

    private const double HighestHertz = 12000;
    private const double VibratoHertz = 5.2;

    public double Attack { get; init; } = 0.002;

    /// <summary>Seconds from the end of the written note to silence; long for what is struck and left to ring.</summary>
    public double Release { get; init; } = 0.1;

    /// <summary>The note starts this many semitones off and slides into tune.</summary>
    public double Bend { get; init; }

    public double BendTime { get; init; } = 0.03;

    /// <summary>Depth in semitones; it sets in gradually, as a player's does.</summary>
    public double Vibrato { get; init; }

    /// <summary>A band of noise, placed and shaped like an overtone.</summary>
    public Overtone? Noise { get; init; }

    public float[] Play(double hertz, double seconds, Random random)
    {
        var sound = new float[Recording.FrameAt(seconds + Math.Min(Release, MaxRelease))];
        var audible = Overtones.Where(overtone => overtone.Ratio * hertz < HighestHertz).ToArray();
        var noise = new NoiseBand(hertz * (Noise?.Ratio ?? 1), random);
        double phase = 0;
        for (int i = 0; i < sound.Length; i++)
        {
            double time = (double)i / Recording.Rate;
            double sample = Noise is { } puff ? puff.LevelAt(time) * noise.Next() : 0;
            foreach (var overtone in audible)
            {
                sample += overtone.LevelAt(time) * Math.Sin(phase * overtone.Ratio);
            }

            double remaining = (double)(sound.Length - i) / Recording.Rate;
            sound[i] = (float)(sample * Ramp(time / Attack) * Ramp(remaining / Release));
            phase += Math.Tau * hertz * Math.Pow(2, DetuneAt(time) / 12) / Recording.Rate;
        }

        return sound;
    }

    private static double Ramp(double progress) => progress >= 1 ? 1 : (1 - Math.Cos(progress * Math.PI)) / 2;

    private double DetuneAt(double time) =>
        Bend * Math.Exp(-time / BendTime) + Vibrato * Ramp(time / 0.4) * Math.Sin(Math.Tau * VibratoHertz * time);

    /// <summary>A multiple of the note's frequency that falls to 1/e of its level in Decay seconds.</summary>
    internal readonly record struct Overtone(double Ratio, double Level, double Decay)
    {
        public double LevelAt(double time) => Level * Math.Exp(-time / Decay);
    }
}
