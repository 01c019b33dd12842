using Velmora.Server.Storage;

namespace Velmora.Desktop;

/// <summary>The folder of saves and the log, held by one running copy of the game at a time.</summary>
internal sealed class DataFolder : IDisposable
{
    private const string LockName = "lock";

    private readonly FileStream hold;

    public DataFolder(string path)
    {
        try
        {
            Path = Directory.CreateDirectory(path).FullName;
        }
        catch (Exception failure) when (IsRefusal(failure))
        {
            throw Unusable(path, failure);
        }

        Log = new LogFile(FileNamed("velmora.log"));
        FileStream? held;
        try
        {
            TakeOnlyFiles();
            Probe(Path).Dispose();
            held = Hold();
        }
        catch (Exception failure) when (failure is StartupException || IsRefusal(failure))
        {
            var refusal = failure as StartupException ?? Unusable(path, failure);
            Log.Refuse(refusal.Message);
            throw refusal;
        }

        // The log of a folder that another copy holds is that copy's, and so it is left alone.
        hold = held ?? throw new StartupException($"Another copy is running on the data folder '{Path}'.");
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
            VelmoraGame.OpenSaves();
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
            return Unwritable(path, failure) + (WriteFaults.Of(failure) is WriteFault.NoSpace ? " Free some space, then start again." : "");
        }
    }

    public void Dispose()
    {
        Log.Dispose();
        hold.Dispose();
    }

    private static bool IsRefusal(Exception failure) => failure is IOException or UnauthorizedAccessException or ArgumentException;

    private static StartupException Unusable(string path, Exception failure) =>
        new($"{Unwritable(path, failure)} Name another with --data-dir.", failure);

    private static string Unwritable(string path, Exception failure) => $"The data folder '{path}' cannot be written: " + (failure switch
    {
        _ when WriteFaults.Of(failure) is WriteFault.NoSpace => "the disk is full.",
        _ when WriteFaults.IsReadOnlyDisk(failure) => "it is on a disk that is read-only.",
        UnauthorizedAccessException => "it is read-only to you: permission is denied.",
        _ => failure.Message,
    });

    /// <summary>
    /// Reading a pipe waits for a writer that never comes, and a write through a link leaves the folder, so only a plain
    /// file is taken where the game keeps one. A link is replaced: by the first save where it holds a saved game, which
    /// is read through it until then, and at once where a file is only added to or held.
    /// </summary>
    private void TakeOnlyFiles()
    {
        var files = VelmoraGame.SavedFiles(Path).Select(file => (file, "a file of the saved game", Replaced: false))
            .Concat(PreferenceStore.FilesOf(Path, WindowPlacementFile.FileName).Select(file => (file, "the file of the window's place", Replaced: false)))
            .Concat(VelmoraGame.RecordFiles(Path).Select(file => (file, "the game's record of its events", Replaced: true)))
            .Append((FileNamed(LockName), "the file that keeps a second copy of the game off the data folder", Replaced: true));
        foreach (var (file, what, replaced) in files)
        {
            if (replaced)
            {
                FileInPlace.Unlink(file);
            }

            if (FileInPlace.Unfit(file) is { } unfit)
            {
                throw new StartupException($"'{file}' is {unfit}, where {what} belongs. Move it away or rename it, then start again.");
            }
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

    /// <summary>
    /// The system drops the lock with the process, so a crash leaves nothing to clean up. Null when another copy holds it.
    /// </summary>
    private FileStream? Hold()
    {
        var path = FileNamed(LockName);
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException refusal)
        {
            // The folder has just taken the probe, so the refusal is the file's own.
            throw new StartupException(
                $"'{path}' cannot be written: {WriteFaults.Reason(refusal)} It keeps a second copy of the game off the data folder; "
                + "free it, or move it away, then start again.", refusal);
        }
        catch (IOException)
        {
            return null;
        }
    }
}
