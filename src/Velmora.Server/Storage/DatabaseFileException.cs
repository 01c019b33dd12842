namespace Velmora.Server.Storage;

/// <summary>A file of the database, or its lock, cannot be used as it is. The server does not start on it, and leaves it as it is.</summary>
public class DatabaseFileException(string path, string message, Exception? cause = null) : IOException(message, cause)
{
    public string Path { get; } = path;
}
