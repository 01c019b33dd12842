using System.CommandLine;
using System.Diagnostics;
using System.Globalization;

namespace Velmora.Tools;

/// <summary>Kills a game that does nothing but save, starts it again, and measures what it lost.</summary>
internal static class KillsVerb
{
    private const string VictimVerb = "kills-victim";
    private const double AllowedLossSeconds = 1.1;

    public static Command Create()
    {
        var count = new Option<int>("--count") { DefaultValueFactory = _ => 100 };
        var command = new Command("kills", "Kills a game at random moments while it saves, and starts it again.") { count };
        command.SetAction(given => Run(given.GetValue(count)));
        return command;
    }

    public static Command CreateVictim()
    {
        var folder = new Argument<string>("DIR");
        var command = new Command(VictimVerb) { folder };
        command.Hidden = true;
        command.SetAction(given => EarnForever(given.GetRequiredValue(folder)));
        return command;
    }

    /// <summary>Prints its coins as loaded and after the login, and then earns one and prints them in every frame.</summary>
    private static void EarnForever(string folder)
    {
        using var game = new Driver(new GameOptions { DataDirectory = folder, Disk = new LocalDisk() });
        game.ToLoading();
        Console.WriteLine(UserData.Coin);
        game.ToMenu();
        for (var limit = Stopwatch.StartNew(); limit.Elapsed.TotalMinutes < 1; UserData.Coin++)
        {
            Console.WriteLine(UserData.Coin);
            game.Step();
        }
    }

    public static int Run(int count)
    {
        using var folder = new TemporaryFolder();
        var (failedStarts, duringWrite, worstLoss) = (0, 0, 0.0);
        int? earned = null;

        // One start more than the kills, to see what the last of them left.
        for (var kill = 0; kill <= count; kill++)
        {
            var coins = StartAndKill(folder.Path, Random.Shared.Next(20, 400));
            if (coins is not [var loaded, var loggedIn, .., var last] || Directory.GetFiles(folder.Path, "*.damaged*").Length > 0)
            {
                failedStarts++;
                continue;
            }

            worstLoss = Math.Max(worstLoss, (earned - Math.Min(loaded, loggedIn) ?? 0) * VirtualHost.FrameSeconds);
            duringWrite += kill < count && File.Exists(Path.Combine(folder.Path, "prefs.json.tmp")) ? 1 : 0;
            earned = last;
        }

        Report.Print(new { kills = count, duringWrite, failedStarts, worstLossSeconds = Math.Round(worstLoss, 2) });
        return failedStarts == 0 && worstLoss <= AllowedLossSeconds ? 0 : 1;
    }

    /// <summary>Every other kill waits for a write to begin, since blind ones seldom hit so short a moment.</summary>
    private static List<int> StartAndKill(string folder, int milliseconds)
    {
        string[] arguments = [typeof(KillsVerb).Assembly.Location, VictimVerb, folder];
        using var victim = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        var start = string.Join('\n', Enumerable.Range(0, 3).Select(_ => victim.StandardOutput.ReadLine()));
        var rest = victim.StandardOutput.ReadToEndAsync();
        Thread.Sleep(milliseconds);
        if (milliseconds % 2 == 0)
        {
            SpinWait.SpinUntil(() => File.Exists(Path.Combine(folder, "prefs.json.tmp")), 1000);
        }

        victim.Kill();
        victim.WaitForExit();
        var lines = $"{start}\n{rest.Result}".Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return [.. lines.Select(line => int.Parse(line, CultureInfo.InvariantCulture))];
    }
}
