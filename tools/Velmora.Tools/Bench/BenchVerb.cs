/*
 * Times single updates of a duel that WorstCase keeps at full load, and prints the medians, the
 * 99th percentile and the start-up time. Run goes from the menu into the battle, waits until the
 * road is full, and only then measures its fixed number of frames.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Velmora.Tools;

internal static class BenchVerb
{
    /// <summary>Two minutes of play.</summary>
    private const int Frames = 7200;

    public static Command Create()
    {
        var shot = new Option<string>("--shot") { Description = "Saves a picture of the last frame.", HelpName = "FILE.png" };
        var command = new Command("bench", "Times the updates of the busiest battle; run it in Release.") { shot };
        command.SetAction(given => Run(given.GetValue(shot)));
        return command;
    }

    private static void Run(string? shot)
    {
        using var game = new Driver(new GameOptions());
        game.ToMenu();
        var startToMenu = DateTime.Now - Process.GetCurrentProcess().StartTime;

        WorstCase.Match();
        var battle = game.UntilBattle();
        game.Until(battle.Active);
        // Read before the boards and roads fill, so the reported collections cover that stretch
        // too.
        int collections = GC.CollectionCount(2);
        var worstCase = battle.Node.Attach(new WorstCase(battle));
        game.Until(() => worstCase.IsFull, patience: 60);

        var (milliseconds, bytes) = (new double[Frames], new double[Frames]);
        for (int frame = 0; frame < Frames; frame++)
        {
            // Both arrays exist before the loop, so their memory stays out of the bytes, which
            // count this thread alone.
            var (allocated, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
            game.Step();
            milliseconds[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes[frame] = GC.GetAllocatedBytesForCurrentThread() - allocated;
        }

        collections = GC.CollectionCount(2) - collections;
        if (shot != null)
        {
            game.Shot(shot);
        }

        Report.Print(new
        {
            updateMsMedian = Quantile(milliseconds, 0.5),
            updateMsP99 = Quantile(milliseconds, 0.99),
            bytesPerFrame = Quantile(bytes, 0.5),
            gen2Collections = collections,
            startToMenuMs = Math.Round(startToMenu.TotalMilliseconds),
        });
    }

    /// <summary>
    /// The share must stay below 1, or the index passes the end; 0.99 of 7200 values picks index
    /// 7128.
    /// </summary>
    private static double Quantile(double[] values, double share) =>
        Math.Round(values.Order().ElementAt((int)(share * values.Length)), 3);
}
