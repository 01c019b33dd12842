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
        catch (IOException failure) when (failure.HResult == HeldElsewhere)
        {
            throw new IOException(
                $"Another server is running on the data folder {directory}. Stop it, or name another folder with --data-dir.",
                failure);
        }
        catch (UnauthorizedAccessException failure) when (File.Exists(path))
        {
            // Opening a file that is there asks nothing of its folder, so the refusal is the file's own.
            throw new DatabaseFileException(
                path, $"The server's lock {path} cannot be written: {FileInPlace.Refusal(failure)}. Let the server write it, or move it away, then start again.",
                failure);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new IOException(
                $"The data folder {directory} cannot be written: {failure.Message.TrimEnd('.')}. Let the server write it, or name another folder with --data-dir.",
                failure);
        }
    }

    // What the system gives for a lock that another process holds: a sharing violation, or EWOULDBLOCK.
    private static int HeldElsewhere => OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35;
}
