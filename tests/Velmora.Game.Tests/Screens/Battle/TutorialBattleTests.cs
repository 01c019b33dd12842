/*
 * Leads a new player through the tutorial battle and checks its lessons, its overlay and what is
 * saved afterwards. EnterTutorialBattle starts it; FollowTutorial(upTo: step) then goes through
 * the lessons until the named one is up, and without a step it finishes them. Steps must be asked
 * for in their order, since progress lives in UserData.CurrentGuideStep and moves on as lessons
 * are done. The tests look at bubbles while a lesson stands, or disturb the battle through kills,
 * an early end or a reboot.
 */
using Step = Velmora.UserData.GuideStep;

namespace Velmora.Tests.Screens;

public sealed class TutorialBattleTests
{
    /// <summary>From a board cell's middle to its corner.</summary>
    private static readonly Vector2 Cell = new(41);

    [Fact]
    public void ANewPlayerIsLedThroughTheFirstBattleAndWinsItForNoReward() => FreshGame.Play(game =>
    {
        var battle = game.EnterTutorialBattle();
        var (player, coins) = (battle.selfFighter, UserData.Coin);

        game.FollowTutorial(upTo: Step.MergeHero);
        Assert.Equal((4, 4), (player.BuyCount, battle.rivalFighter.BuyCount));
        Assert.False(game.Sees("Surrender"));

        game.FollowTutorial(upTo: Step.IntroPowerUp);
        Assert.Equal(2, player.cardManager.cards[8].Dot);

        // These 100 SP would pay for a power-up, so finding each card still at power 1 shows that
        // the remaining lessons spend nothing on one.
        player.AddScorePoint(100);
        game.FollowTutorial();
        Assert.All(UserCardData.CurrentSetIds(), id => Assert.Equal(1, player.GetCardPower(id)));
        game.Wait(0.1);
        game.Expect("ClickHand");

        game.PlayBattle();
        Assert.True(player.Life > 0);
        game.Tap("Ok");
        game.Until(() => MainMenuWindow.Instance != null && MainMenuLoadingDialog.Instance is null);
        // The win moves the guide on to ChangeName but leaves rank, coins and the game records
        // untouched.
        Assert.Equal((Step.ChangeName, 0, coins), (UserData.CurrentGuideStep, UserData.Rank, UserData.Coin));
        Assert.Empty(UserBattleData.GetGameRecords());
    });

    [Fact]
    public void TheBoardLessonsLeaveTheLivesAndTheSpInSightAndPointAtNothingElse() => FreshGame.Play(game =>
    {
        game.EnterTutorialBattle();
        var middle = BattleMainWindow.Instance!.Node.Find("Middle")!.WorldRect;
        var sp = EffectLocator.GetLocator(EffectLocatorType.BattleSpDisplay)!.Node.WorldRect;
        var summon = EffectLocator.GetLocator(EffectLocatorType.BattleBuyCardButton)!.Node.WorldRect;
        foreach (var step in (Step[])[Step.IntroMerge, Step.MergeHero, Step.IntroPowerUp, Step.IntroPvPRules, Step.ContinueBattle])
        {
            // Each call goes on from the lesson where the last one stopped, so the steps in the
            // list have to stay in tutorial order.
            game.FollowTutorial(upTo: step);
            game.Wait(0.5);
            var bubble = GuideDialog.Instance!.Node.Find($"Guide{step}")!.Find("Bubble")!;
            Assert.False(bubble.WorldRect.Overlaps(middle) || bubble.WorldRect.Overlaps(sp), $"The bubble of {step} covers the strip or the SP.");

            // None of these lessons is about the Summon button, so no tail may point down at it.
            var tail = bubble.Find("Tail")!;
            // Takes the middle of the tail's lower edge as its tip. The tail counts as pointing at
            // Summon when the tip lies between the button's sides and not below it, and only if
            // the tail is visible.
            var tip = new Vector2(tail.WorldRect.Center.X, tail.WorldRect.Bottom);
            var pointsAtSummon = tip.Y > summon.Bottom && tip.X > summon.Left && tip.X < summon.Right;
            Assert.False(tail.ActiveInHierarchy && pointsAtSummon, $"The tail of {step} points at Summon.");
        }
    });

    [Fact]
    public void ThePowerUpLessonInvitesOnlyTheTapThatItTakes() => FreshGame.Play(game =>
    {
        var player = game.EnterTutorialBattle().selfFighter;
        game.FollowTutorial(upTo: Step.IntroPowerUp);
        game.Wait(0.5);
        var (sp, powers) = (player.ScorePoint, BattleMainWindow.Instance!.FindAllBelow<PowerItem>().FindAll(item => !item.SimpleMode));
        // Secures the premise: the player has some SP, but at least one too few for the first
        // power-up.
        Assert.InRange(sp, 1, GameConstance.CostPowerUp[1] - 1);

        // The row looks as it does in the battle: the SP pays for no power-up, so every button is grey.
        Assert.All(powers, item => Assert.False(item.Active || item.Node.Find("UpArrow")!.ActiveInHierarchy));
        // The tap moves the lesson on without buying anything, as the unchanged SP show.
        game.Tap(powers[0].Node.Position);
        game.Until(() => UserData.CurrentGuideStep > Step.IntroPowerUp);
        Assert.Equal(sp, player.ScorePoint);

        // The rules that follow hold the battle, so a tap takes nothing until they are read.
        player.AddScorePoint(GameConstance.CostPowerUp[1]);
        // The buttons turn active as soon as the SP suffice, but the arrows also wait for the
        // battle to go on. They appear once the remaining lessons have been followed.
        Assert.All(powers, item => Assert.False(item.Node.Find("UpArrow")!.ActiveInHierarchy));
        Assert.All(powers, item => Assert.True(item.Active));
        game.FollowTutorial();
        game.Wait(0.1);
        Assert.All(powers, item => Assert.True(item.Node.Find("UpArrow")!.ActiveInHierarchy));
    });

