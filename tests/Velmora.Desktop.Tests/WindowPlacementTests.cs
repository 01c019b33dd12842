/*
 * Checks when a saved window placement still fits the displays and whether it survives a trip
 * through a file. The fit cases hold a rectangle against a named set of display areas and a least
 * size, while the others write and read a real file in a temporary folder. xUnit builds a new
 * instance for each test case, so each starts with an empty folder, which Dispose deletes
 * afterwards.
 */
using System.Drawing;

namespace Velmora.Desktop.Tests;

public sealed class WindowPlacementTests : IDisposable
{
    private static readonly Size Smallest = new(160, 284);

    // A wide display whose taskbar takes the bottom 40 points, and a smaller one to its right.
    private static readonly Rectangle Wide = new(0, 0, 1920, 1040);
    private static readonly Rectangle Right = new(1920, 0, 1280, 1024);

    /// <summary>
    /// In "apart" the displays leave a gap from x 1920 to 2000, and "mirrored" lists the same area
    /// twice.
    /// </summary>
    private static readonly Dictionary<string, Rectangle[]> Screens = new()
    {
        ["both"] = [Wide, Right],
        ["wide only"] = [Wide],
        ["mirrored"] = [Wide, Wide],
        ["lower resolution"] = [new(0, 0, 1280, 680)],
        ["apart"] = [Wide, new(2000, 0, 1280, 1024)],
    };

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("window-placement-");

    /// <summary>
    /// Across both displays, x 1700 to 2340 splits into 220 and 420 points, which add up to the
    /// full 640. In the mirrored case 340 of the 640 points are visible, and adding up both copies
    /// would give 680 and pass.
    /// </summary>
    [Theory]
    [InlineData("both", 100, 100, 640, 900, true)]
    [InlineData("both", 2500, 60, 640, 900, true)]
    [InlineData("both", 1700, 60, 640, 900, true)] // across the two
    [InlineData("wide only", 2500, 60, 640, 900, false)] // the right display was removed
    [InlineData("wide only", 1700, 60, 640, 900, false)]
    [InlineData("lower resolution", 100, 100, 640, 900, false)]
    [InlineData("wide only", -50, 100, 640, 900, false)]
    [InlineData("wide only", 100, 300, 640, 900, false)] // behind the taskbar
    [InlineData("mirrored", -300, 100, 640, 900, false)] // counted once, the part on screen is too small
    [InlineData("apart", 1700, 60, 640, 900, false)] // over the gap
    [InlineData("both", 100, 100, 120, 200, false)] // smaller than the window may be
    [InlineData("both", 100, 100, 0, 0, false)]
    public void APlacementFitsOnlyWhollyOnTheScreens(string screens, int x, int y, int width, int height, bool fits) =>
        Assert.Equal(fits, new WindowPlacement(new(x, y, width, height), false, false).Fits(Screens[screens], Smallest));

    [Fact]
    public void APlacementComesBackAsItWasLeft()
    {
        WindowPlacement[] placements = [new(new(-1200, 40, 640, 1136), true, false), new(new(12, 34, 567, 890), false, true)];
        foreach (var placement in placements)
        {
            // Saving and loading go through separate instances, so the value has to come from the
            // disk, and the second save has to replace the first.
            new WindowPlacementFile(folder.FullName).Save(placement);
            Assert.Equal(placement, new WindowPlacementFile(folder.FullName).Load());
        }
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("""{"x":"10","y":"20","wid""")]
    [InlineData("""{"x":"10","y":"20","width":"wide","height":"900"}""")]
    [InlineData("""{"x":"10","y":"20"}""")]
    public void AMissingOrDamagedFileHoldsNoPlacement(string? content)
    {
        // Null leaves the folder without a file, while the empty string writes an empty one.
        if (content != null)
        {
            File.WriteAllText(Path.Combine(folder.FullName, WindowPlacementFile.FileName), content);
        }

        Assert.Null(new WindowPlacementFile(folder.FullName).Load());
    }

    public void Dispose() => folder.Delete(recursive: true);
}
