using System.Drawing;

namespace Velmora.Desktop;

/// <summary>Where the window was, in the desktop's points, and how it was shown. The bounds are the plain window's.</summary>
internal sealed record WindowPlacement(Rectangle Bounds, bool IsMaximised, bool IsFullScreen)
{
    /// <summary>
    /// True when the bounds lie wholly on the given desktops and are no smaller than the window may be. Desktops side by
    /// side do not overlap, and one that mirrors another repeats its bounds.
    /// </summary>
    public bool Fits(IEnumerable<Rectangle> desktops, Size smallest)
    {
        if (Bounds.Width < smallest.Width || Bounds.Height < smallest.Height)
        {
            return false;
        }

        var covered = desktops.Distinct().Sum(desktop => Area(Rectangle.Intersect(desktop, Bounds)));
        return covered >= Area(Bounds);
    }

    private static long Area(Rectangle box) => (long)box.Width * box.Height;
}
