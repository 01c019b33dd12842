using System.Diagnostics;

namespace Velmora.Server.Tests.Support;

/// <summary>.NET makes no named pipe in the file system, so the system's own tool does.</summary>
internal static class NamedPipe
{
    public static void Make(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }
}
