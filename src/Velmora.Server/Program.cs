using System.CommandLine;
using Microsoft.Data.Sqlite;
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
        var command = new RootCommand("The Velmora game server: accounts, cloud saves and leaderboards.") { urls, dataDirectory };
        command.SetAction((line, stop) => ServeAsync(line.GetRequiredValue(dataDirectory), line.GetRequiredValue(urls), stop));
        return command.Parse(args).InvokeAsync();
    }

    private static async Task<int> ServeAsync(string dataDirectory, string urls, CancellationToken stop)
    {
        try
        {
            await using var server = await GameServer.StartAsync(dataDirectory, urls, LogWarningsToConsole);
            Console.WriteLine($"Listening on {server.Url}");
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
