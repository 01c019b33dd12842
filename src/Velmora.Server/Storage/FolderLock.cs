namespace Velmora.Server.Storage;

/// <summary>Keeps a second server off a data folder. The system drops the lock with the process, so a crash leaves none.</summary>
internal static class FolderLock
{
    private const string FileName = "server.lock";

    public static FileStream Take(string directory)
    {
        try
        {
            return new FileStream(Path.Combine(directory, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException failure) when (failure is not (FileNotFoundException or DirectoryNotFoundException))
        {
            throw new IOException(
                $"Another server is running on the data folder {directory}. Stop it, or name another folder with --data-dir.",
                failure);
        }
    }
}
