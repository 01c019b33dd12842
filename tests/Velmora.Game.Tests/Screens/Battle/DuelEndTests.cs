namespace Velmora.Tests.Screens;

/// <summary>The last moments of a duel, as the player sees them: hearts break one by one, then the result comes.</summary>
public sealed class DuelEndTests
{
    [Theory]
    [InlineData(3, new[] { 3, 2, 1 })]
    [InlineData(2, new[] { 2, 1, 0 })]
    [InlineData(1, new[] { 1, 0 })]
    public void ABossAtTheEndBreaksItsHeartsOneAfterTheOther(int lives, int[] shown) => FreshGame.Play(game =>
    {
        var battle = RunningBattle(game);
        var player = battle.selfFighter;
        LoseDownTo(game, player, lives);

        var frames = FramesAfter(game, () => ReachEnd(player.enemySpawner, boss: true), seconds: 2, () => FullHearts(player));

        Assert.Equal(lives - 2, player.Life);
        Assert.Equal(shown, Changes(frames).Select(change => change.Value));
        var breaks = Changes(frames).Skip(1).Select(change => change.Seconds).ToList();
        Assert.All(breaks.Zip(breaks.Skip(1)), pair =>
            Assert.True(pair.Second - pair.First >= PlayerLifeDisplay.BreakInterval - 0.02, $"{pair.First} s, then {pair.Second} s"));
    });

    [Fact]
    public void TheResultOpensAtOnceButShowsOnlyAfterTheLastHeartBroke() => FreshGame.Play(game =>
    {
        var battle = RunningBattle(game);
        var player = battle.selfFighter;
        LoseDownTo(game, player, 2);
        BattleResultDialog? opened = null;

        var frames = FramesAfter(
            game,
            () =>
            {
                ReachEnd(player.enemySpawner, boss: true);
                opened = BattleResultDialog.Instance;
            },
            seconds: 2,
            () => (FullHearts(player), Shows(BattleResultDialog.Instance)));

        Assert.NotNull(opened);
        var lastBreak = frames.First(frame => frame.Value.Item1 == 0).Seconds;
        var shown = frames.First(frame => frame.Value.Item2).Seconds;
        Assert.True(lastBreak + 0.3 < shown, $"The result shows at {shown} s, the last heart breaks at {lastBreak} s.");
        Assert.InRange(shown, BattleResultDialog.EnterDelay - 0.05, BattleResultDialog.EnterDelay + 0.2);
    });

    [Fact]
    public void TheResultTakesNoTapBeforeItShows() => FreshGame.Play(game =>
    {
        var battle = RunningBattle(game);
        ReachEnd(battle.selfFighter.enemySpawner, boss: true);
        ReachEnd(battle.selfFighter.enemySpawner, boss: false);
        var ok = BattleResultDialog.Instance!.Node.Find("Ok")!.Position;
        game.Tap(ok);
        game.Wait(0.3);
        Assert.NotNull(BattleResultDialog.Instance);

        game.Wait(BattleResultDialog.EnterDelay);
        game.Tap(ok);
        game.Until(() => BattleResultDialog.Instance is null);
    });

    private static GamePlay RunningBattle(Driver game)
    {
        game.ToMenu();
        var battle = game.EnterBattle();
        game.Until(battle.Active);
        battle.selfFighter.enemySpawner.FollowsSchedule = battle.rivalFighter.enemySpawner.FollowsSchedule = false;
        return battle;
    }

    private static void LoseDownTo(Driver game, GameFighter side, int lives)
    {
        while (side.Life > lives)
        {
            ReachEnd(side.enemySpawner, boss: false);
        }

        game.Wait(1.5);
    }

    private static void ReachEnd(GameEnemySpawner road, bool boss)
    {
        var enemy = road.CreateEnemy(boss ? EnemyType.Boss : EnemyType.Normal, 1000, boss ? GamePlay.Instance!.BossId : 0)!;
        road.OnEnemyReachEnd(enemy);
    }

    private static PlayerLifeDisplay HeartsOf(GameFighter side)
    {
        var rows = BattleMainWindow.Instance!.FindAllBelow<PlayerLifeDisplay>().OrderBy(row => row.Node.Position.X);
        return side.IsSelfPlayer ? rows.First() : rows.Last();
    }

    private static int FullHearts(GameFighter side) => HeartsOf(side).FindAllBelow<PlayerLifeItem>().Count(heart => heart.isFull);

    private static bool Shows(BattleResultDialog? dialog) =>
        dialog != null && Display.Visible().Any(shown => shown.Graphic.Node.IsWithin(dialog.Node));

    /// <summary>Does something and then notes a value every frame, with the seconds since.</summary>
    private static List<(double Seconds, T Value)> FramesAfter<T>(Driver game, Action act, double seconds, Func<T> note)
    {
        var start = Time.Elapsed;
        List<(double, T)> frames = [(0, note())];
        act();
        while (Time.Elapsed - start < seconds)
        {
            game.Step();
            frames.Add((Time.Elapsed - start, note()));
        }

        return frames;
    }

    private static IEnumerable<(double Seconds, T Value)> Changes<T>(List<(double Seconds, T Value)> frames) =>
        frames.Where((frame, index) => index == 0 || !Equals(frame.Value, frames[index - 1].Value));
}
