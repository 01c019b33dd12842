/*
 * Defines the voices that the scores play, as settings for Instrument.Play. Ratios multiply the
 * frequency of the note, so one voice serves any pitch. Play leaves out overtones at 12000 Hz or
 * above and cuts the release at MaxRelease, so keep Release within 2 seconds.
 */
namespace Velmora.Synth.Scores;

/// <summary>The toy orchestra. Each overtone reads (frequency ratio, level, decay in seconds).</summary>
internal static class Instruments
{
    public static readonly Instrument MusicBox =
        new(new(1, 0.8, 0.5), new(1.002, 0.2, 0.7), new(2, 0.14, 0.25), new(3, 0.05, 0.15), new(6.27, 0.1, 0.04))
        {
            Release = 1,
        };

    public static readonly Instrument Marimba = new(new(1, 1, 0.2), new(4, 0.28, 0.05), new(9.9, 0.07, 0.015))
    {
        Release = 0.4,
        Noise = new(2, 0.4, 0.004),
    };

    public static readonly Instrument Chime = new(new(1, 1, 0.12), new(2, 0.25, 0.08), new(2.76, 0.15, 0.04)) { Release = 0.5 };

    /// <summary>
    /// Higher overtones are weaker and die sooner: the first has level 0.7 and decay 0.45, the
    /// second about 0.27 and 0.225.
    /// </summary>
    public static readonly Instrument Pluck =
        new([.. Enumerable.Range(1, 9).Select(n => new Instrument.Overtone(n, 0.7 / Math.Pow(n, 1.4), 0.45 / n))])
        {
            Attack = 0.003,
            Release = 0.18,
        };

    public static readonly Instrument Ocarina = new(new(1, 0.8, 3), new(2, 0.1, 2), new(3, 0.07, 1))
    {
        Attack = 0.035,
        Bend = -0.4,
        Vibrato = 0.16,
        Noise = new(2, 0.1, 0.15),
    };

    /// <summary>
    /// The ratios 0.998 and 1.001 beat slowly against each other, 0.66 times a second at 220 Hz.
    /// </summary>
    public static readonly Instrument Pad = new(new(0.998, 0.3, 6), new(1.001, 0.6, 6), new(2.003, 0.2, 4), new(3, 0.06, 3))
    {
        Attack = 0.35,
        Release = 0.5,
    };

    // The upper overtones carry the line on speakers too small for its fundamental.
    public static readonly Instrument Bass = new(new(1, 0.8, 0.6), new(2, 0.5, 0.3), new(3, 0.22, 0.16), new(4, 0.1, 0.09))
    {
        Attack = 0.008,
        Release = 0.07,
    };

    public static readonly Instrument Bubble = new(new(1, 1, 0.03), new(2, 0.12, 0.015)) { Bend = -9, BendTime = 0.014 };

    /// <summary>
    /// Starts an octave high and falls to 4.4 semitones above the note in 18 ms.
    /// </summary>
    public static readonly Instrument Drum = new(new(1, 1, 0.07), new(1.6, 0.2, 0.03)) { Bend = 12, BendTime = 0.018 };

    public static readonly Instrument WoodBlock = new(new(1, 1, 0.014), new(2.4, 0.35, 0.007))
    {
        Attack = 0.001,
        Noise = new(2, 0.8, 0.003),
    };

    /// <summary>
    /// The brackets make the lone overtone an array. At 220 Hz the noise is centred on 2420 Hz.
    /// </summary>
    public static readonly Instrument Brush = new([new(1, 0.4, 0.025)]) { Noise = new(11, 1.8, 0.045), Release = 0.15 };

    /// <summary>
    /// With no overtones, the note only places the noise band.
    /// </summary>
    public static readonly Instrument Shaker = new() { Noise = new(1, 1.5, 0.025), Attack = 0.008 };
}
