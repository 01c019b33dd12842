/*
 * Offers random play as a command that ends with a report. Create turns the options into a call of
 * Run, which starts the game, has Play drive a Monkey for the given virtual minutes, and then
 * prints the findings and two summaries. Play needs only a Driver, so other code can use it
 * without the command line, and it hands back the Watchman with all that was seen.
 */
using System.CommandLine;

namespace Velmora.Tools;

internal static class MonkeyVerb
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed")
        {
            Description = "An odd one starts as a new player, an even one from a rich save.",
            DefaultValueFactory = _ => 1,
        };
        var minutes = new Option<double>("--minutes") { Description = "Of virtual time.", DefaultValueFactory = _ => 60 };
        var server = new Option<string>("--server") { Description = "By default one is started in this process." };
        var slow = new Option<bool>("--slow") { Description = "Frames do not wait for loads and replies, so runs differ." };
        var command = new Command("monkey", "Plays at random, and reports what broke.") { seed, minutes, server, slow };
        command.SetAction(given => Run(
            new GameOptions { Seed = given.GetValue(seed), ServerUrl = given.GetValue(server) },
            given.GetValue(minutes),
            given.GetValue(slow)));
        return command;
    }

    public static Watchman Play(Driver game, int seed, double minutes)
    {
        var monkey = new Monkey(game, seed);
        // Zero counts as even and so starts rich; the default seed of 1 starts as a new player.
        if (seed % 2 == 0)
        {
            monkey.StartRich();
        }

        monkey.Play(minutes);
        return monkey.Watchman;
    }

    private static int Run(GameOptions options, double minutes, bool slow)
    {
        using var game = new Driver(options);
        // This must be set before Play, because StartRich turns lock step on for its own way to
        // the menu and then restores the value it found here.
        game.Host.IsLockStep = !slow;
        var watchman = Play(game, options.Seed, minutes);
        watchman.Findings.ForEach(finding => Console.Error.WriteLine($"{finding.Text}\n"));

        int Count(Finding kind) => watchman.Findings.Count(finding => finding.Kind == kind);
        // The missed windows are the names of all concrete window types less those seen, in sorted
        // order.
        Report.Print(new
        {
            battles = watchman.Battles,
            doubledWindows = Count(Finding.DoubledWindow),
            windowsMissed = Watchman.AllWindows.Except(watchman.WindowsSeen).Order(),
        });
        Report.Print(new
        {
            exceptions = Count(Finding.Exception),
            stuck = Count(Finding.Stuck),
            negativeBalances = Count(Finding.NegativeBalance),
            windowsSeen = watchman.WindowsSeen,
        });
        // A finding of any kind makes the exit code 1, a doubled window as much as an exception.
        return watchman.Findings.Count == 0 ? 0 : 1;
    }
}
