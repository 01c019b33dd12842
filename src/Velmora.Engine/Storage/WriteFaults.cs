namespace Velmora.Engine;

/// <summary>Reads the system's error codes, which the runtime keeps in an exception's HResult.</summary>
public static class WriteFaults
{
    // On Unix the HResult is the errno, which Linux and macOS share for these, except for the quota.
    private const int NotPermitted = 1;
    private const int NoSpaceOnDevice = 28;
    private const int ReadOnlyFileSystem = 30;
    private const int QuotaLinux = 122;
    private const int QuotaMac = 69;

    // On Windows it is the Win32 error as an HRESULT.
    private const int WindowsDiskFull = unchecked((int)0x80070070);
    private const int WindowsHandleDiskFull = unchecked((int)0x80070027);
    private const int WindowsWriteProtect = unchecked((int)0x80070013);

    /// <summary>
    /// Whether the file itself refused, marked immutable or append-only, and not its folder: Unix tells the two apart as
    /// "operation not permitted" against "permission denied".
    /// </summary>
    public static bool IsFileLocked(UnauthorizedAccessException refusal) =>
        refusal.InnerException is IOException { HResult: NotPermitted } && !OperatingSystem.IsWindows();

    /// <summary>Whether the disk itself takes no writes, whoever asks; it counts as a refusal.</summary>
    public static bool IsReadOnlyDisk(Exception failure) =>
        failure is IOException { HResult: ReadOnlyFileSystem } && !OperatingSystem.IsWindows();

    /// <summary>
    /// What the system said, without the runtime's wording around it, which for a refused rename names the new name as if
    /// that were the file at fault.
    /// </summary>
    public static string Reason(Exception failure) =>
        (failure is UnauthorizedAccessException { InnerException: IOException system } ? system.Message : failure.Message).TrimEnd('.') + ".";

    public static WriteFault Of(Exception failure) => failure switch
    {
        LockedFileException => WriteFault.Locked,
        UnauthorizedAccessException => WriteFault.NoPermission,
        IOException { HResult: WindowsDiskFull or WindowsHandleDiskFull } => WriteFault.NoSpace,
        IOException { HResult: WindowsWriteProtect } => WriteFault.NoPermission,
        IOException { HResult: NoSpaceOnDevice } when !OperatingSystem.IsWindows() => WriteFault.NoSpace,
        IOException { HResult: QuotaLinux } when OperatingSystem.IsLinux() => WriteFault.NoSpace,
        IOException { HResult: QuotaMac } when OperatingSystem.IsMacOS() => WriteFault.NoSpace,
        IOException { HResult: ReadOnlyFileSystem } when !OperatingSystem.IsWindows() => WriteFault.NoPermission,
        _ => WriteFault.Other,
    };
}
