/*
 * Turns a line of notation into timed steps: "|" or a line break ends a bar, and the symbols in a
 * bar share it equally.
 */
namespace Velmora.Synth.Notation;

/// <summary>One sounding symbol of a line, with its start and length in bars.</summary>
internal readonly record struct Step(string Symbol, double Start, double Length)
{
    private const StringSplitOptions Tidy = StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries;

    public static string[] SplitBars(string line) => line.Split(['|', '\n'], Tidy);

    /// <summary>Reads a line, repeating it until it fills the given number of bars.</summary>
    public static List<Step> Parse(string line, int barCount)
    {
        string[] bars = SplitBars(line);
        // Only whole repeats fit: two bars fill eight, three do not.
        if (bars.Length == 0 || barCount % bars.Length != 0)
        {
            throw new FormatException($"\"{line}\" does not fit into {barCount} bars.");
        }

        var steps = new List<Step>();
        for (int bar = 0; bar < barCount; bar++)
        {
            string[] symbols = bars[bar % bars.Length].Split(' ', Tidy);
            double length = 1.0 / symbols.Length;
            foreach (var (index, symbol) in symbols.Index())
            {
                // A "-" lengthens the step before it, even across a bar line: "C4 - . E4" gives C4
                // from 0 for 0.5 and E4 from 0.75 for 0.25.
                if (symbol == "-" && steps.Count > 0)
                {
                    steps[^1] = steps[^1] with { Length = steps[^1].Length + length };
                }
                else
                {
                    steps.Add(new Step(symbol, bar + index * length, length));
                }
            }
        }

        // Rests go last, so that a "-" after one lengthens the rest, not the earlier note.
        steps.RemoveAll(step => step.Symbol == ".");
        return steps;
    }
}
