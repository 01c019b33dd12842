using System.Text.RegularExpressions;

namespace Velmora.Tools;

/// <summary>Finds the visible texts that write an amount of four digits or more without grouping them.</summary>
internal static partial class UngroupedAmounts
{
    /// <summary>Labels of a number that is no amount: an identifier is read digit by digit.</summary>
    private static readonly HashSet<string> Identifiers = ["PlayerId"];

    public static IReadOnlyList<string> OnScreen()
    {
        var names = LatinWords.ShownNames();
        return [.. ScreenReader.Texts().Where(spot => !Identifiers.Contains(spot.Node.Name) && !IsBattleNumber(spot.Node))
            .Select(spot => spot.Text!).Distinct().Where(text => HasUngroupedAmount(text, names))];
    }

    public static bool HasUngroupedAmount(string text, IReadOnlyList<string> names) =>
        FourDigitsInARow().IsMatch(LatinWords.WithoutNames(text, names));

    // The hits, heals and lives that float over a battle keep the short form that they are placed by.
    private static bool IsBattleNumber(Node node) =>
        node.FindAbove<GameDamageLabel>() != null || node.FindAbove<HpBar>() != null || node.FindAbove<AddSPLabel>() != null;

    // A version such as "1.0.1234" is no amount.
    [GeneratedRegex(@"(?<![0-9.,])[0-9]{4,}(?![0-9.])")]
    private static partial Regex FourDigitsInARow();
}
