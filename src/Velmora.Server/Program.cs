/*
 * Parses the command line into a ServerOptions and a settings path, then starts a GameServer and
 * holds it open until the parser's cancellation token fires. Main only declares the options and
 * hands their values to ServeAsync, whose result becomes the exit code: 0 after a requested stop,
 * 1 when a start fails for one of the expected reasons.
 */
using System.CommandLine;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Logging;

namespace Velmora.Server;

/// <summary>Runs the server as a program of its own, until it is interrupted.</summary>
internal static class Program
{
    private static Task<int> Main(string[] args)
    {
        var urls = new Option<string>("--urls")
        {
            Description = "Addresses to listen on, separated by semicolons.",
            DefaultValueFactory = _ => "http://127.0.0.1:5270",
        };
        var dataDirectory = new Option<string>("--data-dir")
        {
            Description = "Folder of the database.",
            DefaultValueFactory = _ => "server-data",
        };
        var settingsFile = new Option<string>("--settings")
        {
            Description = "Settings file: the limits per client address, and Kestrel's certificate for https.",
            DefaultValueFactory = _ => Path.Combine(AppContext.BaseDirectory, "appsettings.json"),
        };
        var command = new RootCommand("The Velmora game server: accounts, cloud saves and leaderboards.")
        {
            urls, dataDirectory, settingsFile,
        };
        command.SetAction((line, stop) => ServeAsync(
            new ServerOptions(line.GetRequiredValue(dataDirectory), line.GetRequiredValue(urls)),
            line.GetRequiredValue(settingsFile),
            stop));
        return command.Parse(args).InvokeAsync();
    }

    private static async Task<int> ServeAsync(ServerOptions options, string settingsFile, CancellationToken stop)
    {
        // GetFullPath resolves a relative settings path against the current directory; AddJsonFile
        // alone would look beside the program. Exception types outside the filter below are not
        // turned into exit code 1 but leave this method.
        try
        {
            // The environment overrides the file, as in "Kestrel__Certificates__Default__Path".
            var settings = new ConfigurationBuilder()
                .AddJsonFile(Path.GetFullPath(settingsFile), optional: true)
                .AddEnvironmentVariables()
                .Build();
            var limits = CallLimits.From(settings);
            // The server is disposed on leaving this block, so it has shut down before the exit
            // code is returned.
            await using var server = await GameServer.StartAsync(
                options with { Settings = settings, Limits = limits, LimitsAddresses = true, Logging = LogWarningsToConsole });
            // Goes straight to the console, since the log drops whatever is below a warning.
            Console.WriteLine($"Listening on {server.Url}");
            // Cancellation is the normal way out. Without SuppressThrowing it would raise an
            // OperationCanceledException, which the filter does not catch, and 0 would not be
            // returned.
            await Task.Delay(Timeout.Infinite, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return 0;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or FormatException
            or InvalidOperationException or SqliteException)
        {
            await Console.Error.WriteLineAsync($"Cannot start the server: {error.Message}");
            return 1;
        }
    }

    private static void LogWarningsToConsole(ILoggingBuilder logging) => logging
        .AddSimpleConsole()
        .SetMinimumLevel(LogLevel.Warning)
        // The host would repeat a failed start, with a stack trace.
        .AddFilter("Microsoft.Extensions.Hosting", LogLevel.None);
}
