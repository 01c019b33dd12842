namespace Velmora.Desktop;

/// <summary>The folder of saves and the log, held by one running copy of the game at a time.</summary>
internal sealed class DataFolder : IDisposable
{
    private readonly FileStream hold;

    public DataFolder(string path)
    {
        try
        {
            Path = Directory.CreateDirectory(path).FullName;
            Probe(Path).Dispose();
            hold = Hold();
            Log = new LogFile(FileNamed("velmora.log"));
            foreach (var file in VelmoraGame.SavedFiles(Path))
            {
                RefuseFolderAt(file, "a file of the saved game");
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"The data folder '{path}' cannot be written. Name another with --data-dir.", failure);
        }
    }

    public static string DefaultPath => System.IO.Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        BuildSettings.ProductName);

    public string Path { get; }
    public LogFile Log { get; }

    /// <summary>Opens the preference store now: a game that could not read its saves must not start afresh over them.</summary>
    public static void CheckSaves()
    {
        try
        {
            _ = App.Preferences;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"The saved game cannot be read: {failure.Message}", failure);
        }
    }

    /// <summary>Why nothing can be written in a folder now, worded for the player; null when a write goes through.</summary>
    public static string? WhyUnwritable(string path)
    {
        try
        {
            using var probe = Probe(path);

            // An empty file needs no space, and so a full disk shows only once a byte is written.
            probe.WriteByte(0);
            probe.Flush(flushToDisk: true);
            return null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return WriteFaults.Of(failure) switch
            {
                WriteFault.NoSpace => $"The data folder '{path}' cannot be written: the disk is full. Free some space, then start again.",
                WriteFault.NoPermission => $"The data folder '{path}' cannot be written: permission is denied.",
                _ => $"The data folder '{path}' cannot be written: {failure.Message}",
            };
        }
    }

    public void Dispose()
    {
        Log.Dispose();
        hold.Dispose();
    }

    private static void RefuseFolderAt(string file, string what)
    {
        if (Directory.Exists(file))
        {
            throw new StartupException($"'{file}' is a folder, where {what} belongs. Move it away or rename it, then start again.");
        }
    }

    /// <summary>
    /// A new file that goes with its handle. Whatever stood at its name is removed first, which for a link is the link
    /// alone, and one that appears meanwhile is refused, so the probe never writes through a link.
    /// </summary>
    private static FileStream Probe(string folder)
    {
        var probe = System.IO.Path.Combine(folder, $"probe-{Environment.ProcessId}");
        File.Delete(probe);
        return new FileStream(probe, FileMode.CreateNew, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.DeleteOnClose);
    }

    private string FileNamed(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>The system drops the lock with the process, so a crash leaves nothing to clean up.</summary>
    private FileStream Hold()
    {
        RefuseFolderAt(FileNamed("lock"), "the file that keeps a second copy of the game off the data folder");
        try
        {
            return new FileStream(FileNamed("lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException failure)
        {
            throw new StartupException($"Another copy is running on the data folder '{Path}'.", failure);
        }
    }
}
