/*
 * Checks the sizes and positions that rows, columns, grids and labels settle on, either after one
 * stepped frame or after arranging at once. Positions name the middle of a node, measured from the
 * middle of the outermost layout.
 */
namespace Velmora.Engine.Tests;

public sealed class LayoutTests : EngineTest
{
    [Fact]
    public void NestedLayoutsSettleInOneFrameAndPassOverInactiveChildren()
    {
        var (left, right, below) = (Tile(40, 20), Tile(60, 40), Tile(10, 10));
        var row = new Row(10).Add(left, Tile(500, 500).Hidden(), right);
        var column = Show(new Column(5) { Padding = new Insets(2) }.Add(row, below));
        Host.Step();

        // The row is 40 + 10 + 60 = 110 wide and 40 high, the hidden tile adding neither size nor
        // spacing. With padding the column is 114 wide and 2 + 40 + 5 + 10 + 2 = 59 high.
        AssertAt(114, 59, column.Node.Size);
        AssertAt(-35, 7.5f, left.Position);
        AssertAt(25, 7.5f, right.Position);
        AssertAt(0, -22.5f, below.Position);
    }

    [Theory]
    [InlineData(false, -30)]
    [InlineData(true, 0)]
    public void AGridFillsRowsFromTheTopLeft(bool centerLastRow, float lastX)
    {
        Node[] tiles = [Tile(5, 5), Tile(5, 5), Tile(5, 5)];
        var grid = Show(new Grid(2, new Vector2(50, 30), new Vector2(10)) { CenterLastRow = centerLastRow }.Add(tiles));
        Layout.ArrangeNow(grid.Node);

        // Two cells of 50 and a gap of 10 make 110, two rows of 30 and a gap make 70; the size of
        // the tiles plays no part.
        AssertAt(110, 70, grid.Node.Size);
        AssertAt(30, 20, tiles[1].Position);
        AssertAt(lastX, -20, tiles[2].Position);
    }

    [Fact]
    public void ALabelWithoutAHeightTakesTheRoomOfItsText()
    {
        // The zero height leaves the label to be measured by its text, which wraps at 70.
        var label = new Label("one two three four") { AlignTop = true }.Sized(70, 0);
        var column = Show(new Column().Add(label));
        Host.Step();

        Assert.True(label.TextSize.Y > 2 * label.FontSize);
        AssertAt(70, label.TextSize.Y, column.Node.Size);
        AssertAt(0, 0, label.Node.ToWorld(label.TextRect.Center));
    }

    private static Node Tile(float width, float height) => new Node("tile").Sized(width, height);
}
