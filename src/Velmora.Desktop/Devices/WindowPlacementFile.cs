using System.Drawing;
using System.Globalization;

namespace Velmora.Desktop;

/// <summary>The window's placement between runs, in a small file of the data folder; a damaged or missing one has none.</summary>
internal sealed class WindowPlacementFile(string directory)
{
    public const string FileName = "window.json";

    private readonly PreferenceStore store = new(directory, new LocalDisk(), FileName);

    public WindowPlacement? Load() =>
        (Number("x"), Number("y"), Number("width"), Number("height")) is ({ } x, { } y, { } width, { } height)
            ? new WindowPlacement(new Rectangle(x, y, width, height), Flag("maximised"), Flag("fullScreen"))
            : null;

    /// <summary>A write that fails is logged by the store, and leaves the file as it was.</summary>
    public void Save(WindowPlacement placement)
    {
        var (bounds, maximised, fullScreen) = placement;
        Put("x", bounds.X);
        Put("y", bounds.Y);
        Put("width", bounds.Width);
        Put("height", bounds.Height);
        store.Set("maximised", maximised ? "true" : "false");
        store.Set("fullScreen", fullScreen ? "true" : "false");
        store.Flush();
    }

    private void Put(string key, int value) => store.Set(key, value.ToString(CultureInfo.InvariantCulture));

    private int? Number(string key) =>
        int.TryParse(store.Get(key), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number) ? number : null;

    private bool Flag(string key) => store.Get(key) == "true";
}
