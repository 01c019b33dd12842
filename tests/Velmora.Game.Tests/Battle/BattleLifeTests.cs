/*
 * Checks how battles start, end and clean up after themselves. Some tests get a ready battle from
 * BattleFixture.Play; others take a fresh game from FreshGame.Play and build battles in it,
 * because they compare the state before and after or run several in a row. Delayed work is the
 * common thread: tests end or close a battle while something is pending, then wait to see that it
 * has no effect.
 */
namespace Velmora.Tests.Battles;

public sealed class BattleLifeTests
{
    [Fact]
    public void ASurrenderInTheStartWaitIsFinal() => BattleFixture.Play(new() { Starts = false, Spawns = true }, fight =>
    {
        fight.Battle.GameStart();
        fight.Game.Wait(0.2);
        fight.Battle.GameSurrender();
        fight.Game.Wait(2);
        // Unpausing and ending again must neither revive the battle nor report a second result.
        fight.Battle.SetFightersPause(false);
        fight.Battle.GameEnd();

        Assert.Equal([false], fight.Results);
        Assert.False(fight.Battle.Active() || fight.Road.Active() || fight.Self.BuyCard());
    });

    [Fact]
    public void NothingOfABattleRunsInTheNext() => BattleFixture.Play(new() { Mode = UserBattleData.BattleMode.Coop }, fight =>
    {
        var wavesAnnounced = 0;
        EventManager.Instance.Register(BattleWaveChangedEvent.EventId, _ => wavesAnnounced++);
        // Both calls set off work that would show only later. The battle is closed before any time
        // passes, and the 3 seconds in the next one give leftovers the chance to appear.
        fight.Battle.WaveEnd();
        fight.Road.BossAppear(911);
        fight.Close();

        var next = new BattleFixture(fight.Game, new() { Mode = UserBattleData.BattleMode.Coop });
        next.Game.Wait(3);
        Assert.Equal((0, 0, 0), (wavesAnnounced, next.Road.EnemyCount, fight.Road.EnemyCount));
    });

    [Fact]
    public void ABattleLeavesNoNodeAssetOrListenerBehind() => FreshGame.Play(BattleFixture.Options, game =>
    {
        game.UntilLoaded();
        (int, int) Held() => (Scene.Root.FindAllBelow<Component>(includeInactive: true).Count, Assets.HeldCount);
        var before = Held();
        var areas = Fight(game);
        game.Wait(2);
        GC.Collect();

        Assert.Equal(before, Held());
        Assert.Null(GamePlay.Instance);
        Assert.False(areas.IsAlive);

        // A separate function keeps the fixture out of the caller's locals, which could otherwise
        // hold the battle in memory through the collection. Only a weak reference comes back, and
        // it dies only if nothing still refers to the manager.
        static WeakReference Fight(Driver game)
        {
            var fight = new BattleFixture(game, new() { Spawns = true, ComputerPlays = true });
            game.Wait(30);
            fight.Close();
            return new WeakReference(fight.Rival.gameAoeManager);
        }
    });

    [Fact]
    public void AFailedLoadIsCountedAndTheNextOneSucceeds() => FreshGame.Play(BattleFixture.Options, game =>
    {
        game.UntilLoaded();
        var (progress, completions) = (0f, new List<bool>());
        BattleAssetsManager.LoadResourcesProgressEvent += share => progress = share;
        BattleAssetsManager.LoadResourcesCompleteEvent += completions.Add;
        // Makes exactly one resource fail. Progress then stops one share short of 1, and
        // completion is still announced, with false.
        Assets.Register<Template>(BattleAsset.EnemyTemplate, () => throw new IOException("Unreadable."));
        game.Await(BattleAssetsManager.LoadAllBattleAssets(UserBattleData.BattleMode.PvP, DataConstant.DefaultBattlefieldId));
        Assert.Equal((BattleAssetsManager.LoadResCount - 1f) / BattleAssetsManager.LoadResCount, progress);

        // Puts the working templates back, so the fixture's own load can succeed.
        BattleTemplates.Register();
        Assert.True(new BattleFixture(game, new()).Battle.Active());
        Assert.Equal([false, true], completions);
        Assert.Equal(1, progress);
    });

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void SeededBattlesFinishAndRepeatThemselves(int mode) => FreshGame.Play(BattleFixture.Options, game =>
    {
        var series = new BattleSeries((UserBattleData.BattleMode)mode, Deck: null, Trophies: 2000);
        // The list is built at once, so each battle is played a single time and in order. The
        // first and third share a seed and must match in full; the second must differ, which shows
        // that the seed has an effect.
        var outcomes = new[] { mode, mode + 10, mode }.Select(seed => series.Play(game, seed)).ToList();
        Assert.All(outcomes, outcome => Assert.Equal((true, 0), (outcome.Finished, outcome.Exceptions)));
        Assert.Equal(outcomes[0], outcomes[2]);
        Assert.NotEqual(outcomes[0], outcomes[1]);
    });
}
