/*
 * Holds the menu music as data: players and shared phrases feed three eight-bar sections, and
 * Score joins them into 24 bars, about 58 seconds. Static initialisers run in the order written,
 * so players come before sections and sections before Score. Lines are one, two, four or eight
 * bars long, each an even division of the eight chords.
 */
namespace Velmora.Synth.Scores;

/// <summary>The menu: a stroll through the forest at dusk. F major, 100 beats a minute, lightly swung.</summary>
internal static class HomeTheme
{
    /// <summary>
    /// Six bars over F, Am, Bb, C, Dm, Bb, the chords that begin both Question and Answer. A change
    /// to those chords in either section has to suit this tune. The final bar line lets each
    /// section append its own two bars.
    /// </summary>
    private const string Opening = """
        A5 - C6 A5 G5 - F5 G5 | A5 - E5 - - . C5 E5 | D5 - F5 Bb5 A5 - G5 F5 | G5 - - - . . F5 G5
        A5 - D6 A5 G5 - F5 G5 | F5 - D5 - - . D5 F5 |
        """;

    private const string Stroll = "R - - . F - . R";
    private const string Strum = ". . 1+2+3 . . 2+3 1+2+3 .";

    private static readonly Player MusicBox = new(Instruments.MusicBox, 0.8, Pan: 0.1, OwnNote: "A5");
    private static readonly Player Ocarina = new(Instruments.Ocarina, 0.62);
    private static readonly Player Marimba = new(Instruments.Marimba, 0.42, Pan: 0.45, OwnNote: "C4");
    private static readonly Player Guitar = new(Instruments.Pluck, 0.27, Pan: -0.45, OwnNote: "G3");
    private static readonly Player Pad = new(Instruments.Pad, 0.11, Pan: -0.15, OwnNote: "A3");
    private static readonly Player Bass = new(Instruments.Bass, 0.6, OwnNote: "E2");
    private static readonly Player Kick = new(Instruments.Drum, 0.45, OwnNote: "C2");
    private static readonly Player Block = new(Instruments.WoodBlock, 0.3, Pan: -0.3, OwnNote: "C6");
    private static readonly Player Shaker = new(Instruments.Shaker, 0.14, Pan: 0.5, OwnNote: "G8");

    /// <summary>
    /// Ends on C5 over C, so the phrase stays open until Answer closes it on F.
    /// </summary>
    private static readonly Section Question = new(
        "F | Am | Bb | C | Dm | Bb | Gm | C",
        (MusicBox, Opening + "G5 - Bb5 A5 G5 - F5 D5 | E5 - G5 - C5 - . ."),
        (Guitar, Strum),
        (Pad, "1+2+3"),
        (Bass, Stroll),
        (Kick, "x . o ."),
        (Block, ". . . o"),
        (Shaker, ". o x o . o x o"));

    /// <summary>
    /// Bar 7 carries both Gm and C to make room for F in bar 8. The bass writes out four bars so
    /// that only the fourth differs from Stroll.
    /// </summary>
    private static readonly Section Answer = new(
        "F | Am | Bb | C | Dm | Bb | Gm C | F",
        (MusicBox, Opening + "G5 - Bb5 A5 G5 - E5 G5 | F5 - - - . . . ."),
        (Marimba, "3 . 2 . | 1 . . . 2 3 2 1 | 2 . 3 . | 2 . 1 2 3 4 . ."),
        (Guitar, Strum),
        (Pad, "1+2+3 1+2+3"),
        (Bass, "R - - . F - . R | R - - . F - . R | R - - . F - . R | R - . R F - R -"),
        (Kick, "x . . o x . . ."),
        (Block, ". x . x | . . x . . o x ."),
        (Shaker, "o o x o o o x o"));

    /// <summary>
    /// Bar 7 turns from Bb to Bbm halfway, and the ocarina moves from D5 to Db5 on its fifth step
    /// of eight to match. The closing C7 leads the loop back to Question's F.
    /// </summary>
    private static readonly Section Clearing = new(
        "Bb | C | Am | Dm | Gm | Am | Bb Bbm | C7",
        (Ocarina, """
            D5 - - F5 Bb5 - A5 - | G5 - - E5 C5 - D5 - | E5 - - G5 C6 - Bb5 - | A5 - - F5 D5 - . .
            Bb4 - D5 - G5 - F5 - | E5 - C5 - A5 - G5 - | F5 - - D5 Db5 - F5 - | G5 - - - - - . .
            """),
        (MusicBox with { Gain = 0.3, Pan = 0.4 }, ". | . | . | . . . . 4 3 2 1"),
        (Guitar with { Gain = 0.4 }, "1 2 3 4 3 2 3 2"),
        (Pad, "1+2+3 1+2+3"),
        (Bass, "R - - R R - - ."),
        (Kick, "x . . o . . . ."),
        (Block, ". . x . | . . x . | . . x . | . . . . x . o o"),
        (Shaker, "x o o o x o o o"));

    /// <summary>
    /// Four beats at 100 a minute: 240 / 100 = 2.4 seconds a bar. Of the three themes only this one
    /// sets Swing.
    /// </summary>
    public static Score Score { get; } = new("bgm/bg_home", BarSeconds: 4 * 60.0 / 100, Question, Answer, Clearing)
    {
        Peak = Score.MusicPeak,
        Loops = true,
        Room = 0.5,
        Swing = 0.08,
    };
}
