/*
 * Steps through the boss roulette frame by frame and checks that the cell nearest the middle of
 * its band is practically opaque in each.
 */
namespace Velmora.Tests.Screens.Battle;

public sealed class BossRouletteTests
{
    [Fact]
    public void TheBossUnderThePointerIsInSightInEveryFrameOfTheSpin() => FreshGame.Play(game =>
    {
        game.ToMenu();
        game.EnterBattle(UserBattleData.BattleMode.PvP);
        game.Until(() => RandomBossDialog.Instance != null);
        var frames = 0;
        while (RandomBossDialog.Instance is { } roulette && frames++ < 600)
        {
            var middle = roulette.Node.Find("Band")!.Position.X;
            var shown = roulette.FindAllBelow<BossDisplayItem>().MinBy(cell => MathF.Abs(cell.Node.Position.X - middle))!;
            Assert.True(shown.Get<CanvasGroup>()!.Alpha > 0.99f, $"Frame {frames} shows no boss under the pointer.");
            game.Step();
        }

        // At least 120 frames prove that a spin was watched; reaching the cap of 600 would leave
        // 601 here and fail.
        Assert.InRange(frames, 120, 599);
    });
}
