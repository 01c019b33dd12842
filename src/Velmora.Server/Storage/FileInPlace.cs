using System.Runtime.InteropServices;

namespace Velmora.Server.Storage;

/// <summary>
/// What stands at the name of a file that a program keeps in its data folder, for the game and its server alike. Only a
/// plain file may be read or written there: a pipe never answers a read, and a link leads a write out of the folder.
/// </summary>
public static partial class FileInPlace
{
    // The runtime's own record of a file's status gives the type in these bits, the same on every Unix.
    private const int TypeBits = 0xF000;
    private const int PlainFileType = 0x8000;
    private const int FolderType = 0x4000;
    private const int PipeType = 0x1000;
    private const int SocketType = 0xC000;
    private const int NoSuchFile = 2;
    private const int NotAFolder = 20;
    private static readonly int LinkLoop = OperatingSystem.IsMacOS() ? 62 : 40;

    public enum Kind
    {
        Missing,
        File,
        Folder,
        Link,
        Pipe,
        Socket,
        Device,

        /// <summary>Links that lead round in a circle, so that a read or a write through them reaches no file at all.</summary>
        Loop,
    }

    /// <summary>What stands at the name itself: a link is a link, whatever it leads to.</summary>
    public static Kind Of(string path) => new FileInfo(path).LinkTarget is null ? Behind(path) : Kind.Link;

    /// <summary>What a read or a write at the name reaches, through any links.</summary>
    public static Kind Behind(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return Directory.Exists(path) ? Kind.Folder : File.Exists(path) ? Kind.File : Kind.Missing;
        }

        if (Status(path, out var status) != 0)
        {
            var error = Marshal.GetLastPInvokeError();
            return error is NoSuchFile or NotAFolder ? Kind.Missing
                : error == LinkLoop ? Kind.Loop
                : throw new IOException($"{path}: {Marshal.GetPInvokeErrorMessage(error)}");
        }

        return (status.Mode & TypeBits) switch
        {
            PlainFileType => Kind.File,
            FolderType => Kind.Folder,
            PipeType => Kind.Pipe,
            SocketType => Kind.Socket,
            _ => Kind.Device,
        };
    }

    /// <summary>
    /// What stands at the name, worded to complete "is": "a folder", "a link to a named pipe". Null for a plain file or
    /// nothing, or a link to either, which a write replaces. A link in a circle is unfit too: every open of it fails.
    /// </summary>
    public static string? Unfit(string path) => Of(path) switch
    {
        Kind.File or Kind.Missing => null,
        Kind.Link => Behind(path) switch
        {
            Kind.File or Kind.Missing => null,
            Kind.Loop => Named(Kind.Loop),
            var behind => $"a link to {Named(behind)}",
        },
        var kind => Named(kind),
    };

    /// <summary>Removes a link at the name, and only a link, so that a file opened there next is one of its own.</summary>
    public static void Unlink(string path)
    {
        if (Of(path) is Kind.Link)
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// What the system said of a refusal, without the runtime's wording around it, which for a refused rename names the
    /// new name as if that were the file at fault.
    /// </summary>
    public static string Refusal(Exception failure) =>
        (failure is UnauthorizedAccessException { InnerException: IOException system } ? system.Message : failure.Message).TrimEnd('.');

    private static string Named(Kind kind) => kind switch
    {
        Kind.Loop => "a link that leads back to itself",
        Kind.Folder => "a folder",
        Kind.Pipe => "a named pipe",
        Kind.Socket => "a socket",
        Kind.Device => "a device",
        _ => "a file",
    };

    // .NET tells a link and a folder apart, but not a plain file from a pipe or a device, which only the status tells.
    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_Stat", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Status(string path, out FileStatus status);

    [StructLayout(LayoutKind.Sequential)]
    private unsafe struct FileStatus
    {
        public int Flags;
        public int Mode;

        // Owner, size, times, device and inode, which grow with the runtime's versions; none is read here.
        private fixed byte rest[256];
    }
}
