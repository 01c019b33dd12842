using SkiaSharp;

namespace Velmora.Engine;

/// <summary>Rasters of text and shapes. Graphics that look alike share one, and it is kept for as long as it is drawn.</summary>
/// <typeparam name="TLook">Everything that decides the picture.</typeparam>
internal sealed class Stamps<TLook>
    where TLook : struct
{
    private const int FramesBetweenSweeps = 120;

    private Dictionary<(TLook, float), Raster> recent = [];
    private Dictionary<(TLook, float), Raster> older = [];
    private long sweptInFrame;

    /// <summary>The raster is valid in this frame only.</summary>
    public Raster Get<TState>(TLook look, float scale, SKRect area, TState state, Action<TState, SKCanvas> draw)
    {
        if (Time.FrameCount - sweptInFrame > FramesBetweenSweeps)
        {
            Sweep();
        }

        if (!recent.TryGetValue((look, scale), out var raster))
        {
            recent[(look, scale)] = raster = older.Remove((look, scale), out var kept) ? kept : Make(area, scale, state, draw);
        }

        return raster;
    }

    private static Raster Make<TState>(SKRect area, float scale, TState state, Action<TState, SKCanvas> draw) =>
        Raster.Of(area, scale, canvas => draw(state, canvas));

    private void Sweep()
    {
        foreach (var unused in older.Values)
        {
            unused.Image.Dispose();
        }

        older.Clear();
        (recent, older, sweptInFrame) = (older, recent, Time.FrameCount);
    }
}
