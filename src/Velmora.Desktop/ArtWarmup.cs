namespace Velmora.Desktop;

/// <summary>Keeps all the art rasterised for the window's size on another thread, so no first sight stalls a frame.</summary>
internal sealed class ArtWarmup : IDisposable
{
    /// <summary>While the window is being resized, the old rasters are stretched.</summary>
    private const double SettleSeconds = 0.25;

    /// <summary>What the player sees first; the other folders follow.</summary>
    private static readonly string[] FirstFolders = ["loading", "ui", "backdrops", "icon", "cards", "ranks", "chests", "board"];

    private Task running = Task.CompletedTask;
    private volatile bool stopping;
    private float wanted;
    private double wantedSince;

    public ArtWarmup(float pixelScale) => Restart(wanted = pixelScale);

    public void Follow(float pixelScale)
    {
        if (pixelScale != wanted)
        {
            (wanted, wantedSince) = (pixelScale, Time.Realtime);
        }
        else if (wanted != Display.PixelScale && Time.Realtime - wantedSince > SettleSeconds)
        {
            Restart(wanted);
        }
    }

    public void Dispose() => Stop();

    /// <summary>These are large, and a battle prepares its own while it loads.</summary>
    private static bool IsBattlefield(string art) => art.Split('/') is ["battlefields", _];

    private static int Urgency(string art) =>
        Array.IndexOf(FirstFolders, art.Split('/')[0]) is >= 0 and var place ? place : FirstFolders.Length;

    private void Stop()
    {
        stopping = true;
        running.Wait();
        stopping = false;
    }

    private void Restart(float pixelScale)
    {
        Stop();
        Display.PixelScale = pixelScale;
        running = Task.Factory.StartNew(PrepareAll, default, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    private void PrepareAll()
    {
        foreach (var art in Content.AllArt().Where(art => !IsBattlefield(art)).OrderBy(Urgency).TakeWhile(_ => !stopping))
        {
            try
            {
                Content.Prepare(art);
            }
            catch (Exception failure)
            {
                Log.Write($"Could not prepare {art}: {failure.Message}");
            }
        }

        // The rasters for an earlier size are native memory, which the collector does not weigh.
        GC.Collect();
    }
}
