/*
 * Draws small scenes and reads back single pixels or counts of a colour, so each test covers the
 * whole way from nodes to the finished picture. A test shows its nodes first and then takes a
 * Picture, whose points are measured from the middle of the screen with y pointing up. Most
 * sprites come from SVG text written for the test, with flat colours that make the expected values
 * exact.
 */
namespace Velmora.Engine.Tests;

public sealed class DrawingTests : EngineTest
{
    private static readonly Color Red = Color.Hex(0xff0000);
    private static readonly Color Blue = Color.Hex(0x0000ff);

    [Fact]
    public void OrderClipsAlphaAndGrayReachThePixels()
    {
        // The red box comes first but is sorted above the blue one, so it wins at the centre. The
        // clip reaches 50 points each way, which keeps x 40 and cuts x 60. The alphas multiply to
        // 0.4 * 0.5 = 0.2, and 0.2 * 255 is 51, or hex 33.
        Show(new Node("screen").Add(
            new Box(Red).Sized(20).Sorted(default, 1),
            new ClipRect().Sized(100).Add(new Box(Blue).Sized(400)),
            new CanvasGroup { Alpha = 0.4f }.At(0, 200).Add(new Box(Red.WithAlpha(0.5f)).Sized(20)),
            new Box(Red) { Material = Material.Gray }.Sized(20).At(0, -200)));

        using var picture = new Picture();
        Assert.Equal(
            ["ff0000", "0000ff", "000000", "330000", "4c4c4c"],
            [picture.At(0, 0), picture.At(40, 0), picture.At(60, 0), picture.At(0, 200), picture.At(0, -200)]);
    }

    [Fact]
    public void AnImageIsUprightKeepsItsShapeAndCanBeTintedAndPartlyFilled()
    {
        // The square sprite keeps its shape, so it covers only the middle 100 of the 400 points
        // and x -75 stays black. The half fill leaves x 25 empty. The tint multiplies, turning
        // white into magenta and leaving blue as it was.
        Show(new Image(Flag()) { Color = Color.Hex(0xff00ff), FillAmount = 0.5f }.Sized(400, 100));

        using var picture = new Picture();
        Assert.Equal(
            ["ff00ff", "0000ff", "000000", "000000"],
            [picture.At(-25, 25), picture.At(-25, -25), picture.At(-75, 25), picture.At(25, 25)]);
    }

    [Fact]
    public void ANineSliceStretchesOnlyItsMiddle()
    {
        var frame = Sprite.Load(WriteSvg(
            """viewBox="0 0 30 30" data-slice="10 10 10 10" """,
            """<rect width="30" height="30" fill="#f00"/><rect x="5" y="5" width="20" height="20" fill="#00f"/>"""));
        Show(new Image(frame).Sized(300, 200));

        using var picture = new Picture();
        // The red edge is 5 wide inside a border of 10 and must stay 5, which leaves 290 by 190 in
        // blue. Stretching the whole image would give 200 by about 133.
        Assert.Equal(290 * 190, picture.Count("0000ff", Display.Bounds.Inflate(-1)));
    }

    [Fact]
    public void AMaskLeavesARoundHoleAtItsWorldPlace()
    {
        Show(new HoleMask { Color = Red, Hole = new Rect(100, 100, 100, 100), HoleRadius = 50 }.Fill());

        using var picture = new Picture();
        // The hole is a circle around (150, 150). The point (105, 105) lies in its square but
        // about 64 from the centre, beyond the radius of 50, so it stays red.
        Assert.Equal(["000000", "ff0000", "ff0000"], [picture.At(150, 150), picture.At(105, 105), picture.At(150, -150)]);
    }

    [Fact]
    public void AMeshShowsItsSpriteInsideItsTrianglesOnly()
    {
        Show(new LeftTriangle { Sprite = Flag() }.Sized(100));

        using var picture = new Picture();
        // The slanted side runs from the top left to the bottom right corner, so a point is inside
        // while x + y is below zero: -20 and -60 are, 60 is not.
        Assert.Equal(["ffffff", "0000ff", "000000"], [picture.At(-40, 20), picture.At(-40, -20), picture.At(40, 20)]);
    }

    [Theory]
    [InlineData("Wave", TextAlign.Left)]
    [InlineData("波次", TextAlign.Right)]
    public void OutlinedTextIsDrawnWhereItsLabelSaysItIs(string text, TextAlign align)
    {
        var label = Show(new Label(text, 60) { Color = Red, OutlineColor = Blue, OutlineWidth = 0.08f, Align = align });
        var place = label.Sized(400, 100).TextRect.Inflate(6);

        using var picture = new Picture();
        Assert.All(["ff0000", "0000ff"], color =>
        {
            Assert.True(picture.Count(color, place) > 500);
            // Equal counts in the text's own area and in a much larger one prove that no glyph or
            // outline pixel falls outside the place the label reports.
            Assert.Equal(picture.Count(color, label.Node.Rect.Inflate(50)), picture.Count(color, place));
        });
    }

    /// <summary>White above blue.</summary>
    private Sprite Flag() => Sprite.Load(WriteSvg(
        """viewBox="0 0 40 40" """,
        """<rect width="40" height="20" fill="#fff"/><rect y="20" width="40" height="20" fill="#00f"/>"""));

    private sealed class LeftTriangle : MeshGraphic
    {
        public override void Populate(Mesh mesh)
        {
            // Each corner serves twice, scaled to the node for the position and unscaled as the
            // place in the sprite.
            mesh.Vertices.AddRange(((Vector2[])[Anchor.BottomLeft, Anchor.TopLeft, Anchor.BottomRight])
                .Select(corner => (Node.Rect.Min + corner * Node.Size, corner)));
            mesh.Triangles.Add((0, 1, 2));
        }
    }
}
