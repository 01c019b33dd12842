namespace Velmora.Desktop.Tests;

/// <summary>The system's box is as wide as its longest line, so its text comes in lines that fit any screen.</summary>
public sealed class MessageBoxTests
{
    [Theory]
    [InlineData("Fits here.", "Fits here.")]
    [InlineData("one two three four", "one two\nthree four")]
    [InlineData("a b c", "a b c")]
    [InlineData("/a/very/long/path/indeed ends", "/a/very/lo\nng/path/in\ndeed ends")]
    [InlineData("kept\n\nparagraphs here", "kept\n\nparagraphs\nhere")]
    public void TheTextIsBrokenBetweenWordsAndInsideAWordTooLongForALine(string text, string wrapped)
    {
        Assert.Equal(wrapped, MessageBox.Wrapped(text, columns: 10));
    }

    [Fact]
    public void ARealRefusalKeepsEveryWordAndNoLineIsLongerThanTheBound()
    {
        const string reason = "The database /home/player/.local/share/Velmora/server.db-wal is a link to /mnt/elsewhere/server.db-wal, "
            + "not a file of the data folder. Move it away, or put the file itself in its place, then start again.";

        var lines = MessageBox.Wrapped(reason).Split('\n');

        Assert.All(lines, line => Assert.InRange(line.Length, 1, 72));
        Assert.Equal(reason, string.Join(' ', lines));
    }
}
