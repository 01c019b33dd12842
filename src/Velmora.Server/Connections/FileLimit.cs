using System.Runtime.InteropServices;

namespace Velmora.Server.Connections;

/// <summary>The process's own limit of open files, which its connections count against, each a file of its own.</summary>
internal static partial class FileLimit
{
    private const int LinuxOpenFiles = 7;
    private const int MacOpenFiles = 8;

    /// <summary>The current limit; null where the system has none that a process can read, as on Windows.</summary>
    public static long? Read()
    {
        var resource = OperatingSystem.IsLinux() ? LinuxOpenFiles : OperatingSystem.IsMacOS() ? MacOpenFiles : 0;
        if (resource == 0 || GetLimit(resource, out var limit) != 0 || limit.Current > long.MaxValue)
        {
            return null;
        }

        return (long)limit.Current;
    }

    [LibraryImport("libc", EntryPoint = "getrlimit")]
    private static partial int GetLimit(int resource, out ResourceLimit limit);

    [StructLayout(LayoutKind.Sequential)]
    private struct ResourceLimit
    {
        public ulong Current;
        public ulong Maximum;
    }
}
