/*
 * Checks two things the menu shows from stored play: the battle history and the notice of a
 * changed class. The history test adds records directly and compares the row objects of successive
 * openings, to see when they are reused and when destroyed. The class test moves the rank and
 * enters the menu by hand.
 */
namespace Velmora.Tests.Screens.Home;

public sealed class RecordTests
{
    [Fact]
    public void TheHistoryListsBattlesNewestFirstInRowsThatItKeepsForAWhile() => FreshGame.Play(game =>
    {
        List<HistoryItem> Open()
        {
            game.Tap("Menu");
            game.Tap("History");
            game.Wait(0.5);
            return Scene.Root.FindAllBelow<HistoryItem>();
        }

        game.ToMenu();
        Assert.Empty(Open());
        game.Expect("Empty");
        game.Back();

        // Added oldest first, so the expected texts run backwards: Fern's co-op wave, Moss's
        // defeat, as Win is left unset, and Pip's victory.
        UserBattleData.AddGameRecord(new() { Name = "Pip", Win = true, CardSet = UserCardData.CurrentSetData() });
        UserBattleData.AddGameRecord(new() { Name = "Moss", Mode = UserBattleData.BattleMode.Mirror });
        UserBattleData.AddGameRecord(new() { Name = "Fern", Mode = UserBattleData.BattleMode.Coop, Wave = 12 });
        var rows = Open();
        Assert.Equal(["Wave 12", "Defeat", "Victory"], rows.Select(row => row.FindBelow<Label>()?.Text));
        Assert.False(game.Sees("Empty"));
        game.Back();

        Assert.Equal(rows.ToHashSet(), Open().ToHashSet());
        // These eleven seconds pass with the list open and cost no row; the eleven after closing
        // it do.
        game.Wait(11);
        game.Back();
        Assert.All(rows, row => Assert.True(row.IsAlive));
        game.Wait(11);
        Assert.DoesNotContain(rows, row => row.IsAlive);
    });

    [Theory]
    [InlineData(0, 1000, "Class Promoted")]
    [InlineData(1000, 0, "Class Reduced")]
    [InlineData(0, 1, null)]
    public void TheMenuAnnouncesAChangeOfClass(int from, int to, string? title) => FreshGame.Play(game =>
    {
        game.ToMenu();
        UserData.Rank = from;
        UserData.Rank = to;
        MainMenuWindow.Instance!.DoEnter();
        LoginRewardDialog.Close();
        EnjoyGameDialog.Close();
        Assert.Equal(title, RankLevelDialog.Instance?.FindBelow<Label>()?.Text);
    });
}
