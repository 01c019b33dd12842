namespace Velmora.Desktop.Tests;

/// <summary>A log that cannot be opened or kept is said on the error stream, and the game goes on.</summary>
public sealed class LogFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("velmora-log-").FullName;

    private string LogPath => Path.Combine(folder, "velmora.log");

    public void Dispose() => Directory.Delete(folder, recursive: true);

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
        var errors = new StringWriter();
        var standardError = Console.Error;
        Console.SetError(errors);
        try
        {
            using var log = new LogFile(LogPath);
            log.Write("before the start");
            log.Begin();
            log.Write("after the start");
        }
        finally
        {
            Console.SetError(standardError);
        }

        var expected = string.Format(null, warning, inTheWay);
        Assert.StartsWith(expected, errors.ToString());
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
}
