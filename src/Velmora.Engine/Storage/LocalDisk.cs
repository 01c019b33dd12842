namespace Velmora.Engine;

/// <summary>The real file system. Virtual runs save far too often to wait for the hardware each time.</summary>
public sealed class LocalDisk(bool forceToDisk = true) : IDisk
{
    public byte[]? Read(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (FileNotFoundException)
        {
            // A link whose file is gone. The next write puts a file in the link's place.
            Log.Write($"{path} links to a file that is missing, and is read as no file");
            return null;
        }
    }

    public void Write(string path, byte[] bytes)
    {
        // Removing a link removes only the link, and a new file refuses one that was put there since.
        try
        {
            File.Delete(path);
        }
        catch (UnauthorizedAccessException refusal) when (WriteFaults.IsFileLocked(refusal))
        {
            throw new LockedFileException(path, refusal);
        }

        using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
        file.Write(bytes);
        file.Flush(forceToDisk);
    }

    public void Move(string from, string to) => File.Move(from, to, overwrite: true);

    public void FlushFolder(string folder)
    {
        if (forceToDisk)
        {
            FolderSync.Flush(folder);
        }
    }
}
