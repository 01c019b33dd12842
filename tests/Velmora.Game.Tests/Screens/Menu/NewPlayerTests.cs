/*
 * Plays the whole tutorial from a script on a new device, then starts the game again on the same
 * device and compares the save. The second run depends on what the first one stored, and on the
 * JSON it left in the list.
 */
namespace Velmora.Tests.Screens.Menu;

public sealed class NewPlayerTests
{
    [Fact]
    public void ANewPlayerFinishesTheTutorialAndFindsEverythingKeptAfterARestart()
    {
        using var device = new Device();
        List<string> saves = [];
        device.Play(game =>
        {
            List<int> steps = [];
            EventManager.Instance.Register(
                GuideStepChangedEvent.EventId, e => steps.Add((int)((GuideStepChangedEvent)e).FromStep));
            Script.Run(game, Path.Combine(AppContext.BaseDirectory, "scenarios", "new-player.play"), TextWriter.Null);

            // The steps left must be 1 to 13 in this order, so a skipped, repeated or swapped step
            // fails.
            Assert.Equal(Enumerable.Range(1, 13), steps);
            Assert.Null(GuideDialog.Instance);
            Assert.True(UserData.Coin > 0 && UserData.CardPiece < 40);
            game.Expect($"\"{UserData.CardPiece}/40\"");
            saves.Add(GameDataHelper.Source.ToJson());
        });

        device.Play(game =>
        {
            game.EnterMenu();
            game.Expect("\"Robin\"");
            Assert.Null(GuideDialog.Instance);
            Assert.NotNull(LoginRewardDialog.Instance);
            // The whole save is compared as text, so any field lost or changed by the restart
            // shows up.
            Assert.Equal(saves[0], GameDataHelper.Source.ToJson());
            Assert.Equal(2, UserBattleData.GetGameRecords().Count);
        });
    }
}