    [Fact]
    public void TheLessonsOfTheButtonsBelowLeaveThePlayersSpiritsInSight() => FreshGame.Play(game =>
    {
        var board = game.EnterTutorialBattle().selfFighter.cardManager;
        foreach (var step in (Step[])[Step.IntoBattleSp, Step.BuyMoreBattleHero, Step.IntroPowerUp])
        {
            game.FollowTutorial(upTo: step);
            game.Wait(0.5);
            var bubble = GuideDialog.Instance!.Node.Find($"Guide{step}")!.Find("Bubble")!.WorldRect;
            // Assert.All passes on an empty list, so an empty board has to be ruled out first.
            Assert.NotEmpty(board.cards);
            // Cell reaches 41 each way from the card's middle, which makes a square of 82 by 82.
            var cells = board.cards.Values.Select(card => Rect.FromCorners(card.Node.Position - Cell, card.Node.Position + Cell));
            Assert.All(cells, cell => Assert.False(bubble.Overlaps(cell), $"The bubble of {step} hides a spirit."));
        }
    });

    /// <summary>
    /// Fixed seeds make each run repeatable. After the lessons nobody taps any more, so the spirits
    /// already on the board have to win alone.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public void APlayerWhoDoesNothingBeyondTheLessonsStillWins(int seed) => FreshGame.Play(new() { Seed = seed }, game =>
    {
        var battle = game.EnterTutorialBattle();
        game.FollowTutorial();
        game.Until(() => battle.IsOver, patience: 180);
        Assert.True(battle.selfFighter.Life > 0);
    });

    [Fact]
    public void LessonsStillComeWhenOneBlowCarriesTheCountPastBothOfThem() => FreshGame.Play(game =>
    {
        var road = game.EnterTutorialBattle().selfFighter.enemySpawner;
        game.FollowTutorial(upTo: Step.BuyMoreBattleHero);
        Array.ForEach(["Summon", "Summon", "Summon"], game.Tap);

        // With the board at rest the enemies gather; after the blow no further one is needed.
        GamePlay.Instance!.selfFighter.cardManager.SetActive(false);
        game.Until(() => road.EnemyCount >= 8);
        // Each enemy is dealt its whole remaining life, so at least eight die together and the
        // count of kills jumps past the marks of both lessons.
        road.FindAllBelow<GameEnemy>().ForEach(enemy => enemy.AddHurt(enemy.Life, false));

        game.FollowTutorial(upTo: Step.MergeHero);
        game.MergeAPair();
        // The second lesson must follow from the kills already counted, so it gets half a second
        // and no new enemy.
        game.Until("GuideIntroPowerUp", patience: 0.5);
        game.FollowTutorial();
    });

    [Fact]
    public void ABattleThatEndsBeforeItsLessonsStartsTheTutorialAgain() => FreshGame.Play(game =>
    {
        var battle = game.EnterTutorialBattle();
        var road = battle.selfFighter.enemySpawner;
        game.FollowTutorial(upTo: Step.BuyMoreBattleHero);
        Array.ForEach(["Summon", "Summon", "Summon"], game.Tap);

        // The very removal that makes the merge lesson due also ends the battle.
        var removed = 0;
        // The first three removals add 0 lives; the fourth takes all 3 and ends the battle in the
        // middle of that removal.
        road.OnEnemyRemoved += (_, _) => battle.selfFighter.AddLife(++removed == 4 ? -3 : 0);
        game.Until(() => battle.IsOver);
        game.Wait(1);
        // The overlay still exists but must be hidden, so that the lesson which fell due does not
        // cover the result.
        Assert.False(GuideDialog.Instance!.Visible);
        // Progress falls back to the start, and the lost battle is not counted as a defeat.
        Assert.Equal((Step.Start, 0), (UserData.CurrentGuideStep, UserBattleData.LoseCount));

        game.Tap("Ok");
        game.EnterTutorialBattle();
        game.FollowTutorial();
    });

    [Theory]
    [InlineData(Step.IntoBattleSp)] // a timed wait
    [InlineData(Step.MergeHero)] // a wait for the overlay
    public void ARebootDuringALessonStartsTheTutorialAgain(Step step) => FreshGame.Play(game =>
    {
        game.EnterTutorialBattle();
        game.FollowTutorial(upTo: step);
        game.Await(AppMain.Instance.RebootGame());
        Assert.Equal(Step.Start, UserData.CurrentGuideStep);

        // Going through the whole tutorial again shows that no wait from the interrupted lesson
        // disturbs the new battle.
        game.EnterTutorialBattle();
        game.FollowTutorial();
    });
}
