using System.Buffers;
using SkiaSharp;

namespace Velmora.Desktop;

/// <summary>
/// The images on the graphics card. Small ones share an atlas, so that most of a frame is one draw call; it is filled
/// row by row, and starts afresh when it is full. A large one has a texture of its own while it is being drawn.
/// </summary>
/// <param name="drawPending">Is called before the atlas is overwritten.</param>
internal sealed unsafe class Textures(Action drawPending)
{
    private const int RowStep = 8;
    private const int FramesKept = 60;

    private readonly Dictionary<SKImage, Place> shared = [];
    private readonly Dictionary<SKImage, (Place Place, long Frame)> large = [];

    /// <summary>Where the next image goes in the newest row of each height.</summary>
    private readonly Dictionary<int, SKPointI> rows = [];

    private uint atlas;
    private int side;
    private int rowsEnd;

    /// <summary>Call it before each frame.</summary>
    public void Tidy()
    {
        // A software driver compiles the shader again for a side that is a power of two.
        var wantedSide = Display.PixelScale > 1.2f ? 4000 : 2000;
        if (side != wantedSide)
        {
            Delete(atlas);
            (atlas, side) = (Create(wantedSide, wantedSide, null), wantedSide);
            Restart();
        }

        foreach (var (image, (place, frame)) in large)
        {
            if (Time.FrameCount - frame > FramesKept)
            {
                Delete(place.Texture);
                large.Remove(image);
            }
        }
    }

    public Place Find(SKImage image)
    {
        if (shared.TryGetValue(image, out var place))
        {
            return place;
        }

        if (large.TryGetValue(image, out var known))
        {
            return (large[image] = known with { Frame = Time.FrameCount }).Place;
        }

        using var pixels = image.PeekPixels();
        var (width, height) = (pixels.Width, pixels.Height);
        if (width <= side / 3 && height <= side / 6)
        {
            return shared[image] = Share(pixels);
        }

        var isOpaque = pixels.AlphaType == SKAlphaType.Opaque;
        place = new Place(Create(width, height, (void*)pixels.GetPixels()), Vector2.Zero, new Vector2(width, height), isOpaque);
        large[image] = (place, Time.FrameCount);
        return place;
    }

    private static uint Create(int width, int height, void* pixels)
    {
        uint texture;
        Gl.GenTextures(1, &texture);
        Gl.BindTexture(Gl.Texture2D, texture);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureMinFilter, Gl.Linear);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureWrapS, Gl.ClampToEdge);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureWrapT, Gl.ClampToEdge);
        Gl.TexImage2D(Gl.Texture2D, 0, Gl.Rgba, width, height, 0, Gl.Bgra, Gl.UnsignedByte, pixels);
        return texture;
    }

    private static void Delete(uint texture) => Gl.DeleteTextures(1, &texture);

    /// <summary>The edge is repeated once all round, so that filtering never reaches a neighbour.</summary>
    private Place Share(SKPixmap pixels)
    {
        var (width, height) = (pixels.Width + 2, pixels.Height + 2);
        var padded = ArrayPool<uint>.Shared.Rent(width * height);
        var source = pixels.GetPixelSpan<uint>();
        for (var y = 0; y < height; y++)
        {
            var from = source.Slice(Math.Clamp(y - 1, 0, height - 3) * (width - 2), width - 2);
            var to = padded.AsSpan(y * width, width);
            from.CopyTo(to[1..]);
            (to[0], to[^1]) = (from[0], from[^1]);
        }

        var corner = Reserve(width, (height + RowStep - 1) / RowStep * RowStep);
        fixed (uint* first = padded)
        {
            Gl.BindTexture(Gl.Texture2D, atlas);
            Gl.TexSubImage2D(Gl.Texture2D, 0, corner.X, corner.Y, width, height, Gl.Bgra, Gl.UnsignedByte, first);
        }

        ArrayPool<uint>.Shared.Return(padded);
        return new Place(atlas, new Vector2(corner.X + 1, corner.Y + 1), new Vector2(side), IsOpaque: false);
    }

    private SKPointI Reserve(int width, int rowHeight)
    {
        if (!rows.TryGetValue(rowHeight, out var corner) || corner.X + width > side)
        {
            if (rowsEnd + rowHeight > side)
            {
                drawPending();
                Restart();
            }

            corner = new SKPointI(0, rowsEnd);
            rowsEnd += rowHeight;
        }

        rows[rowHeight] = corner with { X = corner.X + width };
        return corner;
    }

    private void Restart()
    {
        shared.Clear();
        rows.Clear();
        rowsEnd = 0;
    }

    /// <summary>Where an image's top left corner lies in a texture, in pixels.</summary>
    public readonly record struct Place(uint Texture, Vector2 Corner, Vector2 TextureSize, bool IsOpaque);
}
