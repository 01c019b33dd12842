/*
 * Holds the card-choice waltz as data: players and shared phrases feed two eight-bar sections and
 * one of sixteen, and Score joins them into 32 bars, about 46 seconds. Declaration order matters,
 * because static initialisers run downwards: players first, then sections, then Score. A line may
 * have fewer bars than its section has chords, but its length divides that number evenly.
 */
namespace Velmora.Synth.Scores;

/// <summary>Choosing arena cards: a fortune-teller's waltz. E minor, 126 beats a minute.</summary>
internal static class CardChoiceTheme
{
    /// <summary>
    /// Four bars that fit both sections using them, since each begins Em, A, Em, A. The closing bar
    /// line keeps the appended half from running into bar 4.
    /// </summary>
    private const string Opening = "B5 - E6 - B5 G5 | A5 - C#6 - A5 E5 | G5 - B5 - G5 F#5 | E5 - - - . . |";
    private const string PahPah = ". . 1+2+3 . 1+2+3 .";
    private const string Oom = "R - . | R - F";

    private static readonly Player MusicBox = new(Instruments.MusicBox, 0.75, Pan: 0.1);
    private static readonly Player Ocarina = new(Instruments.Ocarina, 0.55, Pan: -0.1);
    private static readonly Player Marimba = new(Instruments.Marimba, 0.4, Pan: 0.45, OwnNote: "B3");
    private static readonly Player Harp = new(Instruments.Pluck, 0.23, Pan: -0.45, OwnNote: "G3");
    private static readonly Player Pad = new(Instruments.Pad, 0.1, Pan: 0.2, OwnNote: "B3");
    private static readonly Player Bass = new(Instruments.Bass, 0.58, OwnNote: "E2");
    private static readonly Player Kick = new(Instruments.Drum, 0.35, OwnNote: "B1");
    private static readonly Player Clock = new(Instruments.WoodBlock, 0.2, Pan: 0.35);
    private static readonly Player Shaker = new(Instruments.Shaker, 0.12, Pan: -0.4, OwnNote: "G8");

    private static readonly Section Wondering = new(
        "Em | A | Em | A | C | G | Am | B7",
        (MusicBox, Opening + "E5 G5 C6 - B5 A5 | B5 - G5 - D5 - | C5 E5 A5 - G5 E5 | F#5 - D#5 - B4 -"),
        (Harp, PahPah),
        (Bass, Oom),
        (Kick, "x | o"),
        (Clock, ". E6 B5"));

    /// <summary>
    /// Repeats the tune of Wondering but settles on E5 over Em, where Wondering stops on B4 over
    /// B7.
    /// </summary>
    private static readonly Section Deciding = new(
        "Em | A | Em | A | C | Am | B7 | Em",
        (MusicBox, Opening + "E5 G5 C6 - D6 E6 | C6 - A5 - E5 - | F#5 A5 B5 - D#5 - | E5 - - - . ."),
        (Marimba, "3 . . | 2 . . | 1 . . | . 1 2 3 4 3"),
        (Harp, PahPah),
        (Pad, "1+2+3"),
        (Bass, Oom),
        (Kick, "x | o"),
        (Clock, ". E6 B5"),
        (Shaker, ". . x o x o"));

    /// <summary>
    /// Bars are written in three steps or six as the tune needs. The melody follows the chords
    /// closely: F5 belongs to G7 and Eb5 to Cm, so change both together.
    /// </summary>
    private static readonly Section Daydream = new(
        "C | D | G | Em | Am | D | G | G7 | C | Cm | G | Em | Am | C | B7 | B7",
        (Ocarina, """
            E5 - G5 | F#5 - A5 | B5 - - A5 G5 - | E5 - . | C5 E5 A5 | F#5 - - E5 D5 - | B4 D5 G5 | F5 - .
            E5 - C6 | Eb5 - C6 | B5 - - A5 G5 - | E5 - G5 | A5 - - G5 E5 - | G5 - E5 | F#5 - - | D#5 - .
            """),
        (MusicBox with { Gain = 0.26, Pan = 0.45, OwnNote = "B5" }, ". | . | . | . . 1 2 3 4"),
        (Harp with { Gain = 0.38 }, "1 2 3 4 3 2"),
        (Pad, "1+2+3"),
        (Bass, "R - - - - ."),
        (Kick, "x | o"),
        (Shaker, "o . x o x o"));

    /// <summary>
    /// Three beats at 126 a minute: 180 / 126 = 1.429 seconds a bar.
    /// </summary>
    public static Score Score { get; } = new("bgm/bg_random_card", BarSeconds: 3 * 60.0 / 126, Wondering, Deciding, Daydream)
    {
        Peak = Score.MusicPeak,
        Loops = true,
        Room = 0.6,
    };
}
