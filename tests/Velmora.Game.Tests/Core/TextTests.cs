/*
 * Pins down the text formats of StringTools and TimeUtil: stored lists and dictionaries, grouped
 * and shortened numbers, colours, vectors and countdowns. The methods are called directly, without
 * a scene. The cases mark which bad input is read as a default and which throws, a difference that
 * stored data relies on.
 */
namespace Velmora.Tests.Foundation;

public sealed class TextTests
{
    [Fact]
    public void StoredFormsKeepTheirTrailingCommaAndReadBadNumbersAsZero()
    {
        Assert.Equal("3,-15,", StringTools.ListToString([3, -15]));
        Assert.Equal("5:1,2:7,", StringTools.DictionaryToString(new Dictionary<int, int> { [5] = 1, [2] = 7 }));
        // The unreadable x becomes 0, the empty entry is dropped, and spaces and a plus sign are
        // accepted.
        Assert.Equal([0, 1, 2], StringTools.StringToIntList("x, 1,,+2,"));
        Assert.Empty(StringTools.StringToIntList(null));
        // In "a::3:9" the key reads as 0, the empty part is skipped, 3 is the value and 9 is
        // ignored. The later 1:5 overwrites 1:2 but keeps its place.
        Assert.Equal("1:5,0:3,", StringTools.DictionaryToString(StringTools.StringToIntDictionary("1:2,a::3:9,1:5,")));
        // A key without a value throws instead of reading as 0.
        Assert.Throws<FormatException>(() => StringTools.StringToIntDictionary("1:2,5:"));
    }

    [Theory]
    [InlineData("999", "999")]
    [InlineData("1234567.8912", "1,234,567.8912")]
    [InlineData("-123456", "-123,456")]
    public void DigitsAreGroupedByThree(string number, string expected) =>
        Assert.Equal(expected, StringTools.FormatNumber(number));

    /// <summary>
    /// The short form begins at 100000 and keeps at most three digits: 1999999 becomes 1.99M, not
    /// 2M. Reading it back gives the cut number, 1990000.
    /// </summary>
    [Theory]
    [InlineData(99999, "99,999", null)]
    [InlineData(100000, "100K", 100000)]
    [InlineData(1999999, "1.99M", 1990000)]
    [InlineData(12345678, "12.3M", 12300000)]
    public void LargeNumbersAreCutAndNeverRoundedUp(int number, string text, int? readBack)
    {
        Assert.Equal(text, StringTools.BigintToFormatString(number));
        Assert.True(readBack is null || readBack == StringTools.FormatStringToBigint(text));
    }

    [Fact]
    public void ColoursAndVectorsReadBack()
    {
        Assert.Equal("74767880", StringTools.ColorToHex(StringTools.HexToColor("74767880"), withAlpha: true));
        // An unreadable colour channel reads as 1, whereas the empty vector component below reads
        // as 0.
        Assert.Equal(new Color(0.5f, 1, 0, 1), StringTools.StringToColor("0.5,x,0,1"));
        Assert.Equal(new Vector2(1.5f, 0), StringTools.StringToVec2("{1.5,}"));
        Assert.Throws<FormatException>(() => StringTools.StringToVec3("{1,2}"));
        Assert.Throws<FormatException>(() => StringTools.HexToColor("7476788"));
    }

    /// <summary>
    /// 90112 s is 1 day, 1 h, 1 min and 52 s. Simple drops the day, FullHour turns it into 25
    /// hours, and WithDay puts it in front.
    /// </summary>
    [Theory]
    [InlineData(59.9f, TimeUtil.FormatOption.Simple, "00:59")]
    [InlineData(217, TimeUtil.FormatOption.Simple, "03:37")]
    [InlineData(3600, TimeUtil.FormatOption.Simple, "01:00:00")]
    [InlineData(90112, TimeUtil.FormatOption.Simple, "01:01:52")]
    [InlineData(90112, TimeUtil.FormatOption.FullHour, "25:01:52")]
    [InlineData(86405, TimeUtil.FormatOption.WithDay, "01:00:00:05")]
    public void CountdownsConvertExactly(float seconds, TimeUtil.FormatOption option, string expected) =>
        Assert.Equal(expected, TimeUtil.FormatTime(seconds, option));

    /// <summary>
    /// The limit counts units from the largest present: 3725 s is 1 h 2 min 5 s and loses its
    /// seconds at 2, while 0 leaves nothing.
    /// </summary>
    [Theory]
    [InlineData(125, 3, "02m 05s")]
    [InlineData(3725, 2, "01h 02m")]
    [InlineData(125, 0, "")]
    public void CountdownsWithUnitsAreCutAtTheLimit(float seconds, int sections, string expected) =>
        Assert.Equal(expected, TimeUtil.FormatTimeWithSignal(seconds, " ", sections));
}
