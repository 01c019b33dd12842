using System.Diagnostics;
using System.Net;
using System.Security.Cryptography;

namespace Velmora.Tools;

/// <summary>
/// Players behind one address, as in a home, a school room or a carrier's: each logs in as the game does, trying
/// again every 2 s while it is refused, and then uploads a save and reads a board, again so long after its upload ends,
/// as the game pushes. Each push is timed until a save at least as new is acknowledged, which is how late the player's
/// progress reaches the server; alone, that is the upload's own time.
/// </summary>
internal static class SharedAddress
{
    private const string Board = "/Player/rank/2001/pvp";

    // The game tries a failed login again this often.
    private static readonly TimeSpan LoginRetry = TimeSpan.FromSeconds(2);

    // How late a login or a save may be, against what a player alone would see.
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    private static readonly IPAddress Shared = IPAddress.Parse("127.0.77.2");

    /// <param name="saveLength">The length of the save's text, as the game stores it; the form escapes its "+" and "/".</param>
    /// <param name="ownAddresses">Each player from an address of its own instead, to compare.</param>
    /// <param name="http2">Over https, in HTTP/2 only; else over http, in HTTP/1.1.</param>
    public static async Task<int> RunAsync(
        int players, int saveLength, TimeSpan pushEvery, TimeSpan length, bool ownAddresses, bool http2, int port)
    {
        using var folder = new TemporaryFolder();
        using var server = new ServerProcess(folder.Path, port, https: http2);
        var figures = await PlayAsync(server.Url, players, saveLength, pushEvery, length, ownAddresses, http2);
        Report.Print(figures with { PeakMegabytes = Math.Round(server.PeakMegabytes) });
        return figures.Sound ? 0 : 1;
    }

    /// <summary>Plays so many players against a server that runs already, for the given length, and sums up what they saw.</summary>
    public static async Task<SharedFigures> PlayAsync(
        string url, int players, int saveLength, TimeSpan pushEvery, TimeSpan length, bool ownAddresses, bool http2)
    {
        var clients = Enumerable.Range(0, players)
            .Select(number => new LoadClient(url, ownAddresses ? Own(number) : Shared, http2 ? HttpVersion.Version20 : null))
            .ToList();
        var watch = Stopwatch.StartNew();
        using var stop = new CancellationTokenSource(length);
        var played = await Task.WhenAll(clients.Select((client, number) => PlayAsync(client, number, saveLength, pushEvery, watch, stop.Token)));
        var readBack = await Task.WhenAll(clients.Zip(played).Select(async pair =>
            pair.Second.LastAcknowledged is null || await Floods.PullPatientlyAsync(pair.First) == pair.Second.LastAcknowledged));
        clients.ForEach(client => client.Dispose());

        var pushes = played.SelectMany(player => player.Pushes).ToList();
        var loggedIn = played.Where(player => player.LoggedInAfter is not null).ToList();
        var longestLogin = loggedIn.Select(player => player.LoggedInAfter!.Value).DefaultIfEmpty().Max();
        var longestLate = played.Select(player => player.LongestLate(watch.Elapsed)).DefaultIfEmpty().Max();
        var notReadBack = readBack.Count(read => !read);
        return new SharedFigures
        {
            Players = players,
            BehindOneAddress = !ownAddresses,
            Protocol = http2 ? "HTTP/2" : "HTTP/1.1",
            SaveLength = saveLength,
            PushEverySeconds = pushEvery.TotalSeconds,
            Seconds = length.TotalSeconds,
            LoggedIn = loggedIn.Count,
            LoginsRefused = played.Sum(player => player.LoginsRefused),
            LongestLoginMilliseconds = Math.Round(longestLogin.TotalMilliseconds),
            Pushes = pushes.Count,
            Acknowledged = pushes.Count(push => push.Answer == "success"),
            Refused = pushes.Where(push => push.Answer != "success").GroupBy(push => push.Answer)
                .OrderBy(group => group.Key).ToDictionary(group => group.Key, group => group.Count()),
            NeverAcknowledged = played.Count(player => player.LastAcknowledged is null),
            LongestUploadMilliseconds = Math.Round(pushes.Select(push => push.Took).DefaultIfEmpty().Max().TotalMilliseconds),
            LongestLateSeconds = Math.Round(longestLate.TotalSeconds, 1),
            BoardReads = played.Sum(player => player.BoardReads),
            BoardReadsFailed = played.Sum(player => player.BoardReadsFailed),
            CallsBroken = played.Sum(player => player.CallsBroken),
            NotReadBack = notReadBack,
            Sound = loggedIn.Count == players && longestLogin < Patience && longestLate < Patience && notReadBack == 0,
        };
    }

