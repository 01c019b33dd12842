/*
 * Checks the profile dialog and what can be bought in it: the rules for names, the prices of a new
 * name and of a reset win rate, and the display of names and trophies. Diamonds are set to a known
 * sum before a purchase, and what remains proves the price. Buy covers the tap on the service and
 * on its confirmation.
 */
namespace Velmora.Tests.Screens.Menu;

public sealed class ProfileDialogTests
{
    /// <summary>
    /// The long names have 20 and 21 characters, one on each side of the limit. The line break at
    /// the end is a case of its own, since a .NET pattern ending in $ would accept it.
    /// </summary>
    [Theory]
    [InlineData("Al", true)]
    [InlineData("小明", true)]
    [InlineData("twenty_characters_20", true)]
    [InlineData("", false)]
    [InlineData("A", false)]
    [InlineData("twenty_one_characters", false)]
    [InlineData("Al Bo", false)]
    [InlineData("Luna\n", false)]
    public void ANameIsTwoToTwentyWordCharacters(string name, bool valid) =>
        Assert.Equal(valid, SetNameDialog.ValidateName(name));

    [Fact]
    public void OnlyAChangedNameIsPaidFor() => FreshGame.Play(game =>
    {
        game.ToMenu();
        UserData.Diamond = 100;
        game.Tap("Player");
        Buy(game, "Rename");
        // The name is confirmed as it was, so all 100 diamonds must remain.
        game.Tap("Confirm");
        Assert.Equal(100, UserData.Diamond);

        Buy(game, "Rename");
        game.Until("NameField");
        game.Step();
        game.Type(" ");
        game.Tap("Confirm");
        game.Until("\"Invalid Name\"");
        var field = SetNameDialog.Instance!.Node.Find("NameField")!.WorldRect;
        // The warning is checked in every frame until it is gone, because it could move over the
        // field on its way.
        while (CommonTip.Instance is { } tip)
        {
            Assert.False(tip.Node.FindBelow<CanvasGroup>()!.Node.WorldRect.Overlaps(field), "The warning lies over the name.");
            game.Step();
        }

        game.Back();
        // This takes back the space that made the name invalid.
        game.Press(Key.Backspace);
        game.Type("_of_the_silver_moon_and_more");
        game.Press(Key.Enter);
        // Typing stops at 20 characters, so the long ending is cut to "Luna_of_the_silver_m", and
        // the 100 diamonds are spent.
        Assert.Equal(("Luna_of_the_silver_m", 0), (UserData.Name, UserData.Diamond));

        // The longest name keeps the least size of text in the top bar, and gives up its end to an ellipsis if it must.
        game.Back();
        game.Step();
        var shown = MainMenuWindow.Instance!.Get<UserInfoModel>()!.labelName!;
        Assert.True(!shown.Overflows && shown.FittedFontSize >= 16, shown.Text);
        Assert.StartsWith(shown.Text.TrimEnd('…'), UserData.Name, StringComparison.Ordinal);
    });

    [Fact]
    public void TheWidestNameStaysOnOneLineInTheProfile() => FreshGame.Play(game =>
    {
        game.ToMenu();
        UserData.Name = new string('W', SetNameDialog.NameCharacterLimit);
        game.Tap("Player");
        game.Step();
        var shown = PlayerInfoDialog.Instance!.FindAllBelow<Label>().Single(label => label.Text.StartsWith("WW", StringComparison.Ordinal));
        // Text lower than twice its font size cannot hold two lines.
        Assert.True(!shown.Overflows && shown.FittedFontSize >= 16 && shown.TextSize.Y < 2 * shown.FittedFontSize, shown.Text);
        Assert.EndsWith("…", shown.Text, StringComparison.Ordinal);
    });

    [Fact]
    public void TheWinRateIsResetForExactlyItsPrice() => FreshGame.Play(game =>
    {
        game.ToMenu();
        (UserData.Diamond, UserBattleData.WinCount, UserBattleData.LoseCount) = (49, 3, 1);
        game.Tap("Player");
        Buy(game, "ResetWinRate");
        game.Until("\"Not enough Diamonds!\"");
        game.Tap("Ok");
        // Three wins of four games are 75%, so the refused purchase at 49 diamonds has reset
        // nothing.
        game.Expect("\"75%\"");

        UserData.Diamond = 50;
        Buy(game, "ResetWinRate");
        game.Until("\"0%\"");
        Assert.Equal((0, 0), (UserData.Diamond, UserBattleData.TotalGameCount));
    });

    [Fact]
    public void TheLadderAndTheStripShowWhereTheTrophiesStand() => FreshGame.Play(game =>
    {
        game.ToMenu();
        var strip = MainMenuWindow.Instance!.Get<UserInfoModel>()!.rankProgress!;
        // The ladder runs from 0 to 19 for 20 classes. With 175 trophies it stands at 1.5 of 19,
        // while the strip shows only the half within Class 2. A sum far beyond the last class
        // stops at 19 with a full strip.
        foreach (var (trophies, classes, share, name) in new[]
            { (0, 0f, 0f, "Class 1"), (100, 1, 0, "Class 2"), (175, 1.5f, 0.5f, "Class 2"), (99999, 19, 1, "Class 20") })
        {
            UserData.Rank = trophies;
            game.Expect($"\"{name}\"");
            game.Tap("Player");
            Assert.Equal(classes / 19, PlayerInfoDialog.Instance!.FindBelow<Slider>()!.Value, precision: 4);
            Assert.Equal(share, strip.Value);
            game.Tap("Close");
        }
    });

    private static void Buy(Driver game, string service)
    {
        game.Tap(service);
        game.Tap("Ok");
    }
}
