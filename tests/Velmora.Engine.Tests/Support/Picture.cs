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

    /// <summary>The smallest world rectangle that holds every pixel whose colour differs from the given one.</summary>
    public Rect Bounds(string other)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var x = -Display.Width / 2; x < Display.Width / 2; x++)
        {
            for (var y = 1 - Display.Height / 2; y <= Display.Height / 2; y++)
            {
                if (At(x, y) != other)
                {
                    (min, max) = (Vector2.Min(min, new(x, y - 1)), Vector2.Max(max, new(x + 1, y)));
                }
            }
        }

        return Rect.FromCorners(min, max);
    }

    public void Dispose() => bitmap.Dispose();
}
