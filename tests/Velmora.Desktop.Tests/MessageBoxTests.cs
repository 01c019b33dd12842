using Velmora.Engine;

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
        Assert.Equal(wrapped, MessageBox.Wrapped(text, width: line => line.Length, bound: 10));
    }

    [Fact]
    public void ARealRefusalKeepsEveryWordAndNoLineIsLongerThanTheBound()
    {
        const string reason = "The database /home/player/.local/share/Velmora/server.db-wal is a link to /mnt/elsewhere/server.db-wal, "
            + "not a file of the data folder. Move it away, or put the file itself in its place, then start again.";

        var lines = MessageBox.Wrapped(reason).Split('\n');

        Assert.All(lines, line => Assert.InRange(line.Length, 1, 80));
        Assert.Equal(reason, string.Join(' ', lines));
    }

    /// <summary>
    /// An ideograph takes the room of two letters in the box's font as in the game's, so a line of them holds half as
    /// many: a folder named with 70 of them made a line of some 1,400 pixels when letters were counted.
    /// </summary>
    [Theory]
    [InlineData("The data folder '/home/player/{0}' cannot be written: it is read-only to you: permission is denied. Name another with --data-dir.")]
    [InlineData("数据文件夹无法写入：没有写入权限。\n\n如果现在退出，问题出现以来的进度将会丢失。请先解决问题，然后重试。{0}")]
    public void LinesOfIdeographsAreAsWideAsLinesOfLetters(string text)
    {
        var reason = string.Format(System.Globalization.CultureInfo.InvariantCulture, text, new string('森', 70));
        var englishLine = MessageBox.Wrapped(new string('n', 200)).Split('\n')[0];

        var lines = MessageBox.Wrapped(reason).Split('\n');

        // A stop may hang past the bound, rather than begin a line.
        Assert.All(lines, line => Assert.True(Fonts.WidthOf(line.TrimEnd('。', '，')) <= Fonts.WidthOf(englishLine), line));
        Assert.Contains(lines, line => line.Contains(new string('森', 20), StringComparison.Ordinal));
        Assert.DoesNotContain(lines, line => line.Contains(new string('森', 40), StringComparison.Ordinal));
        Assert.Equal(reason.Replace(" ", "").Replace("\n", ""), string.Concat(lines).Replace(" ", ""));
    }

    /// <summary>The notice at quitting in Chinese, whose second line is a stop too wide: the stop stays on it.</summary>
    [Fact]
    public void AStopHangsPastTheBoundRatherThanBeginALine()
    {
        const string notice = "数据文件夹中的文件 prefs.json 无法替换：它已被锁定，不能更改。\n\n如果现在退出，问题出现以来的进度将会丢失。请先解决问题，然后重试。";

        Assert.Equal(notice, MessageBox.Wrapped(notice));
        Assert.Equal("ab。\ncd", MessageBox.Wrapped("ab。cd", width: line => line.Length, bound: 2));
    }
}
