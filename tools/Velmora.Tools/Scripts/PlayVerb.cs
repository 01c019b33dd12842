using System.CommandLine;

namespace Velmora.Tools;

internal static class PlayVerb
{
    public static Command Create()
    {
        var file = new Argument<FileInfo>("FILE") { Description = "The script." }.AcceptExistingOnly();
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var data = new Option<string>("--data-dir") { Description = "Kept between runs; by default a temporary folder." };
        var server = new Option<string>("--server") { Description = "By default one is started in this process." };
        var command = new Command("play", "Plays a script through real pointer events.") { file, seed, data, server };
        command.SetAction(given => Play(
            given.GetRequiredValue(file).FullName,
            new GameOptions
            {
                Seed = given.GetValue(seed),
                DataDirectory = given.GetValue(data),
                ServerUrl = given.GetValue(server),
            }));
        return command;
    }

    private static int Play(string file, GameOptions options)
    {
        using var game = new Driver(options);
        try
        {
            var commands = Script.Run(game, file, Console.Out);
            Report.Print(new { commands, seconds = Math.Round(game.Host.Seconds, 2) });
            return 0;
        }
        catch (DriverException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }
}
