namespace Velmora.Tests.Faults;

/// <summary>
/// The real disk, which keeps what the preference file and its backup hold after each of its writes and renames. A kill
/// at any moment leaves the two as they were after one of these steps, and a start reads the first, or the backup when
/// the first is damaged.
/// </summary>
internal sealed class RecordingDisk(string folder, List<byte[]?[]> moments) : IDisk
{
    private readonly LocalDisk disk = new(forceToDisk: false);

    public byte[]? Read(string path) => disk.Read(path);

    public void Write(string path, byte[] bytes)
    {
        disk.Write(path, bytes);
        Record();
    }

    public void Move(string from, string to)
    {
        disk.Move(from, to);
        Record();
    }

    public void FlushFolder(string folder) => disk.FlushFolder(folder);

    /// <summary>The preference file and its backup as they stand now.</summary>
    public byte[]?[] Files() => [.. PreferenceStore.FilesOf(folder).Where(file => !file.EndsWith(".tmp")).Select(Read)];

    private void Record() => moments.Add(Files());
}
