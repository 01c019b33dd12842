/*
 * Checks the order and timing of what a duel shows around lost hearts, the boss roulette and the
 * result. Most tests start with RunningBattle, which silences both enemy schedules, bring a side
 * down with LoseDownTo and strike the blow with ReachEnd. FramesAfter then records a value in
 * every frame, and Changes reduces the record to the moments when it differs. A fighter's Life
 * drops at once while the hearts on screen follow later, so the two are checked apart.
 */
namespace Velmora.Tests.Screens;

/// <summary>The last moments of a duel, as the player sees them: hearts break one by one, then the result comes.</summary>
public sealed class DuelEndTests
{
    /// <summary>
    /// Each row holds the lives before the blow and the counts of full hearts that follow. A boss
    /// costs two lives, so 3 goes to 2 and then 1, while a player with one life has just one heart
    /// left to break.
    /// </summary>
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

        // Life is not held at zero: from one life, a boss leaves -1.
        Assert.Equal(lives - 2, player.Life);
        Assert.Equal(shown, Changes(frames).Select(change => change.Value));
        // Skip(1) drops the sample taken before the blow. Pairing each break with the next checks
        // the gaps; a single break makes no pair, and the check passes.
        var breaks = Changes(frames).Skip(1).Select(change => change.Seconds).ToList();
        Assert.All(breaks.Zip(breaks.Skip(1)), pair =>
            Assert.True(pair.Second - pair.First >= PlayerLifeDisplay.BreakInterval - 0.02, $"{pair.First} s, then {pair.Second} s"));
    });

    /// <summary>How a duel ends: who loses hearts, how many are left before the blow, and whether a boss strikes it.</summary>
    public enum Ending
    {
        BossTakesThePlayersLastTwo,
        EnemyTakesThePlayersLastOne,
        BossTakesTheRivalsLastTwo,
        PlayerSurrenders,
    }

    [Theory]
    [InlineData(Ending.BossTakesThePlayersLastTwo)]
    [InlineData(Ending.EnemyTakesThePlayersLastOne)]
    [InlineData(Ending.BossTakesTheRivalsLastTwo)]
    [InlineData(Ending.PlayerSurrenders)]
    public void TheResultOpensAtOnceButShowsASecondAfterTheLastHeartBroke(Ending ending) => FreshGame.Play(game =>
    {
        var battle = RunningBattle(game);
        var loser = ending == Ending.BossTakesTheRivalsLastTwo ? battle.rivalFighter : battle.selfFighter;
        LoseDownTo(game, loser, ending == Ending.EnemyTakesThePlayersLastOne ? 1 : 2);
        BattleResultDialog? opened = null;

        var frames = FramesAfter(
            game,
            () =>
            {
                if (ending == Ending.PlayerSurrenders)
                {
                    battle.GameSurrender();
                }
                else
                {
                    ReachEnd(loser.enemySpawner, boss: ending != Ending.EnemyTakesThePlayersLastOne);
                }

                // Read right after the blow, before any frame has run, to prove that the dialog
                // opens at once. When it becomes visible is measured separately.
                opened = BattleResultDialog.Instance;
            },
            seconds: 3,
            () => (FullHearts(loser), Shows(BattleResultDialog.Instance)));

        Assert.NotNull(opened);
        // First throws if the result has not shown within the three seconds recorded.
        var shown = frames.First(frame => frame.Value.Item2).Seconds;
        // A break in the frame that ends the battle is noted with the next frame.
        var lastBreak = Changes(frames).Select(frame => frame.Seconds).Where(seconds => seconds > 0 && seconds < shown)
            .DefaultIfEmpty(0).Max();
        // A surrender breaks no heart, so lastBreak falls back to 0 and the delay counts from the
        // surrender itself. Changes also reports the frame in which the result appears, which is
        // why only times before it were taken.
        Assert.InRange(shown - lastBreak, BattleResultDialog.EnterDelay - 0.02, BattleResultDialog.EnterDelay + 0.1);
    });

    /// <summary>A player still tapping the power-up under the result's OK, in every other frame, leaves it only once it is in.</summary>
    [Fact]
    public void TheResultTakesATapOnlyOnceItIsFullyIn() => FreshGame.Play(game =>
    {
        var battle = RunningBattle(game);
        LoseDownTo(game, battle.selfFighter, 1);
        ReachEnd(battle.selfFighter.enemySpawner, boss: false);
        var dialog = BattleResultDialog.Instance!;
        var ok = dialog.Node.Find("Ok")!.Position;
        var (start, seen, refusedWhileSeen) = (Time.Elapsed, (double?)null, 0);
        while (BattleResultDialog.Instance != null && Time.Elapsed - start < 5)
        {
            var shows = Shows(dialog);
            // Keeps the time of the first pass that finds the dialog visible; later passes leave
            // it alone.
            seen ??= shows ? Time.Elapsed : null;
            // The loop has no Step of its own and relies on Tap to move time on.
            game.Tap(ok);
            // Counts taps that fell on a visible dialog and did not close it, using the visibility
            // read before the tap.
            refusedWhileSeen += shows && BattleResultDialog.Instance != null ? 1 : 0;
        }

        Assert.Null(BattleResultDialog.Instance);
        Assert.NotNull(seen);
        Assert.True(refusedWhileSeen >= 3, $"Only {refusedWhileSeen} taps fell in the fade-in.");
        Assert.InRange(Time.Elapsed - seen.Value, BattleResultDialog.EnterSeconds, BattleResultDialog.EnterSeconds + 0.1);
    });

    [Fact]
    public void ToastsQueuedAtTheEndAreGoneByTheResult() => FreshGame.Play(game =>
    {
        var battle = RunningBattle(game);
        var player = battle.selfFighter;
        for (var cell = 0; cell < GameConstance.AllCellsCount; cell++)
        {
            player.cardManager.CreateCard(cell, player.cardIds[0], 1);
        }

        player.AddScorePoint(1000);
        // Several refused summons in a row leave toasts waiting behind the first one when the
        // battle ends.
        for (var tap = 0; tap < 4; tap++)
        {
            game.Tap("Summon");
        }

        game.Expect("\"Field is full\"");
        battle.rivalFighter.AddLife(-battle.rivalFighter.Life);
        game.Until(() => Shows(BattleResultDialog.Instance));
        Assert.Null(CommonTip.Instance);
        Assert.False(game.Sees("\"Field is full\""));
    });

    /// <summary>
    /// The rival's boss gets through as the player's falls: the roulette that follows waits until both hearts have broken,
    /// and a heart lost while it stands breaks once it has gone.
    /// </summary>
    [Fact]
    public void NoHeartBreaksUnderTheRoulette() => FreshGame.Play(game =>
    {
        var battle = RunningBattle(game);
        // Cuts the wait for the boss short, as the schedule would take far longer.
        battle.BossTimer = 0.01f;
        game.Until(() => battle.BossPhase == 2);
        int Hearts() => FullHearts(battle.selfFighter) + FullHearts(battle.rivalFighter);
        bool RouletteStands() => RandomBossDialog.Instance != null;

        var frames = FramesAfter(
            game,
            () =>
            {
                // The rival's boss gets through and costs two hearts. The player's boss is created
                // and reported as destroyed in the same frame, so it costs none, and exactly two
                // breaks are expected.
                ReachEnd(battle.rivalFighter.enemySpawner, boss: true);
                var road = battle.selfFighter.enemySpawner;
                road.OnEnemyDestroy(road.CreateBoss(battle.BossId, 1000));
            },
            seconds: 2,
            () => (Hearts(), RouletteStands()));

        // Compares the heart counts alone, because Changes would also report the roulette coming
        // and going.
        var breaks = frames.Where((frame, index) => index > 0 && frame.Value.Item1 != frames[index - 1].Value.Item1).ToList();
        Assert.Equal(2, breaks.Count);
        Assert.All(breaks, frame => Assert.False(frame.Value.Item2, $"A heart broke under the roulette at {frame.Seconds} s."));
        var came = frames.First(frame => frame.Value.Item2).Seconds;
        // The roulette must wait until the last heart has finished breaking, not merely begun.
        Assert.True(came >= breaks[^1].Seconds + PlayerLifeDisplay.BreakSeconds, $"The roulette came at {came} s.");

        var before = Hearts();
        // The life is lost while the roulette stands, so the hearts on screen must hold still
        // until it has gone and then drop by one in the next frame.
        ReachEnd(battle.selfFighter.enemySpawner, boss: false);
        while (RouletteStands())
        {
            Assert.Equal(before, Hearts());
            game.Step();
        }

        game.Step();
        Assert.Equal(before - 1, Hearts());
    });

    /// <summary>The roulette lies between the boards while the battle goes on, and keeps no tap from it.</summary>
    [Fact]
    public void TheBattleTakesTapsWhileTheRouletteTurns() => FreshGame.Play(game =>
    {
        var battle = RunningBattle(game);
        battle.BossTimer = 0.01f;
        game.Until(() => RandomBossDialog.Instance != null);
        var board = battle.selfFighter.cardManager.cards;
        // Makes the summon affordable, so that only the roulette could keep the tap from working.
        battle.selfFighter.AddScorePoint(1000);
        var before = board.Count;

        game.Tap(Scene.Root.Find("Summon")!.Position);

        Assert.NotNull(RandomBossDialog.Instance);
        Assert.Equal(before + 1, board.Count);
    });

    /// <summary>
    /// Starts a battle in which neither road spawns by itself. Hearts are then lost only through
    /// enemies that a test creates.
    /// </summary>
    internal static GamePlay RunningBattle(Driver game)
    {
        game.ToMenu();
        var battle = game.EnterBattle();
        game.Until(battle.Active);
        battle.selfFighter.enemySpawner.FollowsSchedule = battle.rivalFighter.enemySpawner.FollowsSchedule = false;
        return battle;
    }

    /// <summary>
    /// Normal enemies cost one life each, so the loop stops exactly at the number asked for and
    /// does nothing if the side is already there. The wait lets the hearts finish breaking before a
    /// test starts its record.
    /// </summary>
    internal static void LoseDownTo(Driver game, GameFighter side, int lives)
    {
        while (side.Life > lives)
        {
            ReachEnd(side.enemySpawner, boss: false);
        }

        game.Wait(1.5);
    }

    /// <summary>
    /// Creates an enemy and reports it as arrived in the same call, so the blow lands without a
    /// walk or a frame. A boss takes its id from the running battle, which must therefore exist.
    /// </summary>
    internal static void ReachEnd(GameEnemySpawner road, bool boss)
    {
        var enemy = road.CreateEnemy(boss ? EnemyType.Boss : EnemyType.Normal, 1000, boss ? GamePlay.Instance!.BossId : 0)!;
        road.OnEnemyReachEnd(enemy);
    }

    /// <summary>
    /// Tells the two rows apart by position: the leftmost belongs to the player, the rightmost to
    /// the rival.
    /// </summary>
    private static PlayerLifeDisplay HeartsOf(GameFighter side)
    {
        var rows = BattleMainWindow.Instance!.FindAllBelow<PlayerLifeDisplay>().OrderBy(row => row.Node.Position.X);
        return side.IsSelfPlayer ? rows.First() : rows.Last();
    }

    private static int FullHearts(GameFighter side) => HeartsOf(side).FindAllBelow<PlayerLifeItem>().Count(heart => heart.isFull);

    /// <summary>
    /// An open dialog is not enough, as the result exists before it is seen; something inside it
    /// must be drawn.
    /// </summary>
    private static bool Shows(BattleResultDialog? dialog) =>
        dialog != null && Display.Visible().Any(shown => shown.Graphic.Node.IsWithin(dialog.Node));

    /// <summary>Does something and then notes a value every frame, with the seconds since.</summary>
    private static List<(double Seconds, T Value)> FramesAfter<T>(Driver game, Action act, double seconds, Func<T> note)
    {
        var start = Time.Elapsed;
        // The first sample is taken before the act, so a change within the act itself still shows
        // against it.
        List<(double, T)> frames = [(0, note())];
        act();
        while (Time.Elapsed - start < seconds)
        {
            game.Step();
            frames.Add((Time.Elapsed - start, note()));
        }

        return frames;
    }

    /// <summary>
    /// Keeps the first frame and each one that differs from the frame before: 3, 3, 2, 2, 1 becomes
    /// 3, 2, 1.
    /// </summary>
    private static IEnumerable<(double Seconds, T Value)> Changes<T>(List<(double Seconds, T Value)> frames) =>
        frames.Where((frame, index) => index == 0 || !Equals(frame.Value, frames[index - 1].Value));
}
