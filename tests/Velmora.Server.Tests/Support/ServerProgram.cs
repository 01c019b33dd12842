using System.Diagnostics;

namespace Velmora.Server.Tests.Support;

/// <summary>The server as a program of its own, as an operator runs it, with its output read.</summary>
internal static class ServerProgram
{
    public static Process Start(params string[] arguments) => Run([], arguments);

    /// <summary>Starts it under the given open-file limit, set through the shell as an operator's ulimit sets it.</summary>
    public static Process StartUnderFileLimit(int fileLimit, params string[] arguments) =>
        Run(["/bin/sh", "-c", $"ulimit -n {fileLimit} && exec \"$0\" \"$@\""], arguments);

    /// <summary>The most resident memory that the program has had, in MB, as the system counts it.</summary>
    public static double PeakMegabytes(Process program)
    {
        program.Refresh();
        return program.PeakWorkingSet64 / 1048576.0;
    }

    private static Process Run(string[] shell, string[] arguments)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        string[] command = [.. shell, dotnet, "exec", Path.Combine(AppContext.BaseDirectory, "Velmora.Server.dll"), .. arguments];
        var start = new ProcessStartInfo(command[0])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in command[1..])
        {
            start.ArgumentList.Add(argument);
        }

        return Process.Start(start)!;
    }
}
