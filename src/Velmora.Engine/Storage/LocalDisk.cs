namespace Velmora.Engine;

/// <summary>The real file system. Virtual runs save far too often to wait for the hardware each time.</summary>
public sealed class LocalDisk(bool forceToDisk = true) : IDisk
{
    public byte[]? Read(string path) => File.Exists(path) ? File.ReadAllBytes(path) : null;

    public void Write(string path, byte[] bytes)
    {
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write);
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
