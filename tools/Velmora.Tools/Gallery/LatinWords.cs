using System.Text.Json;
using System.Text.RegularExpressions;

namespace Velmora.Tools;

/// <summary>Finds the visible texts of a Chinese screen that still hold an English word.</summary>
internal static partial class LatinWords
{
    // Brands, the choice of English itself, and terms that Chinese players read in Latin letters.
    private static readonly HashSet<string> Allowed = ["Velmora", "Facebook", "Google", "English", "SP", "VIP", "VS", "Lv"];

    /// <summary>Each visible text that holds a word outside the allowed ones, once.</summary>
    public static IReadOnlyList<string> OnScreen()
    {
        var names = ShownNames();
        return [.. ScreenReader.Texts().Select(spot => spot.Text!).Distinct().Where(text => HasForeignWord(text, names))];
    }

    public static bool HasForeignWord(string text, IReadOnlyList<string> names)
    {
        var rest = CountOrShortNumber().Replace(WithoutNames(text, names), " ");
        return Word().Matches(rest).Any(word => !Allowed.Contains(word.Value));
    }

    /// <summary>
    /// The text without the players' names, which are kept as they typed them, whole or shortened to a start and "…".
    /// The longest go first, so that none is removed by half.
    /// </summary>
    public static string WithoutNames(string text, IReadOnlyList<string> names) =>
        ShortenedWord().Replace(
            names.Aggregate(text, (left, name) => left.Replace(name, " ", StringComparison.Ordinal)),
            cut => names.Any(name => name.StartsWith(cut.Value[..^1], StringComparison.Ordinal)) ? " " : cut.Value);

    /// <summary>The players' names that a screen may show: the rivals', the leaderboards', the player's own and the samples'.</summary>
    public static List<string> ShownNames()
    {
        var rivals = JsonSerializer.Deserialize<string[]>(Content.Text("text/ai-names.json")) ?? [];
        return [.. rivals.Concat(MetaManager.fakeUserMetas.Values.Select(user => user.name)).Concat(HomeExhibits.Names)
            .Append(UserData.Name).Where(name => name.Length > 0).Distinct().OrderByDescending(name => name.Length)];
    }

    /// <summary>The "x" of a count such as "x20" or "3x", and the K, M or B of a shortened number such as "54K".</summary>
    [GeneratedRegex("(?<![A-Za-z])[xX](?=[0-9])|(?<=[0-9])[xXKMB](?![A-Za-z])")]
    private static partial Regex CountOrShortNumber();

    [GeneratedRegex(@"[^\s…]+…")]
    private static partial Regex ShortenedWord();

    [GeneratedRegex("[A-Za-z]+")]
    private static partial Regex Word();
}
