namespace Velmora.Server;

/// <summary>The database file cannot be used as it is. The server does not start on it, and leaves it as it is.</summary>
public class DatabaseFileException(string path, string message, Exception? cause = null) : IOException(message, cause)
{
    public string Path { get; } = path;
}
