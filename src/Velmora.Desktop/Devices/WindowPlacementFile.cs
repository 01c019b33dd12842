using System.Drawing;
using System.Globalization;

namespace Velmora.Desktop;

/// <summary>The window's placement between runs, in a small file of the data folder; a damaged or missing one has none.</summary>
internal sealed class WindowPlacementFile(string directory)
{
    public const string FileName = "window.json";

    // Without its file the window opens in its default place and keeps none: no reason to keep the player from playing.
    private readonly PreferenceStore? store = Open(directory);

    public WindowPlacement? Load() => store is { } open
        && (Number(open, "x"), Number(open, "y"), Number(open, "width"), Number(open, "height")) is ({ } x, { } y, { } width, { } height)
            ? new WindowPlacement(new Rectangle(x, y, width, height), Flag(open, "maximised"), Flag(open, "fullScreen"))
            : null;

    /// <summary>A write that fails is logged by the store, and leaves the file as it was.</summary>
    public void Save(WindowPlacement placement)
    {
        if (store is not { } open)
        {
            return;
        }

        var (bounds, maximised, fullScreen) = placement;
        Put(open, "x", bounds.X);
        Put(open, "y", bounds.Y);
        Put(open, "width", bounds.Width);
        Put(open, "height", bounds.Height);
        open.Set("maximised", maximised ? "true" : "false");
        open.Set("fullScreen", fullScreen ? "true" : "false");
        open.Flush();
    }

    private static PreferenceStore? Open(string directory)
    {
        try
        {
            return new PreferenceStore(directory, new LocalDisk(), FileName);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Write($"The window opens in its default place, and its place is not kept: {failure.Message}");
            return null;
        }
    }

    private static void Put(PreferenceStore to, string key, int value) => to.Set(key, value.ToString(CultureInfo.InvariantCulture));

    private static int? Number(PreferenceStore from, string key) =>
        int.TryParse(from.Get(key), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number) ? number : null;

    private static bool Flag(PreferenceStore from, string key) => from.Get(key) == "true";
}
