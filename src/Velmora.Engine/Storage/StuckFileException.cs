namespace Velmora.Engine;

/// <summary>
/// A damaged file that the system will not let be moved aside: one marked immutable, or held by another program. The
/// message names that file, not the free name that it was to take.
/// </summary>
public sealed class StuckFileException(string path, Exception cause)
    : IOException($"'{path}' is damaged, and cannot be moved aside: {WriteFaults.Reason(cause)} Free it, or move it away yourself, then start again.", cause)
{
    public string FilePath { get; } = path;
}
