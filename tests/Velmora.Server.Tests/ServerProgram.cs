using System.Diagnostics;

namespace Velmora.Server.Tests;

/// <summary>The server as a program of its own, as an operator runs it, with its output read.</summary>
internal static class ServerProgram
{
    public static Process Start(params string[] arguments)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in new[] { "exec", Path.Combine(AppContext.BaseDirectory, "Velmora.Server.dll") }.Concat(arguments))
        {
            start.ArgumentList.Add(argument);
        }

        return Process.Start(start)!;
    }

    /// <summary>The most resident memory that the program has had, in MB, as the system counts it.</summary>
    public static double PeakMegabytes(Process program)
    {
        program.Refresh();
        return program.PeakWorkingSet64 / 1048576.0;
    }
}
