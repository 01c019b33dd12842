using System.Runtime.InteropServices;

namespace Velmora.Engine;

/// <summary>
/// Puts a folder's list of names on the disk. A rename lives in the folder, so until then a power cut can undo it.
/// Windows does this with the rename itself.
/// </summary>
internal static partial class FolderSync
{
    private const int ReadOnly = 0;
    private const int MacFullSync = 51;
    private const int Invalid = 22;

    public static void Flush(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var handle = Open(folder, ReadOnly);
        if (handle < 0)
        {
            throw Failure(folder);
        }

        try
        {
            // A plain fsync on macOS only reaches the drive's cache. A file system that cannot flush a folder says Invalid.
            if (!(OperatingSystem.IsMacOS() && Control(handle, MacFullSync) == 0) && Sync(handle) != 0
                && Marshal.GetLastPInvokeError() != Invalid)
            {
                throw Failure(folder);
            }
        }
        finally
        {
            _ = Close(handle);
        }
    }

    private static IOException Failure(string folder)
    {
        var error = Marshal.GetLastPInvokeError();
        return new IOException($"{folder}: {Marshal.GetPInvokeErrorMessage(error)}", error);
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Sync(int handle);

    [LibraryImport("libc", EntryPoint = "fcntl", SetLastError = true)]
    private static partial int Control(int handle, int command);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int handle);
}
