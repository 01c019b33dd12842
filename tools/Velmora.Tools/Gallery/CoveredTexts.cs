using System.Collections.Concurrent;

namespace Velmora.Tools;

/// <summary>
/// Finds the visible texts that a picture of their own window drawn in front of them hides in part: an icon, a mark or a
/// badge over a word or a number. Stretched panels and buttons are not such pictures: one in front of a text covers it
/// whole, as a popup over its window does, and the text is then not seen at all.
/// </summary>
internal static class CoveredTexts
{
    /// <summary>Where a picture's ink is this opaque, the letters under it no longer read.</summary>
    private const byte Opaque = 128;

    private const int RenderSide = 128;

    /// <summary>A picture that only touches the letters' outline still leaves them read.</summary>
    private const float Slack = 2;

    private static readonly ConcurrentDictionary<Sprite, byte[]> Pixels = new();

    public static IReadOnlyList<string> OnScreen()
    {
        var shown = Display.Visible();
        List<string> covered = [];
        for (var index = 0; index < shown.Count; index++)
        {
            if (shown[index] is { Graphic: Label { Text.Length: > 0 } label, Clip: var clip }
                && label.InkRect.Transform(label.Node.WorldMatrix).Intersect(clip) is { Width: > 0, Height: > 0 } ink
                && IsCovered(label, ink, shown.Skip(index + 1)))
            {
                covered.Add(label.Text.ReplaceLineEndings("\\n"));
            }
        }

        return [.. covered.Distinct()];
    }

    private static bool IsCovered(Label label, Rect ink, IEnumerable<(Graphic Graphic, Rect Clip)> inFront)
    {
        var window = label.Node.FindAbove<UIWindow>();
        foreach (var (graphic, clip) in inFront)
        {
            if (graphic is not Image { Sprite: { } sprite } picture || picture.Node.FindAbove<UIWindow>() != window)
            {
                continue;
            }

            if (sprite.Border != default)
            {
                if (picture.Node.WorldRect.Intersect(clip).Holds(ink))
                {
                    return false;
                }

                continue;
            }

            if (InkOf(picture, sprite).Intersect(clip).Intersect(ink) is { Width: > Slack, Height: > Slack } overlap
                && HasOpaquePart(picture, sprite, overlap.Inflate(-Slack / 2)))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Where the picture is drawn, in the world; the art is trimmed to its ink.</summary>
    private static Rect InkOf(Image picture, Sprite sprite) => Drawn(picture, sprite).Transform(picture.Node.WorldMatrix);

    private static Rect Drawn(Image picture, Sprite sprite)
    {
        var rect = picture.Node.Rect;
        var stretch = rect.Size / sprite.Size;
        var scale = picture.PreserveAspect ? new Vector2(MathF.Min(stretch.X, stretch.Y)) : stretch;
        return Rect.Around(rect.Center, sprite.Size * scale);
    }

    /// <summary>Whether the picture's own pixels are opaque anywhere in the part of the world given.</summary>
    private static bool HasOpaquePart(Image picture, Sprite sprite, Rect part)
    {
        if (picture.Alpha * 255 < Opaque)
        {
            return false;
        }

        var (pixels, drawn) = (Pixels.GetOrAdd(sprite, art => art.Render(RenderSide)), Drawn(picture, sprite));
        var step = MathF.Max(0.5f, MathF.Max(part.Width, part.Height) / 96);
        for (var y = part.Bottom; y < part.Top; y += step)
        {
            for (var x = part.Left; x < part.Right; x += step)
            {
                var local = (picture.Node.ToLocal(new Vector2(x, y)) - drawn.Min) / drawn.Size;
                var (column, row) = ((int)(local.X * RenderSide), (int)((1 - local.Y) * RenderSide));
                if (column is >= 0 and < RenderSide && row is >= 0 and < RenderSide
                    && pixels[(((row * RenderSide) + column) * 4) + 3] >= Opaque)
                {
                    return true;
                }
            }
        }

        return false;
    }
}
