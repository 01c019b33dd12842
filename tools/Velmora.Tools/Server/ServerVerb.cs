using System.CommandLine;
using System.Diagnostics;
using System.Security.Cryptography;
using Microsoft.Data.Sqlite;

namespace Velmora.Tools;

/// <summary>Uses the standalone server as many players, a flood or a power cut would, on loopback.</summary>
internal static class ServerVerb
{
    private const int BodyBytes = 4 << 20;
    private const int BodiesEach = 3;
    private const int SaveBytes = 3 << 10;

    // The length of the save that the game stored after its new player's script, the tutorial through a chest.
    private const int PlayedSaveLength = 1136;

    public static Command Create()
    {
        var clients = new Option<int>("--clients") { DefaultValueFactory = _ => 50 };
        var uploads = new Option<int>("--uploads") { Description = "Saves that each client uploads.", DefaultValueFactory = _ => 40 };
        var bodies = new Option<bool>("--bodies")
        {
            Description = "Instead: 150 clients with tokens and 100 without each post three 4 MB bodies at once.",
        };
        var idle = new Option<bool>("--idle")
        {
            Description = "Instead: 1,500 idle connections under a file limit of 1,024 while another address plays.",
        };
        var kills = new Option<int>("--kills") { Description = "Instead: kills the server this often during uploads." };
        var flood = new Option<string>("--flood") { Description = $"Instead: a flood of one kind: {Floods.Kinds}." };
        var connections = new Option<string>("--connections")
        {
            Description = $"Instead: a flood of connections from 100 addresses under an open-file limit of 1,024: {ConnectionFloods.Kinds}.",
        };
        var killHalfway = new Option<bool>("--kill-halfway") { Description = "Kills the server halfway through the flood of connections." };
        var listeners = new Option<int>("--listeners")
        {
            Description = $"The listeners of the server that the flood of connections comes to, from 1 to {Listeners.Most}; localhost counts as two.",
            DefaultValueFactory = _ => 1,
        };
        var addresses = new Option<int>("--addresses")
        {
            Description = $"The addresses that the readers of a flood come from; for a flood of connections, {ConnectionFloods.Addresses} unless given.",
            DefaultValueFactory = _ => 1,
        };
        var seconds = new Option<int>("--seconds")
        {
            Description = "How long a flood of held bodies or readers lasts.",
            DefaultValueFactory = _ => 70,
        };
        var shared = new Option<int>("--shared")
        {
            Description = "Instead: so many players behind one address, logging in and pushing saves; with --connections, beside the flood.",
        };
        var saveLength = new Option<int>("--save-length")
        {
            Description = "The length of each shared player's save, as the game stores it.",
            DefaultValueFactory = _ => PlayedSaveLength,
        };
        var pushEvery = new Option<double>("--push-every")
        {
            Description = "The seconds from the end of a shared player's push to its next.",
            DefaultValueFactory = _ => 5,
        };
        var ownAddresses = new Option<bool>("--own-addresses") { Description = "The shared players each from an address of its own, to compare." };
        var https = new Option<bool>("--https") { Description = "The shared players over https, in HTTP/2." };
        var cut = new Option<bool>("--cut")
        {
            Description = "Cuts what the https floods of connections send: the preface's first byte alone, and each write inside a head.",
        };
        var port = new Option<int>("--port") { DefaultValueFactory = _ => 5390 };
        var command = new Command("server", "Loads the standalone server on a loopback port, and reports what it kept.")
        {
            clients, uploads, bodies, idle, kills, flood, connections, killHalfway, listeners, addresses, seconds, cut,
            shared, saveLength, pushEvery, ownAddresses, https, port,
        };
        command.SetAction(given =>
        {
            var at = given.GetValue(port);
            return given.GetValue(shared) is > 0 and var players && given.GetValue(connections) is null
                ? SharedAddress.RunAsync(
                    players, given.GetValue(saveLength), TimeSpan.FromSeconds(given.GetValue(pushEvery)),
                    TimeSpan.FromSeconds(given.GetValue(seconds)), given.GetValue(ownAddresses), given.GetValue(https), at)
                : given.GetValue(flood) is { } kind
                ? Floods.RunAsync(kind, given.GetValue(clients), given.GetValue(addresses), TimeSpan.FromSeconds(given.GetValue(seconds)), at)
                : given.GetValue(connections) is { } connectionKind
                ? ConnectionFloods.RunAsync(
                    connectionKind, TimeSpan.FromSeconds(given.GetValue(seconds)), given.GetValue(killHalfway), at, given.GetValue(listeners),
                    given.GetValue(cut), given.GetResult(addresses) is { Implicit: false } ? given.GetValue(addresses) : ConnectionFloods.Addresses,
                    given.GetValue(shared) is > 0 and var sharing
                        ? (url, length, http2) => SharedAddress.PlayAsync(
                            url, sharing, given.GetValue(saveLength), TimeSpan.FromSeconds(given.GetValue(pushEvery)), length,
                            given.GetValue(ownAddresses), http2)
                        : null)
                : given.GetValue(bodies) ? FloodAsync(at)
                : given.GetValue(idle) ? IdleFlood.RunAsync(at)
                : given.GetValue(kills) is > 0 and var count ? KillAsync(count, given.GetValue(clients), at)
                : UploadAsync(given.GetValue(clients), given.GetValue(uploads), at);
        });
        return command;
    }

