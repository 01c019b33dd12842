using System.Text.RegularExpressions;

namespace Velmora.Tools;

/// <summary>
/// Finds the visible texts whose lines read badly: a last line of one word alone below a line that could have shared
/// with it, or a number at the end of a line with its unit or what it counts on the next.
/// </summary>
internal static partial class LoneWords
{
    public static IReadOnlyList<string> OnScreen() =>
    [
        .. ScreenReader.Texts().Select(spot => spot.Node.Get<Label>()!).Where(label => IsBroken(label.Lines))
            .Select(label => label.Text.ReplaceLineEndings("\\n")).Distinct(),
    ];

    public static bool IsBroken(IReadOnlyList<string> lines) =>
        (lines.Count > 1 && IsOneWord(lines[^1]) && !IsOneWord(lines[^2]))
        || lines.Zip(lines.Skip(1)).Any(pair => EndsInNumber().IsMatch(pair.First) && pair.Second.Length > 0);

    // A word of Latin letters, or an ideograph with the marks that may follow it.
    private static bool IsOneWord(string line) => OneWord().IsMatch(line.Trim());

    [GeneratedRegex(@"^([^\s\p{IsCJKUnifiedIdeographs}]+|\p{IsCJKUnifiedIdeographs}[^\s\p{IsCJKUnifiedIdeographs}]*)$")]
    private static partial Regex OneWord();

    [GeneratedRegex(@"[0-9]$")]
    private static partial Regex EndsInNumber();
}
