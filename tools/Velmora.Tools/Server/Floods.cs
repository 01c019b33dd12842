using System.Net;
using System.Text;

namespace Velmora.Tools;

/// <summary>
/// Floods of one kind each against the standalone server, while another address logs in, uploads and reads back.
/// Each reports the server's peak memory, how long the other address waited at most, whether every acknowledged save
/// read back, and whether the server still serves after.
/// </summary>
internal static class Floods
{
    public const string Kinds = "stalled, trickling, fields, saves, readers, " + AddressFloods.Kinds;

    private const int HeldConnections = 16;
    private const int FieldBytes = 1_048_000;
    private const int SaveReaders = 40;

    // What the other address uploads each round in the floods of many addresses.
    private const int OtherSaveBytes = 1 << 20;

    // How soon after those floods the server's memory must be back under its bound.
    private static readonly TimeSpan SettlePatience = TimeSpan.FromSeconds(60);

    /// <summary>A save whose every letter is escaped to nine: 1.3 MB sent, 3.9 MB to read.</summary>
    public static readonly string EuroSave = new('\u20AC', 436_000);

    public static async Task<int> RunAsync(string kind, int clients, int addresses, TimeSpan length, int port)
    {
        using var folder = new TemporaryFolder();
        using var server = new ServerProcess(folder.Path, port);
        var flood = kind switch
        {
            "stalled" or "trickling" => Hold(server.Url, chunked: kind == "trickling", length),
            "fields" or "saves" => PostAsync(server.Url, clients, fourFields: kind == "fields"),
            "readers" => ReadAsync(server.Url, clients, addresses, length),
            _ when AddressFloods.Has(kind) => AddressFloods.PrepareAsync(kind, server.Url, clients, addresses, length),
            _ => throw new ArgumentException($"The flood is one of {Kinds}.", nameof(kind)),
        };
        var (prepare, run) = await flood;
        var baseline = server.Megabytes;
        var manyAddresses = AddressFloods.Has(kind);
        var other = new OtherAddress(server.Url, saveBytes: manyAddresses ? OtherSaveBytes : 0).Start();
        var outcome = await run();
        await other.StopAsync();

        var stillServing = await LoadClient.ServesNewPlayerAsync(server.Url, 1490);
        var peak = server.PeakMegabytes;
        var integrity = ServerVerb.Check(Path.Combine(folder.Path, "server.db"));
        var settled = manyAddresses ? await server.SettleAsync(300, SettlePatience) : TimeSpan.Zero;
        var waitedWell = manyAddresses
            ? other.LongestLoginWait < TimeSpan.FromSeconds(1) && other.LongestSaveRound < TimeSpan.FromSeconds(2)
            : other.LongestWait < TimeSpan.FromSeconds(1);
        var sound = outcome.NotReadBack == 0 && waitedWell && other.Failures == 0 && settled < SettlePatience
            && stillServing && peak < 500 && outcome.Acknowledged >= outcome.ValidSaves * 0.95 && integrity;
        Report.Print(new
        {
            flood = kind,
            clients = kind is "stalled" or "trickling" ? HeldConnections : kind == "spread" ? addresses : clients,
            addresses = kind == "unread" ? AddressFloods.UnreadSaves : kind == "readers" || manyAddresses ? addresses : 1,
            prepare,
            outcome.Acknowledged,
            outcome.ValidSaves,
            outcome.NotReadBack,
            outcome.Served,
            baselineMegabytes = Math.Round(baseline),
            peakMegabytes = Math.Round(peak),
            otherRounds = other.Rounds,
            otherFailures = other.Failures,
            otherLongestWaitMilliseconds = Math.Round(other.LongestWait.TotalMilliseconds),
            otherLongestLoginMilliseconds = Math.Round(other.LongestLoginWait.TotalMilliseconds),
            otherLongestSaveMilliseconds = Math.Round(other.LongestSaveRound.TotalMilliseconds),
            secondsUnder300Megabytes = manyAddresses ? Math.Round(settled.TotalSeconds) : (double?)null,
            stillServing,
            integrity,
        });
        return sound ? 0 : 1;
    }