    private static async Task<int> UploadAsync(int clients, int uploads, int port)
    {
        using var folder = new TemporaryFolder();
        using var server = new ServerProcess(folder.Path, port);
        var players = await LoadClient.LogInAsync(server.Url, clients);
        var watch = Stopwatch.StartNew();
        var kept = await Task.WhenAll(players.Select(async (player, number) =>
        {
            var (last, errors) = ((string?)null, 0);
            for (var version = 1; version <= uploads; version++)
            {
                var save = Save(number, version);
                if (await player.PushAsync(save))
                {
                    last = save;
                }
                else
                {
                    errors++;
                }
            }

            return (Last: last, Errors: errors);
        }));
        var seconds = watch.Elapsed.TotalSeconds;
        var readBack = await Task.WhenAll(players.Select(player => player.PullAsync()));
        Report.Print(new
        {
            clients,
            uploads = clients * uploads,
            errors = kept.Sum(player => player.Errors),
            notReadBack = kept.Where((player, number) => player.Last != readBack[number]).Count(),
            uploadsPerSecond = Math.Round(clients * uploads / seconds),
            peakMegabytes = Math.Round(server.PeakMegabytes),
        });
        players.ForEach(player => player.Dispose());
        return kept.Sum(player => player.Errors) == 0 ? 0 : 1;
    }

    private static async Task<int> FloodAsync(int port)
    {
        using var folder = new TemporaryFolder();
        using var server = new ServerProcess(folder.Path, port);
        var withTokens = await LoadClient.LogInAsync(server.Url, 150);
        var strangers = Enumerable.Range(150, 100).Select(number => new LoadClient(server.Url, number)).ToList();
        var baseline = server.Megabytes;
        var body = new byte[BodyBytes];
        Array.Fill(body, (byte)'A');
        "data="u8.CopyTo(body);

        var watch = Stopwatch.StartNew();
        var answers = await Task.WhenAll(withTokens.Concat(strangers).SelectMany(client => Enumerable.Range(0, BodiesEach)
            .Select(_ => client.PostRawAsync("/Player/data/2001", LoadClient.RawForm(body)))));
        var seconds = watch.Elapsed.TotalSeconds;

        var stillServing = await LoadClient.ServesNewPlayerAsync(server.Url, 251);
        var peak = server.PeakMegabytes;
        Report.Print(new
        {
            bodies = answers.Length,
            answers = answers.GroupBy(code => code).OrderBy(group => group.Key).ToDictionary(group => $"{group.Key}", group => group.Count()),
            seconds = Math.Round(seconds, 1),
            baselineMegabytes = Math.Round(baseline),
            peakMegabytes = Math.Round(peak),
            stillServing,
        });
        withTokens.Concat(strangers).ToList().ForEach(client => client.Dispose());
        return stillServing && peak < 600 ? 0 : 1;
    }

    /// <summary>
    /// Kills the server during bursts of uploads and starts it again; a save is lost when what the server holds then is
    /// neither the last one that it acknowledged nor the one that was in flight.
    /// </summary>
    private static async Task<int> KillAsync(int kills, int clients, int port)
    {
        using var folder = new TemporaryFolder();
        var (acknowledged, lost) = (0, 0);
        // A new player's save is empty.
        var lastKept = Enumerable.Repeat<string?>("", clients).ToArray();
        var inFlight = new string?[clients];
        List<LoadClient> players = [];
        for (var life = 0; life <= kills; life++)
        {
            using var server = new ServerProcess(folder.Path, port + life);
            players.ForEach(player => player.Dispose());
            players = life == 0 ? await LoadClient.LogInAsync(server.Url, clients) : Reconnect(players, server.Url);
            var held = await Task.WhenAll(players.Select(player => player.PullAsync()));
            lost += held.Where((save, number) => save != lastKept[number] && save != inFlight[number]).Count();
            lastKept = held;
            if (life == kills)
            {
                break;
            }

            using var stop = new CancellationTokenSource(TimeSpan.FromMilliseconds(Random.Shared.Next(200, 1500)));
            var burst = players.Select(async (player, number) =>
            {
                for (var version = 1; !stop.IsCancellationRequested; version++)
                {
                    inFlight[number] = Save(number, (life * 100_000) + version);
                    if (!await TryPushAsync(player, inFlight[number]!))
                    {
                        return;
                    }

                    lastKept[number] = inFlight[number];
                    Interlocked.Increment(ref acknowledged);
                }
            }).ToList();
            await Task.Delay(Timeout.Infinite, stop.Token).ContinueWith(_ => server.Kill(), TaskScheduler.Default);
            await Task.WhenAll(burst);
        }

        var sound = Check(Path.Combine(folder.Path, "server.db"));
        Report.Print(new { kills, acknowledged, lost, sound });
        players.ForEach(player => player.Dispose());
        return lost == 0 && sound ? 0 : 1;
    }

    private static async Task<bool> TryPushAsync(LoadClient player, string save)
    {
        try
        {
            return await player.PushAsync(save);
        }
        catch (HttpRequestException)
        {
            return false;
        }
    }

    private static List<LoadClient> Reconnect(List<LoadClient> players, string url) =>
        [.. players.Select((player, number) => new LoadClient(url, number) { Token = player.Token })];

    /// <summary>Whether the database passes its integrity check.</summary>
    public static bool Check(string database)
    {
        using var connection = new SqliteConnection($"Data Source={database};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var check = new SqliteCommand("PRAGMA integrity_check", connection);
        return check.ExecuteScalar() as string == "ok";
    }

    /// <summary>A save of about the size of a played one, with the "+" and "/" of Base64 that the form must escape.</summary>
    private static string Save(int player, int version) => $"{player}:{version}:{Convert.ToBase64String(RandomNumberGenerator.GetBytes(SaveBytes))}";
}
