/*
 * Defines the sound effects as small scores, each a single section, and collects them in All for
 * rendering. Dry builds a score with a given peak and a very short bar; Ringing calls Dry and then
 * replaces the bar length and adds room. The players are shared between effects and adjusted in
 * place with copies, so a change to one player reaches each effect that names it. They must stay
 * above All, whose initialiser reads them.
 */
namespace Velmora.Synth.Scores;

/// <summary>The sound effects. Those heard during a fight keep to D minor, the key of its music.</summary>
internal static class Effects
{
    /// <summary>
    /// The peak of each Ringing effect. The dry ones ask for less: 0.06 for hit is about 12 dB
    /// below this.
    /// </summary>
    private const double Loudest = 0.23;

    private static readonly Player Bubble = new(Instruments.Bubble, 1);
    private static readonly Player Block = new(Instruments.WoodBlock, 1);
    private static readonly Player Chime = new(Instruments.Chime, 0.6);
    private static readonly Player Marimba = new(Instruments.Marimba, 0.8, Pan: -0.15);
    private static readonly Player MusicBox = new(Instruments.MusicBox, 0.5, Pan: 0.2);
    private static readonly Player Ocarina = new(Instruments.Ocarina, 0.9);
    private static readonly Player Harp = new(Instruments.Pluck, 0.45, Pan: -0.3);
    private static readonly Player Bass = new(Instruments.Bass, 0.7);
    private static readonly Player Drum = new(Instruments.Drum, 1);
    private static readonly Player Snare = new(Instruments.Brush, 0.4, OwnNote: "A3");
    /// <summary>
    /// Starts 7 semitones sharp, at about 1.5 times the note's frequency, and is down to 2.6
    /// semitones after 8 ms.
    /// </summary>
    private static readonly Player Tap = new(Instruments.WoodBlock with { Bend = 7, BendTime = 0.008, Attack = 0.002 }, 1);
    /// <summary>
    /// Slides down from 4 semitones sharp; the vibrato needs 0.4 seconds to reach its full 0.6
    /// semitones.
    /// </summary>
    private static readonly Player Groan = new(Instruments.Pluck with { Bend = 4, BendTime = 0.06, Vibrato = 0.6 }, 0.9);

    /// <summary>
    /// Put the line with the most bars first in each entry, since Dry takes the bar count from it.
    /// A bar's length covers all its steps: coin has four in 0.2 seconds, 50 ms each on average.
    /// </summary>
    public static Score[] All { get; } =
    [
        Dry("button", peak: 0.18, (Bubble, "A5"), (Block with { Gain = 0.3 }, "D5")),

        // Heard thousands of times in a battle.
        Dry("hit", peak: 0.06, (Tap, "A4")),

        // One click for each boss that passes the roulette's pointer, as little as 60 ms apart.
        Dry("spin", peak: 0.16, (Block, "D6")),

        Ringing("coin", barSeconds: 0.2, (Chime, "A6 F6 C7 A6+F7"), (Block with { Gain = 0.2 }, "C7 . F7 .")),
        Ringing("gem", barSeconds: 0.3, (MusicBox, "C6 G6 E6 B6 G6 D7"), (Chime with { Gain = 0.25, Pan = -0.4 }, ". . E7 G7")),
        Ringing("merge", barSeconds: 0.18, (Bubble, "D5 A5 D6"), (Chime with { Gain = 0.4 }, ". . D6+A6")),
        Ringing("loseHP", barSeconds: 0.36, (Drum, "D2 A1 ."), (Groan, "A3+Bb3 D3+D4 -"), (Snare, "x")),
        Ringing(
            "gainCard",
            barSeconds: 0.36,
            (Harp with { Gain = 0.8 }, "F4 A4 C5 F5 G5 A5 | F4+C5"),
            (MusicBox, ". | F5+C6 A6 . F6")),
        Ringing(
            "win",
            barSeconds: 0.75,
            (Ocarina, "A4 D5 F#5 A5 - F#5 | G5 - B5 A5 - C#6 | D6"),
            (Marimba, "A4 D5 F#5 A5 . F#5 | G5 . B5 A5 . C#6 | D5 F#5 A5 D5 F#5 A5"),
            (Harp, "D4+F#4 D4+A4 | D4+G4+B4 E4+A4+C#5 | D4+F#4+A4"),
            (MusicBox, ". | . | D6 F#6 A6 D7"),
            (Bass, "D3 F#2 | G2 A2 | D2"),
            (Snare, "x o o x . o | x . o x o o | x")),
        Ringing(
            "lose",
            barSeconds: 0.85,
            (Ocarina, "A5 - F5 | G5 F5 E5 | D5"),
            (Harp, "D4 F4 A4 | Bb3+G4 . A3+C#4 | D4+F4+A4"),
            (Bass, "D3 | G2 - A2 | D2")),
    ];

    /// <summary>
    /// Needs at least one line, as it reads lines[0]. The three bars of win, for example, give the
    /// chords "C|C|C".
    /// </summary>
    private static Score Dry(string name, double peak, params (Player Player, string Line)[] lines)
    {
        // Effects spell out their notes, so the chords only count the bars.
        string chords = string.Join('|', Step.SplitBars(lines[0].Line).Select(_ => "C"));
        return new Score($"fx/{name}", BarSeconds: 0.05, new Section(chords, lines)) { Peak = peak };
    }

    /// <summary>
    /// The copy keeps the key, section and peak that Dry set; only the 0.05 second bar and the room
    /// are replaced.
    /// </summary>
    private static Score Ringing(string name, double barSeconds, params (Player Player, string Line)[] lines) =>
        Dry(name, Loudest, lines) with { BarSeconds = barSeconds, Room = 0.25 };
}
