namespace Velmora.Tools;

/// <summary>The real disk, which can be made to refuse writes the way a full or a forbidden folder does.</summary>
public sealed class FaultyDisk : IDisk
{
    // The system itself refuses these, even to root: a write to this device has no space, and sysfs takes no new file.
    private static readonly Dictionary<WriteFault, string> Refusers = new()
    {
        [WriteFault.NoSpace] = "/dev/full",
        [WriteFault.NoPermission] = "/sys/velmora-refused",
    };

    private readonly LocalDisk disk = new(forceToDisk: false);

    /// <summary>While set, every write fails for this reason; reads and renames still work, as they do on a full disk.</summary>
    public WriteFault? Failing { get; set; }

    public byte[]? Read(string path) => disk.Read(path);

    /// <summary>A refused write goes to the refuser as it stands, which the real disk's write would remove first.</summary>
    public void Write(string path, byte[] bytes)
    {
        if (Failing is { } fault)
        {
            File.WriteAllBytes(Refusers[fault], bytes);
        }
        else
        {
            disk.Write(path, bytes);
        }
    }

    public void Move(string from, string to) => disk.Move(from, to);

    public void FlushFolder(string folder) => disk.FlushFolder(folder);
}
