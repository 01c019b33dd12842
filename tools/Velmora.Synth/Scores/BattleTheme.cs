/*
 * Holds the battle music as data: shared phrases, players that pair an instrument with its mix
 * settings, and four eight-bar sections that give each player a line. Score joins the sections
 * into 32 bars, about 55 seconds. Static initialisers run from top to bottom, so players must stay
 * above the sections that use them, and sections above Score, or unset values are passed on.
 */
namespace Velmora.Synth.Scores;

/// <summary>The battle: a toy march, brisk but never harsh. D minor, 140 beats a minute.</summary>
internal static class BattleTheme
{
    /// <summary>
    /// Six bars, with the line break standing for a bar line. The closing bar line is needed,
    /// because each user appends two more bars to match its eight chords.
    /// </summary>
    private const string Opening = """
        D5 . D5 F5 . A5 G5 F5 | E5 F5 D5 . A4 . . A4 | D5 . D5 F5 . Bb5 A5 G5 | E5 F5 G5 . C5 . . C5
        D5 . D5 F5 . A5 G5 F5 | A5 . C6 A5 . F5 G5 A5 |
        """;

    /// <summary>
    /// Ends on D5 over Dm, while March's own ending stops on A5 over A and leaves the tune open.
    /// </summary>
    private const string ClosedTune = Opening + "Bb5 . A5 G5 E5 . C#5 E5 | D5 . A4 . D5 . . .";
    private const string Gallop = "R . R O . R F R";
    private const string Offbeats = ". 1+2+3 . 1+2+3 . 1+2+3 . 1+2+3";
    private const string Backbeat = ". x . x | . x . x | . x . x | . . . . x . . . . . o . x . o o";
    private const string Sixteenths = "x . o o x . o o x . o o x . o o";

    private static readonly Player Marimba = new(Instruments.Marimba, 0.95, Pan: 0.1);
    private static readonly Player MusicBox = new(Instruments.MusicBox, 0.24, Pan: 0.4, Transpose: 12);
    private static readonly Player Ocarina = new(Instruments.Ocarina, 0.62, Pan: -0.1);
    private static readonly Player Guitar = new(Instruments.Pluck, 0.22, Pan: -0.45, OwnNote: "A3");
    private static readonly Player Pad = new(Instruments.Pad, 0.12, Pan: 0.2, OwnNote: "A3");
    private static readonly Player Bass = new(Instruments.Bass, 0.58, OwnNote: "D2");
    private static readonly Player Kick = new(Instruments.Drum, 0.55, OwnNote: "A1");
    /// <summary>
    /// Has no OwnNote, since its line names its pitches; the players of x, o and R lines each have
    /// one.
    /// </summary>
    private static readonly Player Toms = new(Instruments.Drum, 0.45, Pan: -0.3);
    private static readonly Player Snare = new(Instruments.Brush, 0.36, Pan: -0.1, OwnNote: "A3");
    private static readonly Player Block = new(Instruments.WoodBlock, 0.28, Pan: -0.5, OwnNote: "A5");
    private static readonly Player Shaker = new(Instruments.Shaker, 0.14, Pan: 0.5, OwnNote: "A8");

    private static readonly Section March = new(
        "Dm | Dm | Bb | C | Dm | F | Gm | A",
        (Marimba, Opening + "Bb5 . A5 G5 . D5 G5 F5 | E5 . C#5 E5 A5 . . ."),
        (Guitar, Offbeats),
        (Bass, Gallop),
        (Kick, "x . . o x . . ."),
        (Snare, Backbeat),
        (Shaker, "o x o x o x o x"));

    /// <summary>
    /// Bar 7 holds both Gm and A, which leaves bar 8 for the return to Dm and keeps the section at
    /// eight bars.
    /// </summary>
    private static readonly Section FullMarch = new(
        "Dm | Dm | Bb | C | Dm | F | Gm A | Dm",
        (Marimba with { Gain = 0.85 }, ClosedTune),
        (MusicBox, ClosedTune),
        (Guitar, Offbeats),
        (Pad, "1+3 1+3"),
        (Bass, Gallop),
        (Kick, "x o x o"),
        (Snare, Backbeat),
        (Shaker, Sixteenths));

    private static readonly Section Rally = new(
        "Bb | C | F | Dm | Gm | C | F | A7",
        (Ocarina, """
            F5 - - Bb5 - - A5 Bb5 | C6 - - G5 - - E5 G5 | A5 - - C6 - - Bb5 A5 | F5 - - D5 - - . .
            G5 - - Bb5 - - A5 G5 | E5 - - G5 - - F5 E5 | F5 - G5 - A5 - C6 - | C#6 - - - A5 - . .
            """),
        (Marimba with { Gain = 0.36, Pan = 0.45 }, "1 2 3 1 2 3 4 3"),
        (Guitar, "1+2+3 . . 1+2+3 . . 1+2+3 ."),
        (Pad, "1+2+3"),
        (Bass, "R - . R - . F R"),
        (Kick, "x . . x . . o ."),
        (Snare, Backbeat),
        (Shaker, Sixteenths));

    /// <summary>
    /// The music box answers in bars 2 and 4, where the marimba rests. The snare waits four bars,
    /// then thickens to a last bar of 16 steps over A7, which leads the loop back to March's Dm.
    /// </summary>
    private static readonly Section Standoff = new(
        "Dm | C | Bb | A | Dm | C | Bb | A7",
        (Marimba, """
            D4 . F4 A4 . F4 A4 D5 | C5 . G4 . . . . . | Bb3 . D4 F4 . D4 F4 Bb4 | A4 . E4 . . . . .
            D4 . F4 A4 . F4 A4 D5 | E5 . C5 G4 . C5 E5 G5 | F5 . D5 Bb4 . D5 F5 D5 | E5 . A4 . G4 A4 B4 C#5
            """),
        (MusicBox with { Gain = 0.45 }, ". | . . . . E5 D5 C5 G4 | . | . . . . C#5 D5 E5 A4 | . | . | . | ."),
        (Pad, "1+2+3"),
        (Bass, "R - - R R - - ."),
        (Kick, "x . o ."),
        (Toms, ". . . . . . D3 A2 | . | . . . . . . F3 D3 | . . . . A3 E3 A2 A2"),
        (Block, ". . x . . o x ."),
        (Snare, ". | . | . | . | . o . o | . o . o | . x . x | o . o . o . o . o o o o x o x x"),
        (Shaker, "o x o x o x o x"));

    /// <summary>
    /// Four beats at 140 a minute: 240 / 140 = 1.714 seconds a bar.
    /// </summary>
    public static Score Score { get; } = new("bgm/bg_battle", BarSeconds: 4 * 60.0 / 140, March, FullMarch, Rally, Standoff)
    {
        Peak = Score.MusicPeak,
        Loops = true,
        Room = 0.35,
    };
}
