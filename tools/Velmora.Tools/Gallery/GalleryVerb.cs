using System.Collections.Concurrent;
using System.CommandLine;

namespace Velmora.Tools;

internal static class GalleryVerb
{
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
        var pictures = Pictures().Where(picture => picture.Name.Contains(only, StringComparison.OrdinalIgnoreCase)).ToList();
        var halfTheCores = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
        Parallel.ForEach(pictures, halfTheCores, picture =>
        {
            try
            {
                var file = new FileInfo(Path.Combine(folder, $"{picture.Name}.png"));
                file.Directory!.Create();
                picture.Draw(file.FullName);
            }
            catch (Exception failure)
            {
                problems.Enqueue($"{picture.Name}: {failure.Message}");
            }
        });

        problems.Order().ToList().ForEach(Console.Error.WriteLine);
        Report.Print(new { pictures = pictures.Count, problems = problems.Count });
        return problems.IsEmpty ? 0 : 1;
    }

    private static IEnumerable<(string Name, Action<string> Draw)> Pictures() =>
    [
        .. from exhibit in Exhibits.All
           from language in Languages
           select ($"{language}/{exhibit.Name}", new Action<string>(file => Draw(exhibit, language, file))),
        .. ContactSheets.All.Select(sheet => ($"sheets/{sheet.Name}", sheet.Draw)),
    ];

    /// <summary>Shows an exhibit in a new game and saves its picture when given a file. It fails on text that a player
    /// would find wrong: text cut by its box, and on a Chinese screen an English word.</summary>
    internal static void Draw(Exhibit exhibit, string language, string? file = null) => FreshGame.Play(game =>
    {
        game.UntilLoaded();
        if (language == "zh")
        {
            var switched = false;
            LanguageManager.LanguageChangeEvent += () => switched = true;
            UserSettingData.CurrentLanguage = SystemLanguage.Chinese;
            game.Until(() => switched);
        }

        exhibit.Show(game);
        if (file != null)
        {
            game.Shot(file);
        }

        var cut = Scene.Root.FindAllBelow<Label>().Where(label => label.Overflows)
            .Select(label => $"\"{label.Text}\"").Distinct().ToList();
        if (cut.Count > 0)
        {
            throw new DriverException($"Text overflows its box: {string.Join(", ", cut)}");
        }

        if (language == "zh" && LatinWords.OnScreen() is { Count: > 0 } english)
        {
            throw new DriverException($"English on a Chinese screen: {string.Join(", ", english.Select(text => $"\"{text}\""))}");
        }
    });
}
