namespace Velmora.Engine.Tests;

public sealed class TextTests : EngineTest
{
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

        var shown = (int)Math.Round(label.TextSize.Y / new Label("x", label.FittedFontSize).TextSize.Y);
        Assert.Equal((shrinks, lines, overflows), (label.FittedFontSize < 30, shown, label.Overflows));
    }

    [Fact]
    public void AChineseLineNeverBeginsWithClosingPunctuation()
    {
        var three = new Label("卡牌好").TextSize.X;
        var label = new Label("卡牌好。").Sized(three + 1, 0);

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
        Assert.Equal(("ac", "akac"), (field.Text, label.Text));

        Input.QueueText("卡牌游戏");
        Host.Step();
        Assert.Equal(("a卡牌游c", "a卡牌游c"), (field.Text, label.Text));
    }
}
