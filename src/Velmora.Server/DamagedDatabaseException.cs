namespace Velmora.Server;

/// <summary>The database file is not one, or not whole. The server does not start on it, and leaves it as it is.</summary>
public sealed class DamagedDatabaseException(string path, string problem, Exception? cause = null) : IOException(
    $"The database {path} is damaged ({problem.TrimEnd('.')}). Stop the server, move the file away and put back a copy"
    + " from a backup; without one, the server starts over with no players.",
    cause)
{
    public string Path { get; } = path;
}
