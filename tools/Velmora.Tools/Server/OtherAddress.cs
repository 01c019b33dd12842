using System.Diagnostics;

namespace Velmora.Tools;

/// <summary>
/// A player of an address the flood does not use, who logs in, uploads and reads back over and over while it runs,
/// and counts how long the longest of its calls waited and how many failed.
/// </summary>
internal sealed class OtherAddress
{
    // Far from the numbers of the flood's clients; each round is a new player of a new address, as the limits per
    // address would otherwise count the rounds.
    private const int FirstNumber = 1500;

    private readonly CancellationTokenSource stop = new();
    private readonly Task running;

    private readonly int saveBytes;

    /// <param name="saveBytes">The size of the save that each round uploads; a few bytes when zero.</param>
    public OtherAddress(string url, int saveBytes = 0)
    {
        this.saveBytes = saveBytes;
        running = Task.Run(() => RunAsync(url));
    }

    public TimeSpan LongestWait { get; private set; }

    /// <summary>The longest that a round's upload and read back of its save took together.</summary>
    public TimeSpan LongestSaveWait { get; private set; }

    /// <summary>The longest that a round's login took, from its first call to its token.</summary>
    public TimeSpan LongestLoginWait { get; private set; }

    public int Rounds { get; private set; }

    public int Failures { get; private set; }

    public async Task StopAsync()
    {
        await stop.CancelAsync();
        await running;
    }

    private async Task RunAsync(string url)
    {
        for (var round = 0; !stop.IsCancellationRequested; round++)
        {
            using var player = new LoadClient(url, FirstNumber + (round % 2000));
            var save = $"round {round}".PadRight(saveBytes, 's');
            var watch = Stopwatch.StartNew();
            var ok = await TimedAsync(async () => { await player.LogInAsync(); return true; });
            LongestLoginWait = watch.Elapsed > LongestLoginWait ? watch.Elapsed : LongestLoginWait;
            watch.Restart();
            ok = ok && await TimedAsync(() => player.PushAsync(save)) && await TimedAsync(async () => await player.PullAsync() == save);
            LongestSaveWait = watch.Elapsed > LongestSaveWait ? watch.Elapsed : LongestSaveWait;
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
