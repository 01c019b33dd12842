/*
 * Builds the gallery command, which draws each exhibit in each language, and the contact sheets,
 * into a folder. Pictures are drawn in parallel, and what goes wrong is gathered in two concurrent
 * queues, one for failures and one for overlaps of numbers. When all are done, both are printed
 * and decide the exit code. The checks on an exhibit's texts run in the same game that drew it and
 * report by throwing.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using Overlaps = System.Collections.Concurrent.ConcurrentQueue<(string Picture, int Count)>;

namespace Velmora.Tools;

internal static class GalleryVerb
{
    /// <summary>
    /// Each language is also the first part of its pictures' names, and so a folder of its own.
    /// Draw switches the language just for "zh"; any other value leaves the game in the one it
    /// started with.
    /// </summary>
    private static readonly string[] Languages = ["en", "zh"];

    public static Command Create()
    {
        var folder = new Argument<string>("DIR");
        var only = new Option<string>("--only") { Description = "Only the pictures whose name holds this text." };
        var command = new Command("gallery", "Draws every window and the art; fails on text that overflows.") { folder, only };
        command.SetAction(given => Draw(given.GetRequiredValue(folder), given.GetValue(only) ?? ""));
        return command;
    }

    private static int Draw(string folder, string only)
    {
        var problems = new ConcurrentQueue<string>();
        var overlaps = new Overlaps();
        // The filter sees the whole name with its folder, in any case: "zh/" keeps the Chinese
        // exhibits, and "sheets/" the contact sheets.
        var pictures = Pictures().Where(picture => picture.Name.Contains(only, StringComparison.OrdinalIgnoreCase)).ToList();
        // Up to one picture per logical processor is drawn at a time.
        var halfTheCores = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
        Parallel.ForEach(pictures, halfTheCores, picture =>
        {
            // An exception that left the loop's body would keep the remaining pictures from
            // starting, so each failure is kept as a line of text and the others go on.
            try
            {
                var file = new FileInfo(Path.Combine(folder, $"{picture.Name}.png"));
                // The name holds a slash, so the file's own folder may not exist yet.
                file.Directory!.Create();
                picture.Draw(file.FullName, overlaps);
            }
            catch (Exception failure)
            {
                problems.Enqueue($"{picture.Name}: {failure.Message}");
            }
        });

        var covered = overlaps.Select(overlap => $"{overlap.Picture}: {overlap.Count} overlaps of numbers with numbers or bars");
        // Pictures finish in no fixed order; sorting the lines makes two runs comparable.
        problems.Concat(covered).Order().ToList().ForEach(Console.Error.WriteLine);
        var overlapCount = overlaps.Sum(overlap => overlap.Count);
        Report.Print(new { pictures = pictures.Count, problems = problems.Count, overlaps = overlapCount });
        // Overlaps fail the run even when nothing was thrown: one picture with 3 overlaps reports
        // 0 problems and 3 overlaps, and returns 1.
        return problems.IsEmpty && overlapCount == 0 ? 0 : 1;
    }

    /// <summary>Each picture draws itself into a file, and tells how many overlaps of numbers it shows.</summary>
    private static IEnumerable<(string Name, Action<string, Overlaps> Draw)> Pictures() =>
    [
        .. from exhibit in Exhibits.All
           from language in Languages
           let name = $"{language}/{exhibit.Name}"
           select (name, new Action<string, Overlaps>((file, overlaps) => Draw(exhibit, language, file, overlaps))),
        .. ContactSheets.All.Select(sheet => ($"sheets/{sheet.Name}", new Action<string, Overlaps>((file, _) => sheet.Draw(file)))),
    ];

    /// <summary>Shows an exhibit in a new game and saves its picture when given a file. It fails on text that a player
    /// would find wrong: text cut by its box or by an edge, a word
    /// alone on a last line, on a Chinese screen an English word, and text that an icon or a mark hides in part.</summary>
    internal static void Draw(Exhibit exhibit, string language, string? file = null, Overlaps? overlaps = null) =>
        FreshGame.Play(exhibit.Options(), game =>
    {
        game.UntilLoaded();
        if (language == "zh")
        {
            var switched = false;
            // The handler is added before the language is set, so that a change announced at once
            // is not missed.
            LanguageManager.LanguageChangeEvent += () => switched = true;
            UserSettingData.CurrentLanguage = SystemLanguage.Chinese;
            game.Until(() => switched);
        }

        exhibit.Show(game);
        if (file != null)
        {
            // Saved before the checks, so that a picture that fails one of them is still there to
            // look at.
            game.Shot(file);
        }

        // Overlaps are counted and not thrown, so a picture can be listed for them and for a
        // failure below as well.
        var (pairs, onBars) = NumberOverlaps.Count();
        if (pairs + onBars > 0)
        {
            overlaps?.Enqueue(($"{language}/{exhibit.Name}", pairs + onBars));
        }

        // This looks at the labels under the scene's root, shown or not, and the first check that
        // finds something ends the rest: a picture reports one kind of fault at a time.
        var cut = Scene.Root.FindAllBelow<Label>().Where(label => label.Overflows)
            .Select(label => $"\"{label.Text}\"").Distinct().ToList();
        if (cut.Count > 0)
        {
            throw new DriverException($"Text overflows its box: {string.Join(", ", cut)}");
        }

        if (CutTexts.OnScreen() is { Count: > 0 } edged)
        {
            throw new DriverException($"Text cut by an edge: {string.Join(", ", edged.Select(text => $"\"{text}\""))}");
        }

        if (LoneWords.OnScreen() is { Count: > 0 } lone)
        {
            throw new DriverException($"A word alone on a last line, or a number apart from its unit: {string.Join(", ", lone.Select(text => $"\"{text}\""))}");
        }

        if (language == "zh" && LatinWords.OnScreen() is { Count: > 0 } english)
        {
            throw new DriverException($"English on a Chinese screen: {string.Join(", ", english.Select(text => $"\"{text}\""))}");
        }

        if (UngroupedAmounts.OnScreen() is { Count: > 0 } ungrouped)
        {
            throw new DriverException($"An amount without its digits grouped: {string.Join(", ", ungrouped.Select(text => $"\"{text}\""))}");
        }

        if (CoveredTexts.OnScreen() is { Count: > 0 } covered)
        {
            throw new DriverException($"A picture over a text: {string.Join(", ", covered.Select(text => $"\"{text}\""))}");
        }
    });
}
