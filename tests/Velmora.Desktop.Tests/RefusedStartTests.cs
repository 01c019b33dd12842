using System.Diagnostics;
using Velmora.Tests;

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
        Assert.Contains("The data folder '/sys/velmora' cannot be written: it is read-only to you: permission is denied.", why);
    }

    /// <summary>A pipe would wait for ever at the first read, and so would a link to one; a link in a circle fails every read.</summary>
    [Theory]
    [InlineData("lock", "a folder", "the file that keeps a second copy of the game off the data folder")]
    [InlineData("prefs.json", "a folder", "a file of the saved game")]
    [InlineData("prefs.json.tmp", "a folder", "a file of the saved game")]
    [InlineData("account", "a folder", "a file of the saved game")]
    [InlineData("lock", "a named pipe", "the file that keeps a second copy of the game off the data folder")]
    [InlineData("prefs.json", "a named pipe", "a file of the saved game")]
    [InlineData("prefs.json.bak", "a link to a named pipe", "a file of the saved game")]
    [InlineData("account", "a named pipe", "a file of the saved game")]
    [InlineData("account.tmp", "a link to a folder", "a file of the saved game")]
    [InlineData("prefs.json", "a link that leads back to itself", "a file of the saved game")]
    [InlineData("account", "a link that leads back to itself", "a file of the saved game")]
    [InlineData("window.json", "a link that leads back to itself", "the file of the window's place")]
    [InlineData("window.json", "a named pipe", "the file of the window's place")]
    [InlineData("window.json.bak", "a folder", "the file of the window's place")]
    [InlineData("analytics.jsonl", "a named pipe", "the game's record of its events")]
    [InlineData("analytics.old.jsonl", "a folder", "the game's record of its events")]
    public void AnythingButAFileInThePlaceOfOneOfTheGamesFilesIsNamed(string name, string inTheWay, string what)
    {
        var path = Path.Combine(folder, name);
        switch (inTheWay)
        {
            case "a folder":
                Directory.CreateDirectory(path);
                break;
            case "a named pipe":
                MakePipe(path);
                break;
            case "a link to a folder":
                File.CreateSymbolicLink(path, folder);
                break;
            case "a link to a named pipe":
                MakePipe(path + " elsewhere");
                File.CreateSymbolicLink(path, path + " elsewhere");
                break;
            case "a link that leads back to itself":
                File.CreateSymbolicLink(path, path);
                break;
        }

        File.WriteAllText(LogPath, LastPlay);
        var (status, errors) = Start("--data-dir", folder);
        var reason = $"'{path}' is {inTheWay}, where {what} belongs. Move it away or rename it, then start again.";
        Assert.Equal(1, status);
        Assert.Equal($"Velmora cannot start. {reason}", errors.Trim());
        AssertAddedToTheLastLog(reason);
    }

    /// <summary>
    /// A file that the system will not let go is named with what is wrong with it: the lock refuses the start, and the
    /// window's file, damaged and stuck, leaves the window its default place, which the log says.
    /// </summary>
    [ImmutableFilesTheory]
    [InlineData("lock", "", "cannot be written: Operation not permitted. It keeps a second copy of the game off the data folder")]
    [InlineData("window.json", "", "is damaged, and cannot be moved aside: Operation not permitted.")]
    [InlineData("window.json.bak", "", "is damaged, and cannot be moved aside: Operation not permitted.")]
    [InlineData("window.json", "{\"x\":", "is damaged, and cannot be moved aside: Operation not permitted.")]
    public void AFileThatCannotBeMovedOrWrittenIsNamed(string name, string content, string wrong)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllText(path, content);
        File.WriteAllText(LogPath, LastPlay);
        using (StuckFile.Immutable(path))
        {
            var (status, errors) = Start("--data-dir", folder);

            Assert.Equal(1, status);
            if (name == "lock")
            {
                Assert.StartsWith($"Velmora cannot start. '{path}' {wrong}", errors.Trim());
                AssertAddedToTheLastLog(errors.Trim()["Velmora cannot start. ".Length..]);
            }
            else
            {
                Assert.Equal("Velmora cannot start. There is no display to open a window on.", errors.Trim());
                Assert.Contains(File.ReadAllLines(LogPath), line => line.Contains($"The window opens in its default place, and its place is not kept: '{path}' {wrong}"));
            }
        }

        Assert.Equal(content, File.ReadAllText(path));
    }

    /// <summary>The lock and the record of events hold nothing that the game reads, so a link is replaced at the start.</summary>
    [Theory]
    [InlineData("lock", true)]
    [InlineData("lock", false)]
    [InlineData("analytics.jsonl", true)]
    [InlineData("analytics.jsonl", false)]
    public void ALinkInPlaceOfAFileThatIsOnlyHeldOrAddedToIsReplacedAndWhatItLinksToIsLeftAlone(string name, bool targetExists)
    {
        var elsewhere = Directory.CreateTempSubdirectory("velmora-elsewhere-").FullName;
        try
        {
            var outside = Path.Combine(elsewhere, "not the game's");
            if (targetExists)
            {
                File.WriteAllText(outside, LastPlay);
            }

            var path = Path.Combine(folder, name);
            File.CreateSymbolicLink(path, outside);
            Assert.Equal("Velmora cannot start. There is no display to open a window on.", Start("--data-dir", folder).Errors.Trim());

            Assert.Null(new FileInfo(path).LinkTarget);
            Assert.Equal(targetExists ? ["not the game's"] : [], Directory.GetFileSystemEntries(elsewhere).Select(Path.GetFileName));
            Assert.True(!targetExists || File.ReadAllText(outside) == LastPlay);
        }
        finally
        {
            Directory.Delete(elsewhere, recursive: true);
        }
    }

    /// <summary>A log need not be there, so a pipe in its place is replaced, as a link is, rather than waited on.</summary>
    [Fact]
    public void APipeInPlaceOfTheLogIsReplacedByALog()
    {
        MakePipe(LogPath);
        var (status, errors) = Start("--server", "ftp://example.org", "--data-dir", folder);
        Assert.Equal(1, status);
        Assert.Contains("not an http or https URL", errors, StringComparison.Ordinal);
        Assert.Contains(File.ReadAllLines(LogPath), line => line.EndsWith("Refused to start: The server address 'ftp://example.org' is not an http or https URL."));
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

    /// <summary>The refusal is the last line of the last log, which keeps what it had.</summary>
    private void AssertAddedToTheLastLog(string reason)
    {
        var log = File.ReadAllText(LogPath);
        Assert.StartsWith(LastPlay, log);
        Assert.EndsWith($"Refused to start: {reason}\n", log);
    }

    private static void MakePipe(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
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
