using System.Diagnostics;

namespace Velmora.Tools;

/// <summary>
/// A player of an address the flood does not use, who logs in, uploads and reads back over and over while it runs,
/// and counts how long the longest of its calls waited and how many failed.
/// </summary>
/// <param name="firstNumber">The number of the address of its first round; the numbers of 2,000 rounds follow.</param>
/// <param name="saveBytes">The size of the save that each round uploads, beyond its round's name.</param>
internal sealed class OtherAddress(string url, int firstNumber = OtherAddress.FirstNumber, int saveBytes = 0)
{
    // Far from the numbers of the flood's clients; each round is a new player of a new address, as the limits per
    // address would otherwise count the rounds.
    private const int FirstNumber = 1500;

    private readonly CancellationTokenSource stop = new();
    private Task? running;

    public TimeSpan LongestWait { get; private set; }

    /// <summary>The longest that a round's login took, from its first call to its token.</summary>
    public TimeSpan LongestLoginWait { get; private set; }

    /// <summary>The longest that an upload and the read of it back took together.</summary>
    public TimeSpan LongestSaveRound { get; private set; }

    /// <summary>The rounds whose save the server acknowledged, with the token that reads it back.</summary>
    public List<(int Round, string Token)> Acknowledged { get; } = [];

    public int Rounds { get; private set; }

    public int Failures { get; private set; }

    public OtherAddress Start()
    {
        running = Task.Run(RunAsync);
        return this;
    }

    public async Task StopAsync()
    {
        await stop.CancelAsync();
        await (running ?? Task.CompletedTask);
    }

    public string Save(int round) => $"round {round} ".PadRight(saveBytes, (char)('A' + (round % 26)));

    private async Task RunAsync()
    {
        for (var round = 0; !stop.IsCancellationRequested; round++)
        {
            using var player = new LoadClient(url, firstNumber + (round % 2000));
            var save = Save(round);
            var login = Stopwatch.StartNew();
            var ok = await TimedAsync(async () => { await player.LogInAsync(); return true; });
            LongestLoginWait = login.Elapsed > LongestLoginWait ? login.Elapsed : LongestLoginWait;
            var saveRound = Stopwatch.StartNew();
            if (ok && await TimedAsync(() => player.PushAsync(save)))
            {
                Acknowledged.Add((round, player.Token!));
                ok = await TimedAsync(async () => await player.PullAsync() == save);
            }
            else
            {
                ok = false;
            }

            LongestSaveRound = ok && saveRound.Elapsed > LongestSaveRound ? saveRound.Elapsed : LongestSaveRound;
            Failures += ok ? 0 : 1;
            Rounds++;
            await Task.Delay(200).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }
    }

    private async Task<bool> TimedAsync(Func<Task<bool>> call)
    {
        var watch = Stopwatch.StartNew();
        try
        {
            return await call();
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException or NullReferenceException
            or InvalidOperationException)
        {
            return false;
        }
        finally
        {
            LongestWait = watch.Elapsed > LongestWait ? watch.Elapsed : LongestWait;
        }
    }
}