    /// <summary>An address of the player's own, 127.0.78.2 and on.</summary>
    private static IPAddress Own(int number) => new([127, 0, (byte)(78 + (number / 250)), (byte)((number % 250) + 2)]);

    private static async Task<Played> PlayAsync(
        LoadClient client, int number, int saveLength, TimeSpan pushEvery, Stopwatch watch, CancellationToken stop)
    {
        var played = new Played();
        try
        {
            await LogInAsync(client, played, watch, stop);
            // Players start their games at moments of their own.
            await Task.Delay(Random.Shared.Next((int)pushEvery.TotalMilliseconds), stop);
            for (var version = 1; !stop.IsCancellationRequested; version++)
            {
                var save = Save(number, version, saveLength);
                var push = new Push(watch.Elapsed);
                var answer = await AnswerAsync(client, played, () => client.PushAsync(save));
                push.Took = watch.Elapsed - push.At;
                push.Answer = answer;
                played.Pushes.Add(push);
                if (answer == "success")
                {
                    played.LastAcknowledged = save;
                }

                var board = await AnswerAsync(client, played, async () => { await client.BoardAsync(Board); return true; });
                played.BoardReads++;
                played.BoardReadsFailed += board == "success" ? 0 : 1;
                await Task.Delay(pushEvery, stop);
            }
        }
        catch (OperationCanceledException)
        {
            // The time is up.
        }

        return played;
    }

    private static async Task LogInAsync(LoadClient client, Played played, Stopwatch watch, CancellationToken stop)
    {
        while (await AnswerAsync(client, played, async () => { await client.LogInAsync(); return true; }) != "success")
        {
            played.LoginsRefused++;
            await Task.Delay(LoginRetry, stop);
        }

        played.LoggedInAfter = watch.Elapsed;
    }

    /// <summary>"success", or what refused the call: its HTTP status, or "broken" when the connection broke.</summary>
    private static async Task<string> AnswerAsync(LoadClient client, Played played, Func<Task<bool>> call)
    {
        try
        {
            return await call() ? "success" : $"{(int?)client.LastAnswer.Status}";
        }
        catch (Exception error) when (error is NullReferenceException or InvalidOperationException)
        {
            return $"{(int?)client.LastAnswer.Status}";
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException or IOException
            or System.Net.Sockets.SocketException)
        {
            // The client's runtime lets the error of a connection reset as it opens escape as it is.
            played.CallsBroken++;
            return "broken";
        }
    }

    /// <summary>A save of the given length, in Base64 as the game's is, named by its player and version.</summary>
    private static string Save(int player, int version, int length)
    {
        var name = $"{player}:{version}:";
        var body = Convert.ToBase64String(RandomNumberGenerator.GetBytes((length * 3 / 4) + 3));
        return name + body[..Math.Max(length - name.Length, 0)];
    }

    private sealed class Push(TimeSpan at)
    {
        public TimeSpan At { get; } = at;
        public TimeSpan Took { get; set; }
        public string Answer { get; set; } = "";
    }

    private sealed class Played
    {
        public TimeSpan? LoggedInAfter { get; set; }
        public int LoginsRefused { get; set; }
        public List<Push> Pushes { get; } = [];
        public string? LastAcknowledged { get; set; }
        public int BoardReads { get; set; }
        public int BoardReadsFailed { get; set; }
        public int CallsBroken { get; set; }

        /// <summary>The longest that a push waited until it, or a later one, was acknowledged; until the end, if none was.</summary>
        public TimeSpan LongestLate(TimeSpan end)
        {
            var (longest, acknowledgedAt) = (TimeSpan.Zero, end);
            for (var index = Pushes.Count - 1; index >= 0; index--)
            {
                var push = Pushes[index];
                acknowledgedAt = push.Answer == "success" ? push.At + push.Took : acknowledgedAt;
                longest = acknowledgedAt - push.At > longest ? acknowledgedAt - push.At : longest;
            }

            return longest;
        }
    }
}
