/*
 * Takes the game from its command line to its exit status. Main parses the options and hands them
 * to Run, which opens the data folder and holds it while Play starts the parts, runs the loop and
 * saves. A StartupException on the way ends in Refuse and status 1, as does a bad command line;
 * other exceptions are not caught here.
 */
using System.CommandLine;

namespace Velmora.Desktop;

internal static class Program
{
    private const string IconArt = "ui/app_icon";
    private const int Refused = 1;

    // Input methods on Windows need a single-threaded apartment.
    [STAThread]
    private static int Main(string[] args)
    {
        var data = new Option<string>("--data-dir")
        {
            Description = "The folder for saves and the log.",
            HelpName = "DIR",
            DefaultValueFactory = _ => DataFolder.DefaultPath,
        };
        var server = new Option<string>("--server")
        {
            Description = "The game server. Without this or VELMORA_SERVER_URL, the game runs its own.",
            HelpName = "URL",
        };
        var command = new RootCommand("Velmora, a merge tower-defence card game.") { data, server };
        command.SetAction(given => Run(given.GetRequiredValue(data), given.GetValue(server) ?? BuildSettings.ServerUrl));

        var parsed = command.Parse(args);
        // Help and version requests have actions of their own and go on to Invoke. With the
        // default handler off, a crash in Run leaves Invoke unhandled and so reaches the handler
        // that Play adds.
        return parsed.Action is System.CommandLine.Invocation.ParseErrorAction
            ? Refuse($"{parsed.Errors[0].Message} See --help.")
            : parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }

    private static int Run(string dataDirectory, string serverUrl)
    {
        DataFolder? folder = null;
        try
        {
            folder = new DataFolder(dataDirectory);
            Log.BeforeStart = folder.Log.Write;
            Play(folder, serverUrl);
            return 0;
        }
        catch (StartupException failure)
        {
            // A folder that was refused has logged it itself. The log has it before the box waits for the player.
            folder?.Log.Refuse(failure.Message);
            // The folder is released before the box opens, so its lock is not held while the
            // player reads. The null keeps the finally block from disposing of it again.
            folder?.Dispose();
            folder = null;
            return Refuse(failure.Message);
        }
        finally
        {
            folder?.Dispose();
        }
    }

    private static void Play(DataFolder folder, string serverUrl)
    {
        // An empty address passes, since it selects the game's own server.
        if (serverUrl.Length > 0 && !(Uri.TryCreate(serverUrl, UriKind.Absolute, out var url) && url.Scheme is "http" or "https"))
        {
            throw new StartupException($"The server address '{serverUrl}' is not an http or https URL.");
        }

        // Disposal runs in reverse, so the signals go last: a handler waiting in Take is let go
        // once the window and server are closed, or when its grace runs out.
        using var signals = new QuitSignals();

        // The server and the picture parser each take as long to start as the window does, so all three start together.
        using var server = new ServerLink(serverUrl, folder);
        var icon = Task.Run(() => Content.Sprite(IconArt).Render(GameWindow.IconSide));
        using var window = new GameWindow(BuildSettings.ProductName, folder.Path);
        using var audio = AudioDevice.TryOpen();
        using var warmup = new ArtWarmup(window.PixelScale);

        var host = new DesktopHost(folder, window, server) { HasAudio = audio != null };
        App.Start(host);
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => Log.Write($"Crashed: {crash.ExceptionObject}");
        var address = server.WaitForAddress();
        DataFolder.CheckSaves();
        folder.Log.Begin();
        Log.Write($"{BuildSettings.ProductName} {App.Version}, data in {folder.Path}, {(audio is null ? "no " : "")}sound");

        VelmoraGame.Start(address);
        window.Show(icon.Result);
        var loop = new GameLoop(window, audio, warmup);
        loop.Run(until: () => signals.Received || host.QuitRequested);
        // The question is ruled out when a signal or the system ended the game.
        SaveAtQuit.Ensure(window, mayAsk: !signals.Received && !loop.EndedBySystem);
    }

    /// <summary>Says why on the console and in a box, since a game started from an icon has no console.</summary>
    private static int Refuse(string reason)
    {
        var title = $"{BuildSettings.ProductName} cannot start";
        Console.Error.WriteLine($"{title}. {reason}");
        // The box blocks this thread, so a signal has to end the process from its own handler,
        // with the same status that is returned below.
        var signals = QuitSignals.EndProcess(Refused);
        MessageBox.ShowError(title, reason);
        Array.ForEach(signals, signal => signal.Dispose());
        return Refused;
    }
}
