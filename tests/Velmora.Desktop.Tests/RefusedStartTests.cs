using System.Diagnostics;

namespace Velmora.Desktop.Tests;

/// <summary>Starts the real program on a start that it must refuse, with no display, as from an icon on a bare machine.</summary>
public sealed class RefusedStartTests : IDisposable
{
    private const string LastPlay = "12:00:00.000 Velmora 1.0.0, the last game that was played\n";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly string folder = Directory.CreateTempSubdirectory("velmora-desktop-").FullName;

    private string LogPath => Path.Combine(folder, "velmora.log");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("bad server", "The server address 'ftp://example.org' is not an http or https URL.")]
    [InlineData("no display", "There is no display to open a window on.")]
    public void TheReasonGoesToTheConsoleAndToTheEndOfTheLastLogWhichStaysInPlace(string refusal, string reason)
    {
        File.WriteAllText(LogPath, LastPlay);
        string[] arguments = refusal == "bad server" ? ["--server", "ftp://example.org"] : [];

        // A second refused start must not push the last game's log aside either.
        for (var start = 1; start <= 2; start++)
        {
            var (status, errors) = Start([.. arguments, "--data-dir", folder]);
            Assert.Equal(1, status);
            Assert.Equal($"Velmora cannot start. {reason}", errors.Trim());

            var log = File.ReadAllText(LogPath);
            Assert.StartsWith(LastPlay, log);
            Assert.Equal(start, log.Split('\n').Count(line => line.EndsWith($"Refused to start: {reason}")));
        }

        Assert.False(File.Exists(Path.Combine(folder, "velmora.previous.log")));
    }

    /// <summary>A refused start adds to a real log only: a link in its place, to a file or to none, is replaced.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALinkInPlaceOfTheLogIsReplacedAndWhatItLinksToIsLeftAlone(bool targetExists)
    {
        var elsewhere = Directory.CreateTempSubdirectory("velmora-elsewhere-").FullName;
        try
        {
            var outside = Path.Combine(elsewhere, "not the log");
            if (targetExists)
            {
                File.WriteAllText(outside, LastPlay);
            }

            File.CreateSymbolicLink(LogPath, outside);
            var (status, errors) = Start("--server", "ftp://example.org", "--data-dir", folder);
            Assert.Equal(1, status);
            Assert.Equal("Velmora cannot start. The server address 'ftp://example.org' is not an http or https URL.", errors.Trim());

            Assert.Equal(targetExists, File.Exists(outside));
            if (targetExists)
            {
                Assert.Equal(LastPlay, File.ReadAllText(outside));
            }

            Assert.Null(new FileInfo(LogPath).LinkTarget);
            Assert.Contains(File.ReadAllLines(LogPath), line => line.EndsWith("Refused to start: The server address 'ftp://example.org' is not an http or https URL."));
        }
        finally
        {
            Directory.Delete(elsewhere, recursive: true);
        }
    }

    [Fact]
    public void AFolderThatAnotherCopyHoldsOrThatCannotBeWrittenIsNamedAndLeftAlone()
    {
        File.WriteAllText(LogPath, LastPlay);
        using (new FileStream(Path.Combine(folder, "lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None))
        {
            var (status, errors) = Start("--data-dir", folder);
            Assert.Equal(1, status);
            Assert.Contains($"Another copy is running on the data folder '{folder}'.", errors);
        }

        // The other copy owns its log.
        Assert.Equal(LastPlay, File.ReadAllText(LogPath));

        // Linux refuses a new folder in sysfs even to root.
        var (refused, why) = Start("--data-dir", "/sys/velmora");
        Assert.Equal(1, refused);
        Assert.Contains("The data folder '/sys/velmora' cannot be written.", why);
    }

    [Theory]
    [InlineData("lock", "the file that keeps a second copy of the game off the data folder")]
    [InlineData("prefs.json", "a file of the saved game")]
    [InlineData("prefs.json.tmp", "a file of the saved game")]
    [InlineData("account", "a file of the saved game")]
    public void AFolderInThePlaceOfOneOfTheGamesFilesIsNamed(string name, string what)
    {
        var inTheWay = Path.Combine(folder, name);
        Directory.CreateDirectory(inTheWay);
        var (status, errors) = Start("--data-dir", folder);
        Assert.Equal(1, status);
        Assert.Equal(
            $"Velmora cannot start. '{inTheWay}' is a folder, where {what} belongs. Move it away or rename it, then start again.",
            errors.Trim());
    }

    /// <summary>The window's file is read before the engine starts, and even before a start that is refused.</summary>
    [Fact]
    public void ADamagedWindowFileIsSetAsideAndLogged()
    {
        var window = Path.Combine(folder, "window.json");
        File.WriteAllText(window, "{\"x\":");
        Assert.Equal(1, Start("--data-dir", folder).Status);
        Assert.Contains(File.ReadAllLines(LogPath), line => line.EndsWith($"{window} is damaged and was set aside as {window}.damaged-1"));
        Assert.True(File.Exists($"{window}.damaged-1"));
    }

    /// <summary>The exit status and what went to the error stream. A box that waited for a display would fail here.</summary>
    private static (int Status, string Errors) Start(params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Velmora.Desktop.dll"));
        arguments.ToList().ForEach(start.ArgumentList.Add);
        foreach (var name in new[] { "DISPLAY", "WAYLAND_DISPLAY", "VELMORA_SERVER_URL" })
        {
            start.Environment.Remove(name);
        }

        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        using var program = Process.Start(start)!;
        var errors = program.StandardError.ReadToEndAsync();
        _ = program.StandardOutput.ReadToEndAsync();
        if (!program.WaitForExit(Patience))
        {
            program.Kill(entireProcessTree: true);
            Assert.Fail($"The program still ran after {Patience.TotalSeconds} s.");
        }

        return (program.ExitCode, errors.Result);
    }
}
