/*
 * Checks what a fighter may buy and how its points, card powers and first cards come out. Two
 * tests run in a ready battle from BattleFixture.Play, while the tutorial test builds its fixture
 * by hand, because the guide's progress must be set before the battle exists.
 */
namespace Velmora.Tests.Battles;

public sealed class FighterTests
{
    [Fact]
    public void CardsGetDearerAndARefusedPurchaseCostsNothing() => BattleFixture.Play(new() { Starts = false }, fight =>
    {
        var self = fight.Self;
        // Buying is refused until GamePrepare has run.
        Assert.False(self.BuyCard());

        fight.Battle.GamePrepare();
        var left = new List<int>();
        while (self.BuyCard())
        {
            left.Add(self.ScorePoint);
        }

        // Prices rise by ten from 10, so 100 points buy four cards. The eleven that then fill the
        // board cost 50 to 150, 1100 together, which leaves 3900 of the 5000.
        Assert.Equal([90, 70, 40, 0], left);

        self.AddScorePoint(5000);
        while (self.BuyCard())
        {
        }

        Assert.Equal((15, 3900), (fight.Board.GetCardCount(), self.ScorePoint));
        fight.Game.Until("\"Field is full\"");
    });

    [Fact]
    public void APowerUpRaisesOneKindUpToLevelFive() => BattleFixture.Play(fight =>
    {
        fight.Self.AddScorePoint(1900);
        Assert.False(fight.Self.PowerUp(101));

        var (fire, wind) = (fight.Place(0, 101), fight.Place(1, 103));
        Assert.Equal([true, true, true, true, false], Enumerable.Range(0, 5).Select(_ => fight.Self.PowerUp(101)));
        // The four raises cost 1400 of the 2000 points, and the refused fifth takes nothing. A
        // card placed later starts at the raised power.
        Assert.Equal(600, fight.Self.ScorePoint);
        Assert.Equal([5, 1, 5], new[] { fire, wind, fight.Place(2, 101) }.Select(card => card.model!.power));

        fight.Game.Wait(1);
        Assert.Empty(fight.Self.parentEffect.Children);
    });

    [Fact]
    public void TheTutorialDealsFixedCardsAndSendsNoBoss() => FreshGame.Play(BattleFixture.Options, game =>
    {
        game.UntilLoaded();
        UserData.ResetGuide();
        UserData.CompleteGuideStep();
        var fight = new BattleFixture(game, new() { Spawns = true });
        fight.Self.BuyCard();
        fight.Self.BuyCard();
        Assert.Equal([(6, 101), (8, 101)], fight.Board.cards.Select(cell => (cell.Key, cell.Value.Id)));

        game.Wait(2.5);
        Assert.Null(fight.Rival.Get<AIPlayer>());
        Assert.Equal(120, fight.Battle.BossTimer);
        Assert.Equal([100, 100, 100], fight.Rival.enemySpawner.GetAllTargetEnemy().Take(3).Select(enemy => enemy.MaxLife));
    });
}
