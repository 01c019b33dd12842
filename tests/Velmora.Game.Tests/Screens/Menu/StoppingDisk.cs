namespace Velmora.Tests.Screens.Menu;

/// <summary>
/// The real disk, which takes a given number of writes and renames and then no more, as though the game were killed
/// there: what it took is on disk, and nothing after it.
/// </summary>
internal sealed class StoppingDisk(int[] writesLeft) : IDisk
{
    private readonly LocalDisk disk = new(forceToDisk: false);

    /// <summary>No limit until the first element of the budget is set.</summary>
    public const int Unlimited = -1;

    public byte[]? Read(string path) => disk.Read(path);

    public void Write(string path, byte[] bytes)
    {
        Take();
        disk.Write(path, bytes);
    }

    public void Move(string from, string to)
    {
        Take();
        disk.Move(from, to);
    }

    public void FlushFolder(string folder) => disk.FlushFolder(folder);

    private void Take()
    {
        if (writesLeft[0] == 0)
        {
            throw new IOException("The game was killed here.");
        }

        if (writesLeft[0] > 0)
        {
            writesLeft[0]--;
        }
    }
}
