using static Velmora.UserBattleData;

namespace Velmora.Tests.Screens;

public sealed class StripEndTests
{
    /// <summary>
    /// Wherever a strip stands, each of its numbers and labels is drawn whole or not at all, since a "250" cut at an end
    /// reads as "25"; and some always show. The arena's cells are so wide that between its fades one may stand alone.
    /// </summary>
    [Theory]
    [InlineData("road", 2)]
    [InlineData("classes", 3)]
    [InlineData("arena", 1)]
    public void AStripDrawsOnlyWholeCellsWhereverItStands(string strip, int fewestTexts) => FreshGame.Play(game =>
    {
        game.ToMenu();
        (UserData.Rank, CurrentArenaStatus) = (1180, ArenaStatus.Waiting);
        var view = Open(game, strip);
        game.Wait(2);

        var cut = new List<string>();
        var fewest = int.MaxValue;
        for (var step = 0; step <= 40; step++)
        {
            view.Offset = view.MaxOffset * step / 40;
            game.Wait(0.05);
            cut.AddRange(CutTexts.OnScreen().Select(text => $"{text} at {view.Offset:0}"));
            fewest = Math.Min(fewest, ScreenReader.Texts().Count(spot => spot.Node.IsWithin(view.Node)));
        }

        Assert.Empty(cut);
        Assert.InRange(fewest, fewestTexts, int.MaxValue);
    });

    private static ScrollView Open(Driver game, string strip)
    {
        switch (strip)
        {
            case "classes":
                game.Tap("Player");
                return PlayerInfoDialog.Instance!.FindBelow<ScrollView>()!;
            case "arena":
                Array.ForEach(["EventsTab", "ArenaEntrance"], game.Tap);
                return Scene.Root.FindBelow<ArenaView>()!.FindBelow<ScrollView>()!;
            default:
                return MainMenuWindow.Instance!.FindBelow<HomeWindow>()!.FindBelow<ScrollView>()!;
        }
    }
}
