/*
 * Checks how labels wrap, shrink and measure their text and how a text field edits it. The layout
 * tests read a label's properties without showing it, the ink test compares the label's own
 * measure with drawn pixels, and the field test feeds queued input through host steps.
 */
namespace Velmora.Engine.Tests;

public sealed class TextTests : EngineTest
{
    /// <summary>
    /// Wrapping comes first, and the font shrinks only when the wrapped text is too high or a
    /// single word is too wide. A width and height of 0 set no limit, and the empty line between
    /// two breaks counts as a line.
    /// </summary>
    [Theory]
    [InlineData("Battle", 200, 40, false, 1, false)]
    [InlineData("Battle of the cards", 150, 80, false, 2, false)]
    [InlineData("Battle of the cards", 180, 30, true, 1, false)]
    [InlineData("Extraordinary", 130, 200, true, 1, false)]
    [InlineData("合成相同的卡牌来升星", 150, 80, false, 2, false)]
    [InlineData("one\ntwo\n\nfour", 0, 0, false, 4, false)]
    [InlineData("Far too long for such a box", 120, 20, true, 2, true)]
    public void TextWrapsThenShrinksThenOverflows(string text, float width, float height, bool shrinks, int lines, bool overflows)
    {
        var label = new Label(text, 30).Sized(width, height);

        // The line count comes from the text height divided by that of a one-line label at the
        // same fitted size.
        var shown = (int)Math.Round(label.TextSize.Y / new Label("x", label.FittedFontSize).TextSize.Y);
        Assert.Equal((shrinks, lines, overflows), (label.FittedFontSize < 30, shown, label.Overflows));
    }

    [Theory]
    [InlineData("1", 0, 0)]
    [InlineData("7979", 0.14f, 0)]
    [InlineData("SP +15", 0.11f, -0.07f)]
    [InlineData("卡牌", 0.11f, 0)]
    public void TheInkBoxHoldsWhatIsDrawnAndNoMore(string text, float outline, float shadow)
    {
        // Placed off the origin so that an ink box left in local coordinates would not match the
        // pixels.
        var label = Show(new Label(text, 40)
        {
            OutlineColor = Color.Hex(0x0000ff),
            OutlineWidth = outline,
            ShadowColor = Color.Hex(0x00ff00).WithAlpha(shadow == 0 ? 0 : 1),
            ShadowOffset = new Vector2(0, shadow),
        }.At(13, 7));

        using var picture = new Picture();
        var (drawn, ink) = (picture.Bounds("000000"), label.InkRect.Transform(label.Node.WorldMatrix));
        // Each edge may differ by 1.5, because drawn bounds fall on whole pixels.
        Assert.All(
            [(drawn.Left, ink.Left), (drawn.Right, ink.Right), (drawn.Bottom, ink.Bottom), (drawn.Top, ink.Top)],
            edge => Assert.Equal(edge.Item1, edge.Item2, 1.5f));
    }

    [Theory]
    [InlineData("Each shadow you defeat pays 10 SP", 220)]
    [InlineData("Each shadow you defeat pays 10 SP", 420)]
    [InlineData("Power up a kind to make all of its cards stronger.", 280)]
    [InlineData("Spend 100 coins to play again", 180)]
    [InlineData("每击败一个暗影就能获得10点SP，用来召唤卡牌", 300)]
    [InlineData("合成两张相同的卡牌，让它们变得更强。", 250)]
    public void ANumberKeepsItsUnitAndNoWordStandsAloneOnTheLastLine(string text, float width)
    {
        // A minimum equal to the font size rules out shrinking, so the text has to wrap.
        var lines = new Label(text, 30) { MinFontSize = 30 }.Sized(width, 0).Lines;

        Assert.True(lines.Count > 1, string.Join('|', lines));
        Assert.DoesNotContain(lines.SkipLast(1), line => char.IsAsciiDigit(line[^1]));
        // Chinese has no spaces, so there two letters are asked for instead. Punctuation is not a
        // letter: a last line of one character and a full stop fails.
        Assert.True(lines[^1].Contains(' ', StringComparison.Ordinal) || lines[^1].Count(char.IsLetter) > 1, string.Join('|', lines));
    }

    [Fact]
    public void AChineseLineNeverBeginsWithClosingPunctuation()
    {
        var three = new Label("卡牌好").TextSize.X;
        var label = new Label("卡牌好。").Sized(three + 1, 0);

        // Three characters would fit, but the full stop may not start the second line, so it takes
        // the third character down with it. Both lines are then two characters wide.
        Assert.Equal(three * 2 / 3, label.TextSize.X, 0.1f);
    }

    [Fact]
    public void AFieldEditsAtItsCaretAndKeepsUnfinishedInputOutOfItsText()
    {
        var label = new Label();
        var field = Show(new TextField(label) { CharacterLimit = 5 }.Add(label));
        Host.Step();

        Input.QueueText("a😀c\n");
        Input.QueueKey(Key.Left);
        Input.QueueKey(Key.Backspace);
        Input.QueueComposition("ka");
        Host.Step();
        // The line break is dropped, and Backspace removes the whole emoji although it is two
        // chars long. The composition shows in the label at the caret, between a and c, but not in
        // the field's text.
        Assert.Equal(("ac", "akac"), (field.Text, label.Text));

        Input.QueueText("卡牌游戏");
        Host.Step();
        // Committed text replaces the composition. With two characters present and a limit of
        // five, only three of the four go in.
        Assert.Equal(("a卡牌游c", "a卡牌游c"), (field.Text, label.Text));
    }
}
