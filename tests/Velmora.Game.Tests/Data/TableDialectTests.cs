/*
 * Pins down the table format through FMeta: how ParseCsv reads headers, comments and escapes,
 * which line it blames for a fault, and how MergeCsv joins files.
 */
namespace Velmora.Tests.Data;

public sealed class TableDialectTests
{
    [Fact]
    public void RowsKeepFileOrderAndFollowTheLatestHeader()
    {
        // The empty header cell is skipped, so name is the second cell and "extra" belongs to no
        // column. A double # in a cell stands for a comma, so c### reads as "c,#", but a line that
        // starts with # is a comment. After the second header the name comes first, so the last
        // row has id -3 and an empty name.
        var table = FMeta.ParseCsv("t", "  # note\r\n@id,,name\r\n 7 ,a##b,extra\r\n, ,,\r\n\r\n@name,id\n###,1\nc###,2\n,-3");

        Assert.Equal([(7, "a,b"), (2, "c,#"), (-3, "")], table.Select(row => (row.Key, row.Value["name"])));
    }

    [Theory]
    [InlineData("1,a", 1)]
    [InlineData("@id,name\n\n1", 3)]
    [InlineData("@id,name\n3,a\n# gap\n3,b", 4)]
    [InlineData("@id,id\n1,1", 2)]
    [InlineData("@id\nseven", 2)]
    [InlineData("@id\n99999999999", 2)]
    public void ABadTableNamesItsKeyAndLine(string text, int line)
    {
        var error = Assert.Throws<InvalidDataException>(() => FMeta.ParseCsv("boss", text));

        Assert.StartsWith($"Table \"boss\", line {line}: ", error.Message);
    }

    [Fact]
    public void LaterFilesOnlyAddColumnsToTheRowsOfTheFirst()
    {
        var first = FMeta.ParseCsv("meta", "@id,a\n1,x");

        // Row 1 keeps its own a and gains b, while row 2 is dropped because the first file lacks
        // it.
        var merged = FMeta.MergeCsv([first, FMeta.ParseCsv("meta2", "@id,a,b\n2,p,q\n1,y,z")]);

        Assert.Equal(["1", "x", "z"], Assert.Single(merged).Value.Cells.Values);
        Assert.Throws<InvalidDataException>(() => FMeta.MergeCsv([first, FMeta.ParseCsv("meta2", "@id\n2")]));
    }
}
