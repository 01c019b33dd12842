/*
 * Runs the game server from the command line until it is told to stop. Main turns the options into
 * ServerOptions and hands them to ServeAsync, which reads the settings, checks the data folder and
 * only then starts GameServer. Whatever stops the start with one of the expected exceptions
 * becomes one line on the error stream and exit code 1, while a requested stop gives 0.
 */
using System.CommandLine;
using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Logging;
using Velmora.Server.Bounds;

namespace Velmora.Server.Hosting;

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
        var settingsFile = new Option<string?>("--settings")
        {
            Description = "Settings file: the server's limits, and Kestrel's certificate for https. By default appsettings.json beside the server, if there is one.",
        };
        var command = new RootCommand("The Velmora game server: accounts, cloud saves and leaderboards.")
        {
            urls, dataDirectory, settingsFile,
        };
        // The stop token comes from the command line library, which cancels it on Ctrl+C or
        // SIGTERM; GameServer's own lifetime ignores both, so this token alone ends the wait in
        // ServeAsync.
        command.SetAction((line, stop) => ServeAsync(
            new ServerOptions(line.GetRequiredValue(dataDirectory), line.GetRequiredValue(urls)),
            line.GetValue(settingsFile),
            stop));
        return command.Parse(args).InvokeAsync();
    }

    private static async Task<int> ServeAsync(ServerOptions options, string? settingsFile, CancellationToken stop)
    {
        // Declared outside the try so that the catch can word certificate errors from it; it stays
        // empty if reading the settings is what failed.
        IConfiguration settings = new ConfigurationBuilder().Build();
        try
        {
            settings = ServerSettings.Read(settingsFile);
            CheckDataFolder(options.DataDirectory);
            var limits = LimitSettings.From(settings);
            // Unlike StartOwnAsync, this start never sets a damaged database aside: the exception
            // is an IOException, so it ends in the catch below with the file left in place.
            await using var server = await GameServer.StartAsync(
                options with { Settings = settings, Limits = limits, LimitsAddresses = true, Logging = LogWarningsToConsole });
            Console.WriteLine($"Listening on {server.Url}");
            // Cancellation ends this wait without throwing, so the method returns 0, and the
            // server is disposed before the process exits.
            await Task.Delay(Timeout.Infinite, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return 0;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or FormatException
            or InvalidOperationException or SqliteException or SettingsException or CryptographicException or NotSupportedException)
        {
            var reason = error switch
            {
                CryptographicException unreadable => ServerSettings.CertificateFailure(settings, unreadable),
                // What https says of a certificate without its private key.
                NotSupportedException unusable => ServerSettings.KeylessCertificate(settings, unusable),
                _ => error.Message,
            };
            await Console.Error.WriteLineAsync($"Cannot start the server: {reason}");
            return 1;
        }
    }

    /// <summary>The system would say only that a file of that name exists, or that a path cannot be made, not what to do.</summary>
    private static void CheckDataFolder(string folder)
    {
        // A relative folder is taken from the current directory: server-data started from
        // /srv/game is reported as /srv/game/server-data.
        var path = Path.GetFullPath(folder);
        if (File.Exists(path))
        {
            throw new SettingsException(
                $"The data folder {path} is a file. Name a folder with --data-dir (one that does not exist is made), then start again.");
        }

        try
        {
            // Does nothing when the folder already exists, so passing here doesn't prove that the
            // server may write in it.
            Directory.CreateDirectory(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The system's message often ends in a full stop, which is trimmed so that "denied."
            // isn't followed by a second one.
            throw new SettingsException(
                $"The data folder {path} cannot be made: {error.Message.TrimEnd('.')}. Name with --data-dir a folder that the server may make and write, then start again.",
                error);
        }
    }

    /// <summary>One line for each entry, with its time, on the error stream; the output has only the address listened on.</summary>
    private static void LogWarningsToConsole(ILoggingBuilder logging) => logging
        .AddSimpleConsole(console => (console.SingleLine, console.UseUtcTimestamp, console.TimestampFormat) = (true, true, "yyyy-MM-dd HH:mm:ssZ "))
        .AddConsole(console => console.LogToStandardErrorThreshold = LogLevel.Trace)
        .SetMinimumLevel(LogLevel.Warning)
        // The host would repeat a failed start, with a stack trace.
        .AddFilter("Microsoft.Extensions.Hosting", LogLevel.None);
}
