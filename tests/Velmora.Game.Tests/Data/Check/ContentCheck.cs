/*
 * Collects broken rules as lines of text, in the order found; an empty list means that all of them
 * hold. Tables, Labels and Addresses each pass their rules to Run, which applies them to a new
 * instance and returns its problems. At names the current place and catches what its rules throw,
 * and Require records a failure under that place, so one bad row does not hide the next. The rules
 * read static game data, so the game must be loaded before a check starts.
 */
using System.Text.RegularExpressions;

namespace Velmora.Tests.Data;

/// <summary>Holds the content of a loaded game to what the code expects of it. A problem names its table and row.</summary>
internal sealed partial class ContentCheck
{
    private readonly List<string> problems = [];
    /// <summary>
    /// Set only by At and not restored afterwards, so rules that follow a nested At would be
    /// reported under the inner place.
    /// </summary>
    private string place = "";

    public static List<string> Tables() => Run(check =>
    {
        // The order of these calls is the order of the reported problems, which ContentTests
        // compares as a list.
        check.Cards();
        check.Upgrades();
        check.Bosses();
        check.Items();
        check.Chests();
        check.Ladder();
        check.Rewards();
        check.Constants();
        check.Shop();
        check.TableTexts();
    });

    public static List<string> Labels(Driver game) => Run(check => check.Dictionaries(game));

    /// <summary>Loads every address key, and builds every template asleep to see that its labels have texts.</summary>
    public static List<string> Addresses(Driver game) => Run(check =>
    {
        var shelf = new Node("Shelf");
        foreach (var key in Assets.Keys)
        {
            check.At($"address {key}", () =>
            {
                // Asking for object accepts an asset of any kind. Most rules here concern
                // templates, but a key of another kind is still tested, because a failed load
                // throws inside At.
                var templates = game.Await(Assets.LoadAllAsync<object>(key)).OfType<Template>();
                foreach (var label in templates.SelectMany(made => made.Instantiate(shelf).FindAllBelow<LanguageLabel>(true)))
                {
                    check.Require(LanguageManager.Instance.GetLabelString(label.labelKey) != null, $"no label {label.labelKey}");
                }
            });
        }
    });

    private static List<string> Run(Action<ContentCheck> rules)
    {
        var check = new ContentCheck();
        rules(check);
        return check.problems;
    }

    /// <summary>
    /// Leaves out the closing brace, so {0} and {0:F1} both count as slot {0.
    /// </summary>
    [GeneratedRegex(@"\{\d+")]
    private static partial Regex Placeholder();

    private void Dictionaries(Driver game)
    {
        var english = game.Await(Assets.LoadAsync<DictionaryObject>(LanguageManager.EnglishDictionaryKey));
        var chinese = game.Await(Assets.LoadAsync<DictionaryObject>(LanguageManager.ChineseDictionaryKey));
        // Joining both dictionaries before grouping also visits a key that only one language has.
        foreach (var same in english.Items.Concat(chinese.Items).GroupBy(item => item.key))
        {
            At($"label {same.Key}", () =>
            {
                // Two is the normal count, one for each language. A key held twice by one language
                // and not at all by the other passes here, but then fails for its missing text.
                Require(same.Count() <= 2, "is defined twice");
                Translated(english.GetValue(same.Key) ?? "", chinese.GetValue(same.Key) ?? "");
            });
        }
    }

    private void TableTexts()
    {
        Each(MetaAsset.MultiLanguage, MetaManager.multiLanguageMetas, text => Translated(text.en, text.zh));
        Each(MetaAsset.Tips, MetaManager.tipMetas, tip => Text(tip.ml_content));
        At("ai-names", () =>
        {
            var json = CommonAssets.Instance.GetTextAssetText(CommonAssets.CommonTextAsset.AINamesJson);
            var names = JsonHelper.FromJson<string>(JsonHelper.FixJsonArray(json));
            Require(names.Length > 0 && names.Distinct().Count() == names.Length, "must hold distinct names");
            Array.ForEach(names, Drawable);
        });
    }

    private void Translated(string english, string chinese)
    {
        Require(english.Length > 0, "has no English text");
        Require(chinese.Length > 0, "has no Chinese text");
        // Sets ignore order and repetition, so a translation may swap {0} and {1} but not drop or
        // add one.
        Require(Slots(english).SetEquals(Slots(chinese)), "has other placeholders in Chinese");
        Drawable(english + chinese);

        static HashSet<string> Slots(string text) => [.. Placeholder().Matches(text).Select(match => match.Value)];
    }

    private void Drawable(string text)
    {
        // Runes keep a character beyond 16 bits whole, where chars would test its two halves. A
        // line break needs no glyph.
        foreach (var rune in text.EnumerateRunes().Where(rune => rune.Value != '\n'))
        {
            Require(Fonts.CanDraw(rune.Value), $"no font has U+{rune.Value:X4}");
        }
    }

    private void Text(int id) => Require(MetaManager.multiLanguageMetas.ContainsKey(id), $"no text {id}");

    private void Each<T>(string table, OrderedDictionary<int, T> rows, Action<T> rules)
    {
        // An empty table would otherwise pass, since the loop below would have nothing to test.
        At(table, () => Require(rows.Count > 0, "is empty"));
        foreach (var (id, row) in rows)
        {
            At($"{table} row {id}", () => rules(row));
        }
    }

    /// <summary>
    /// SequenceEqual compares the order too, so the right ids in another file order also fail.
    /// </summary>
    private void Ids<T>(string table, OrderedDictionary<int, T> rows, IEnumerable<int> expected) =>
        At(table, () => Require(rows.Keys.SequenceEqual(expected), $"must have the rows {string.Join(' ', expected)}"));

    /// <summary>Applies rules to one place. A failed lookup or parse is a problem of that place too.</summary>
    private void At(string where, Action rules)
    {
        place = where;
        try
        {
            rules();
        }
        catch (Exception error)
        {
            Require(false, error.Message);
        }
    }

    /// <summary>
    /// Records and returns without throwing, so the later rules of a place still run and may meet
    /// the very value that failed.
    /// </summary>
    private void Require(bool holds, string problem)
    {
        if (!holds)
        {
            problems.Add($"{place}: {problem}");
        }
    }
}
