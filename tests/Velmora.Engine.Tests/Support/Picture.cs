using SkiaSharp;

namespace Velmora.Engine.Tests;

/// <summary>The scene as it is drawn now, read at world points.</summary>
internal sealed class Picture : IDisposable
{
    private readonly SKBitmap bitmap = SKBitmap.Decode(Display.Capture());

    /// <summary>As "rrggbb".</summary>
    public string At(int x, int y) => bitmap.GetPixel(Display.Width / 2 + x, Display.Height / 2 - y).ToString()[3..];

    public int Count(string color, Rect area) =>
        Enumerable.Range((int)area.X, (int)area.Width)
            .Sum(x => Enumerable.Range((int)area.Y, (int)area.Height).Count(y => At(x, y) == color));

    public void Dispose() => bitmap.Dispose();
}
