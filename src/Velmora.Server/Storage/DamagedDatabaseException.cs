namespace Velmora.Server.Storage;

/// <summary>
/// The database file is not a whole one of this server: its pages are damaged, its tables are not all there, or it
/// belongs to another program. Only a backup brings its players back.
/// </summary>
public sealed class DamagedDatabaseException(string path, string problem, string advice, Exception? cause = null)
    : DatabaseFileException(path, $"{problem} {advice}", cause)
{
    /// <summary>What is wrong with the file, without the advice to the operator.</summary>
    public string Problem { get; } = problem;
}
