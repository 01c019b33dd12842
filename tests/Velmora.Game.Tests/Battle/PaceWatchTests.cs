/*
 * Checks the figures that a PaceWatch draws from a battle: boss phases, idle time, the stretch
 * with only a boss, and the time over which hearts are lost. A watch is made first and then
 * advanced through the local Step, which moves game and watch together; Finish gives the result to
 * compare.
 */
namespace Velmora.Tests.Battles;

public sealed class PaceWatchTests
{
    [Fact]
    public void ABossThatDiesIsKilledAndOneThatGetsThroughIsNot() => BattleFixture.Play(fight =>
    {
        var watch = new PaceWatch(fight.Self);
        var slain = fight.Spawn(life: 1000, bossId: 911);
        // One short of the road's end, so this boss gets through within the second and dies
        // without being killed.
        var through = fight.Spawn(life: long.MaxValue / 2, bossId: 913, distance: RoadLength(fight) - 1);
        Step(fight, watch, 1);
        slain.AddHurt(1000, isCrit: false);
        Step(fight, watch, 1);

        Assert.True(through.Dead);
        var phases = watch.Finish().Phases.Select(phase => (phase.Number, phase.Id, phase.Killed));
        Assert.Equal([(0, 911, true), (1, 913, false)], phases);
    });

    [Fact]
    public void IdleTimeIsTheLongestStretchWithNothingToBuyOrMerge() => BattleFixture.Play(fight =>
    {
        var watch = new PaceWatch(fight.Self);
        fight.Place(cell: 0, id: 101);
        fight.Place(cell: 1, id: 101, dot: 2);
        // The two cards differ in stars and cannot merge, and 9 points are one short of the first
        // price of 10. The extra point ends the idle stretch after 3 seconds; the next lasts 2,
        // and the result is the longer, not the sum.
        fight.Self.AddScorePoint(9 - fight.Self.ScorePoint);
        Step(fight, watch, 3);
        fight.Self.AddScorePoint(1);
        Step(fight, watch, 1);
        fight.Self.AddScorePoint(-1);
        Step(fight, watch, 2);

        Assert.Equal(3, watch.Finish().IdleSeconds, tolerance: 0.05);
    });

    [Fact]
    public void TheBossOnlyStretchEndsWithTheFirstOrdinaryEnemy() => BattleFixture.Play(fight =>
    {
        var watch = new PaceWatch(fight.Self);
        fight.Spawn(life: long.MaxValue / 2, bossId: 912);
        Step(fight, watch, 2);
        var ordinary = fight.Spawn(life: 1000);
        Step(fight, watch, 3);
        ordinary.AddHurt(1000, isCrit: false);
        // The boss is alone again for this second, which must not be added to the first 2.
        Step(fight, watch, 1);

        var pace = watch.Finish();
        Assert.Equal(2, pace.BossOnlySeconds, tolerance: 0.05);
        Assert.Null(pace.HeartsSeconds);
    });

    [Fact]
    public void HeartsRunFromTheFirstLostToTheLast() => BattleFixture.Play(fight =>
    {
        var watch = new PaceWatch(fight.Self);
        Step(fight, watch, 1);
        fight.Self.AddLife(-1);
        Step(fight, watch, 4);
        fight.Self.AddLife(-2);
        Step(fight, watch, 1);

        // The hearts go at seconds 1 and 5, so the time before and after does not count.
        Assert.Equal(4, watch.Finish().HeartsSeconds!.Value, tolerance: 0.05);
    });

    private static float RoadLength(BattleFixture fight) => GameEnemySpawner.GetRoadLengthArr(fight.Road.GetAllRoadPoints()).Sum();

    private static void Step(BattleFixture fight, PaceWatch watch, double seconds)
    {
        // A part of a frame counts as a whole one, which the tolerance of 0.05 allows for.
        for (var frames = 0; frames < seconds / VirtualHost.FrameSeconds; frames++)
        {
            fight.Game.Step();
            watch.Step(VirtualHost.FrameSeconds);
        }
    }
}
