namespace Velmora.Engine;

/// <summary>
/// A file that refused to be replaced although its folder had just taken a new file beside it: one marked immutable,
/// say. So the fault is the file's, not the folder's, and the player is told which file it is.
/// </summary>
public sealed class LockedFileException(string path, Exception cause)
    : IOException($"It refuses to be replaced, though its folder takes new files. {cause.Message}", cause)
{
    public string FilePath { get; } = path;
}
