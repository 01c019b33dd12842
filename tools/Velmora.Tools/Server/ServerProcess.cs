using System.Diagnostics;

namespace Velmora.Tools;

/// <summary>The standalone server, run as its own program on loopback, so that its memory is its own.</summary>
internal sealed class ServerProcess : IDisposable
{
    private static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(30);

    private readonly Process program;
    private readonly TemporaryFolder? certificateFolder;
    private double peak;

    /// <param name="fileLimit">The open-file limit to run it under, through the shell's ulimit; null keeps this one's.</param>
    /// <param name="listeners">How many listeners it has, from the port on, as <see cref="Listeners"/> gives them.</param>
    /// <param name="https">Whether it serves https, with a certificate made for it, as a server that others reach does.</param>
    /// <param name="settingsFile">The settings file it is started with, as an operator names one; null for none.</param>
    /// <remarks>Port 0 takes a free one, which <see cref="Url"/> then gives.</remarks>
    public ServerProcess(
        string dataDirectory, int port, int? fileLimit = null, int listeners = 1, bool https = false, string? settingsFile = null)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var scheme = https ? "https" : "http";
        var start = new ProcessStartInfo(fileLimit is null ? dotnet : "/bin/sh")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        string[] shell = fileLimit is null ? [] : ["-c", $"ulimit -n {fileLimit} && exec \"$0\" \"$@\"", dotnet];
        string[] arguments =
        [
            .. shell, "exec", Path.Combine(AppContext.BaseDirectory, "Velmora.Server.dll"),
            "--urls", Listeners.Urls(scheme, port, listeners), "--data-dir", dataDirectory,
            .. (settingsFile is null ? Array.Empty<string>() : ["--settings", settingsFile]),
        ];
        arguments.ToList().ForEach(start.ArgumentList.Add);
        if (https)
        {
            certificateFolder = new TemporaryFolder();
            start.Environment["Kestrel__Certificates__Default__Path"] = SelfSignedCertificate.Write(certificateFolder.Path);
            start.Environment["Kestrel__Certificates__Default__Password"] = SelfSignedCertificate.Password;
        }

        program = Process.Start(start)!;
        Url = $"{scheme}://127.0.0.1:{port}";
        var listening = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        program.OutputDataReceived += (_, line) => listening.TrySetResult(line.Data ?? "");
        program.ErrorDataReceived += (_, line) =>
        {
            lock (Errors)
            {
                Errors.Add(line.Data ?? "");
            }
        };
        program.BeginOutputReadLine();
        program.BeginErrorReadLine();
        if (!listening.Task.Wait(StartPatience) || !listening.Task.Result.StartsWith("Listening on ", StringComparison.Ordinal))
        {
            program.Kill();
            throw new InvalidOperationException($"The server did not start: {string.Join(' ', Errors)}");
        }

        if (port == 0)
        {
            Url = listening.Task.Result["Listening on ".Length..];
        }
    }

    public string Url { get; }

    /// <summary>What it wrote to its error stream, which is where its log goes, a line for each entry.</summary>
    public List<string> Errors { get; } = [];

    /// <summary>How many lines of its log so far hold the text.</summary>
    public int CountLogged(string text)
    {
        lock (Errors)
        {
            return Errors.Count(line => line.Contains(text, StringComparison.Ordinal));
        }
    }

    /// <summary>The most memory it has had in its life, in MB, as last seen while it ran.</summary>
    public double PeakMegabytes
    {
        get
        {
            program.Refresh();
            if (!program.HasExited)
            {
                try
                {
                    peak = program.PeakWorkingSet64 / 1048576.0;
                }
                catch (InvalidOperationException)
                {
                    // It ended just now.
                }
            }

            return peak;
        }
    }

    public bool HasExited => program.HasExited;

    public double Megabytes
    {
        get
        {
            program.Refresh();
            return program.WorkingSet64 / 1048576.0;
        }
    }

    /// <summary>How long its memory took to come under the bound; the patience when it never did.</summary>
    public async Task<TimeSpan> SettleAsync(double megabytes, TimeSpan patience)
    {
        var watch = Stopwatch.StartNew();
        while (Megabytes >= megabytes && watch.Elapsed < patience)
        {
            await Task.Delay(1000);
        }

        return watch.Elapsed < patience ? watch.Elapsed : patience;
    }

    /// <summary>As a power cut would, but what the system had been given is still written.</summary>
    public void Kill()
    {
        program.Kill();
        program.WaitForExit();
    }

    public void Dispose()
    {
        if (!program.HasExited)
        {
            Kill();
        }

        program.Dispose();
        certificateFolder?.Dispose();
    }
}
