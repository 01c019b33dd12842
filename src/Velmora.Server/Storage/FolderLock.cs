namespace Velmora.Server.Storage;

/// <summary>Keeps a second server off a data folder. The system drops the lock with the process, so a crash leaves none.</summary>
internal static class FolderLock
{
    private const string FileName = "server.lock";

    /// <summary>A link in the lock's place is replaced, since the lock holds nothing; anything else but a file is refused.</summary>
    public static FileStream Take(string directory)
    {
        var path = Path.Combine(directory, FileName);
        FileInPlace.Unlink(path);
        if (FileInPlace.Unfit(path) is { } unfit)
        {
            throw new DatabaseFileException(path, $"The server's lock {path} is {unfit}, not a file. Move it away, then start again.");
        }

        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException failure) when (failure is not (FileNotFoundException or DirectoryNotFoundException))
        {
            throw new IOException(
                $"Another server is running on the data folder {directory}. Stop it, or name another folder with --data-dir.",
                failure);
        }
    }
}
