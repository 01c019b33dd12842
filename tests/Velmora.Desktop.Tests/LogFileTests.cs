namespace Velmora.Desktop.Tests;

/// <summary>A log that cannot be opened or kept is said on the error stream, and the game goes on.</summary>
public sealed class LogFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("velmora-log-").FullName;
    private readonly string elsewhere = Directory.CreateTempSubdirectory("velmora-elsewhere-").FullName;

    private string LogPath => Path.Combine(folder, "velmora.log");

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        Directory.Delete(elsewhere, recursive: true);
    }

    [Theory]
    [InlineData("velmora.log", "The log {0} cannot be opened, and goes to the console alone: it is a folder.")]
    [InlineData("velmora.previous.log", "The last game's log cannot be kept as {0}, and is written over: it is a folder.")]
    public void AFolderInPlaceOfALogIsNamedAndTheLogGoesOn(string name, string warning)
    {
        var inTheWay = Path.Combine(folder, name);
        if (name != "velmora.log")
        {
            File.WriteAllText(LogPath, "the last game\n");
        }

        Directory.CreateDirectory(inTheWay);
        var errors = Play(begins: true);

        var expected = string.Format(null, warning, inTheWay);
        Assert.StartsWith(expected, errors);
        Assert.True(Directory.Exists(inTheWay));
        if (name != "velmora.log")
        {
            var lines = File.ReadAllLines(LogPath);
            Assert.Equal(3, lines.Length);
            Assert.EndsWith("before the start", lines[0]);
            Assert.EndsWith(expected, lines[1]);
            Assert.EndsWith("after the start", lines[2]);
        }
    }

    /// <summary>
    /// A link in the log's place, to a file outside the folder or to none, is replaced by a file of the log's own,
    /// whether the start goes through with the last log stuck in place (a folder takes the name it moves to) or not.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void ALinkInPlaceOfTheLogIsReplacedAndWhatItLinksToIsLeftAlone(bool begins, bool targetExists)
    {
        var outside = Path.Combine(elsewhere, "not the log");
        if (targetExists)
        {
            File.WriteAllText(outside, "someone else's\n");
        }

        File.CreateSymbolicLink(LogPath, outside);
        Directory.CreateDirectory(Path.Combine(folder, "velmora.previous.log"));
        var errors = Play(begins);

        Assert.Equal(targetExists, File.Exists(outside));
        if (targetExists)
        {
            Assert.Equal("someone else's\n", File.ReadAllText(outside));
        }

        Assert.Null(new FileInfo(LogPath).LinkTarget);
        var lines = File.ReadAllLines(LogPath);
        Assert.EndsWith("before the start", lines[0]);
        Assert.Equal(begins ? 3 : 1, lines.Length);
        if (begins)
        {
            Assert.Contains("cannot be kept as", errors);
            Assert.EndsWith("after the start", lines[2]);
        }
    }

    /// <summary>A line before the start and, when the start goes through, one after it; returns the error stream.</summary>
    private string Play(bool begins)
    {
        var errors = new StringWriter();
        var standardError = Console.Error;
        Console.SetError(errors);
        try
        {
            using var log = new LogFile(LogPath);
            log.Write("before the start");
            if (begins)
            {
                log.Begin();
                log.Write("after the start");
            }
        }
        finally
        {
            Console.SetError(standardError);
        }

        return errors.ToString();
    }
}
