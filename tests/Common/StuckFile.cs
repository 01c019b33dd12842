using System.Diagnostics;

namespace Velmora.Tests;

/// <summary>
/// A file that the system will not let go, as one that another program holds open does on Windows: marked immutable,
/// which keeps even root from writing, replacing or moving it. Without root a read-only file, or a read-only folder for a
/// move, does the same where that is enough.
/// </summary>
internal sealed class StuckFile : IDisposable
{
    private static readonly Lazy<bool> CanMark = new(TryMarking);

    private readonly Action undo;

    private StuckFile(Action undo) => this.undo = undo;

    /// <summary>Whether files here can be marked immutable: as root, on a file system that takes the mark.</summary>
    public static bool CanMarkImmutable => CanMark.Value;

    public static StuckFile Immutable(string path)
    {
        Chattr("+i", path);
        return new StuckFile(() => Chattr("-i", path));
    }

    /// <summary>A file that cannot be written or replaced, though its folder takes new files.</summary>
    public static StuckFile Unwritable(string path)
    {
        if (CanMarkImmutable)
        {
            return Immutable(path);
        }

        var file = new FileInfo(path) { IsReadOnly = true };
        return new StuckFile(() => file.IsReadOnly = false);
    }

    /// <summary>
    /// A file that cannot be moved aside, though it can be written: its folder takes no new name, being immutable as root
    /// and read-only otherwise.
    /// </summary>
    public static StuckFile Unmovable(string path)
    {
        var folder = Path.GetDirectoryName(path)!;
        if (CanMarkImmutable || OperatingSystem.IsWindows())
        {
            return Immutable(folder);
        }

        var mode = File.GetUnixFileMode(folder);
        File.SetUnixFileMode(folder, mode & ~(UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite));
        return new StuckFile(() => Restore(folder, mode));
    }

    public void Dispose() => undo();

    private static void Restore(string folder, UnixFileMode mode)
    {
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(folder, mode);
        }
    }

    private static bool TryMarking()
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root")
        {
            return false;
        }

        var probe = Path.GetTempFileName();
        try
        {
            return Run("+i", probe) && Run("-i", probe);
        }
        finally
        {
            File.Delete(probe);
        }
    }

    private static void Chattr(string change, string path)
    {
        if (!Run(change, path))
        {
            throw new InvalidOperationException($"chattr {change} {path} failed.");
        }
    }

    private static bool Run(string change, string path)
    {
        try
        {
            using var chattr = Process.Start(new ProcessStartInfo("chattr", [change, path]) { RedirectStandardError = true })!;
            chattr.WaitForExit();
            return chattr.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // No chattr on this system.
            return false;
        }
    }
}
