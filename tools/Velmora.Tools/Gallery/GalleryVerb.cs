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
        var command = new Command("gallery", "Draws every window in both languages; fails on text that overflows.") { folder, only };
        command.SetAction(given => Draw(given.GetRequiredValue(folder), given.GetValue(only) ?? ""));
        return command;
    }

    private static int Draw(string folder, string only)
    {
        var problems = new ConcurrentQueue<string>();
        var pictures = Exhibits.All.Where(exhibit => exhibit.Name.Contains(only, StringComparison.OrdinalIgnoreCase))
            .SelectMany(exhibit => Languages, (exhibit, language) => (exhibit, language)).ToList();
        Parallel.ForEach(pictures, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) }, picture =>
        {
            try
            {
                Draw(picture.exhibit, picture.language, folder);
            }
            catch (Exception failure)
            {
                problems.Enqueue($"{picture.language}/{picture.exhibit.Name}: {failure.Message}");
            }
        });

        problems.Order().ToList().ForEach(Console.Error.WriteLine);
        Report.Print(new { pictures = pictures.Count, problems = problems.Count });
        return problems.IsEmpty ? 0 : 1;
    }

    private static void Draw(Exhibit exhibit, string language, string folder) => FreshGame.Play(game =>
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
        game.Shot(Path.Combine(folder, language, $"{exhibit.Name}.png"));
        var cut = Scene.Root.FindAllBelow<Label>().Where(label => label.Overflows).Select(label => $"\"{label.Text}\"").Distinct().ToList();
        if (cut.Count > 0)
        {
            throw new DriverException($"Text overflows its box: {string.Join(", ", cut)}");
        }
    });
}