    /// <summary>One player's connections from one address hold bodies for the whole flood.</summary>
    private static async Task<(string, Func<Task<Outcome>>)> Hold(string url, bool chunked, TimeSpan length)
    {
        using var attacker = new LoadClient(url, 0);
        await attacker.LogInAsync();
        var token = attacker.Token!;
        return ($"one player, {HeldConnections} connections from 127.0.0.2", async () =>
        {
            using var stop = new CancellationTokenSource(length);
            var from = IPAddress.Parse("127.0.0.2");
            await Task.WhenAll(Enumerable.Range(0, HeldConnections)
                .Select(_ => HeldBody.HoldAsync(url, from, token, chunked, stop.Token)));
            return new Outcome(0, 0, 0, 0);
        }
        );
    }

    /// <summary>Token holders, each from an address of its own, post one large body each, all at once.</summary>
    private static async Task<(string, Func<Task<Outcome>>)> PostAsync(string url, int clients, bool fourFields)
    {
        var players = await LoadClient.LogInAsync(url, clients);
        var save = new string('A', FieldBytes);
        var body = Encoding.ASCII.GetBytes(fourFields ? $"data={save}&b={save}&c={save}&d={save}" : $"data={save}");
        return ($"{clients} token holders", async () =>
        {
            var answers = await Task.WhenAll(players.Select(player => player.PostRawAsync("/Player/data/2001", LoadClient.RawForm(body))));
            var acknowledged = players.Where((_, number) => answers[number] == 0).ToList();
            var notReadBack = 0;
            await Parallel.ForEachAsync(acknowledged, new ParallelOptions { MaxDegreeOfParallelism = 8 }, async (player, _) =>
            {
                if (await PullPatientlyAsync(player) != save)
                {
                    Interlocked.Increment(ref notReadBack);
                }
            });
            players.ForEach(player => player.Dispose());
            return new Outcome(acknowledged.Count, clients, notReadBack, 0);
        }
        );
    }

    /// <summary>Slow readers of the largest save, each player's readers spread over the addresses.</summary>
    private static async Task<(string, Func<Task<Outcome>>)> ReadAsync(string url, int readers, int addresses, TimeSpan length)
    {
        var players = await LoadClient.LogInAsync(url, SaveReaders);
        foreach (var player in players)
        {
            if (await player.PostRawAsync("/Player/data/2001", LoadClient.RawForm(Encoding.UTF8.GetBytes("data=" + EuroSave))) != 0)
            {
                throw new InvalidOperationException("The largest save was not taken.");
            }
        }

        return ($"{SaveReaders} players with a save of 3.9 MB escaped", async () =>
        {
            using var stop = new CancellationTokenSource(length);
            var served = await Task.WhenAll(Enumerable.Range(0, readers).Select(number => SlowReader.ReadAsync(
                url, LoadClient.Address(100 + (number % addresses)), players[number % SaveReaders].Token!, stop.Token)));
            var notReadBack = 0;
            foreach (var player in players)
            {
                notReadBack += await PullPatientlyAsync(player) == EuroSave ? 0 : 1;
                player.Dispose();
            }

            return new Outcome(0, 0, notReadBack, served.Count(read => read));
        }
        );
    }

    /// <summary>Reads a save back, trying again while the server is too busy to send it.</summary>
    public static async Task<string?> PullPatientlyAsync(LoadClient player)
    {
        for (var attempt = 0; attempt < 20; attempt++)
        {
            try
            {
                return await player.PullAsync();
            }
            catch (Exception error) when (error is NullReferenceException or InvalidOperationException or HttpRequestException)
            {
                await Task.Delay(250);
            }
        }

        return null;
    }

    internal sealed record Outcome(int Acknowledged, int ValidSaves, int NotReadBack, int Served);
}
