/*
 * Checks the two roads: what is spawned and when, what a kill or a breach pays and costs, and how
 * bosses, damage and buffs work in duels and in Co-op. Tests about the schedule use a setup with
 * Spawns on and collect arrivals through Record, which has to be attached before the enemies of
 * interest appear. The others place enemies by hand at a chosen distance and let time run.
 * ClearRoadsUntil kills its way through waves for the longer Co-op runs.
 */
namespace Velmora.Tests.Battles;

public sealed class RoadTests
{
    private static BattleSetup Coop => new() { Mode = UserBattleData.BattleMode.Coop };

    [Fact]
    public void ADuelRoadFollowsItsSchedule() => BattleFixture.Play(new() { Spawns = true }, fight =>
    {
        // Nothing defends the roads, so both sides get lives enough to outlast the enemies that
        // walk through in 50 seconds.
        fight.Self.Life = fight.Rival.Life = 100;
        var spawned = Record(fight.Road);
        fight.Game.Wait(50.5);
        Assert.Equal(
            ["Normal 100", "Normal 200", "Fast 100", "Elite 1500", "Fast 200", "Elite 2500", "Fast 250", "Normal 600"], spawned);
    });

    [Fact]
    public void AKillPaysOnceAndSendsOneEnemyToTheRival() => BattleFixture.Play(new() { Spawns = true }, fight =>
    {
        fight.Game.Step();
        var sent = Record(fight.Rival.enemySpawner);
        // Each enemy is hurt again after its death and then reported destroyed once more, yet pays
        // once: 100 at the start, 10 for the normal one and 50 for the elite make 160.
        foreach (var enemy in new[] { fight.Spawn(10), fight.Spawn(10, type: EnemyType.Elite) })
        {
            enemy.AddHurt(10, false);
            enemy.AddHurt(10, false);
            fight.Road.OnEnemyDestroy(enemy);
        }

        Assert.Equal(160, fight.Self.ScorePoint);
        fight.Game.Wait(0.4);
        // The enemies sent for the two kills arrive one after the other, the first within 0.4
        // seconds.
        Assert.Single(sent);
        fight.Game.Wait(2);
        Assert.Equal(["Normal 100", "Normal 100"], sent);
    });

    [Fact]
    public void AnEnemyPoisonedToDeathAtTheGateCostsNoLife() => BattleFixture.Play(fight =>
    {
        // The enemy is a moment from the gate, so its death by poison and its way through fall
        // together. The death must win: all 3 lives remain, and the kill pays 10.
        var enemy = fight.Spawn(10, distance: 1151.9f);
        enemy.AddBuff(new GameBuff(enemy, GameBuff.Types.Poison) { UpdateEffect = () => enemy.AddHurt(10, false) });
        fight.Game.Step();
        Assert.Equal((3, 110), (fight.Self.Life, fight.Self.ScorePoint));
    });

    [Fact]
    public void EnemiesThatGetThroughCostLivesAndStillPay() => BattleFixture.Play(fight =>
    {
        // The expected values run on from row to row, as the same rival is used. A normal enemy
        // costs one life and pays 10; the boss costs two, which takes 1 to -1, and pays 100.
        foreach (var (bossId, life, points) in new[] { (0, 2, 110), (0, 1, 120), (913, -1, 220) })
        {
            var enemy = fight.Spawn(10, distance: 1150, bossId: bossId, side: fight.Rival);
            fight.Game.Until(() => enemy.Dead);
            Assert.Equal((life, points), (fight.Rival.Life, fight.Rival.ScorePoint));
        }

        // The rival has run out of lives, so the player's result is a win.
        Assert.Equal([true], fight.Results);
    });

    [Fact]
    public void BossesAbsorbTheRoadsAndTheCountdownWaitsForBoth() => BattleFixture.Play(fight =>
    {
        var battle = fight.Battle;
        fight.Spawn(100);
        fight.Spawn(500);
        fight.Road.RivalAdd();
        // An expired countdown calls the bosses at the next frames.
        battle.BossTimer = 0;
        fight.Game.Wait(1.5);
        var mine = Assert.Single(fight.Road.GetAllTargetEnemy());
        var theirs = Assert.Single(fight.Rival.enemySpawner.GetAllTargetEnemy());
        // The boss here has 350 more life than the rival's, half of 700: the two walkers' 600 and
        // 100 for the enemy from RivalAdd. The absorbed enemies pay nothing, so the points are
        // still 100.
        Assert.Equal((50350, 50000, battle.BossId, 100), (mine.Life, theirs.Life, mine.BossId, fight.Self.ScorePoint));
        // A boss that is not yet active is on the road but is not offered as a target.
        Assert.Null(fight.Road.FrontEnemy);

        fight.Game.Until(mine.Active);
        mine.AddHurt(mine.Life, false);
        fight.Game.Wait(1);
        // With one boss still alive on the other road, the phase goes on and the countdown stands
        // at 0.
        Assert.Equal((1, 0f), (battle.BossPhase, battle.BossTimer));

        theirs.AddHurt(theirs.Life, false);
        fight.Game.Until(() => battle.BossPhase == 0);
        Assert.Equal((1, 100f), (battle.BossCount, battle.BossTimer));
    });

    /// <summary>
    /// In Co-op one enemy that gets through ends the run, so every walker keeps a pace of its own there; a duel's later
    /// bosses, which carry more life, keep one of their own too.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, 1)]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void EveryEnemyWalksAtThePaceOfItsMode(bool coop, int bosses) => BattleFixture.Play(coop ? Coop : new(), fight =>
    {
        // Set before the enemies are created, since their speed is read straight after creation,
        // with no frame in between.
        fight.Battle.BossCount = bosses;
        var road = fight.Road;
        var walkers = new Dictionary<int, GameEnemy>
        {
            [(int)EnemyType.Normal] = road.CreateNormal(1000),
            [(int)EnemyType.Fast] = road.CreateSmall(1000),
            [(int)EnemyType.Elite] = road.CreateElite(1000),
        };
        foreach (var id in MetaManager.bossMetas.Keys)
        {
            walkers[id] = road.CreateBoss(id, 1000);
        }

        var rows = MetaManager.walkingSpeedMetas;
        // Co-op is asked first, so there the number of bosses makes no difference.
        Func<WalkingSpeedMeta, float> expected = coop ? row => row.SpeedInCoop
            : bosses > 0 ? row => row.SpeedAsSecond
            : row => row.Speed;
        if (coop || bosses > 0)
        {
            // The column under test must differ from the plain speed in some row, or reading the
            // wrong column would go unnoticed.
            Assert.Contains(rows.Values, row => expected(row) != row.Speed);
        }

        Assert.Equal(walkers.Keys.Select(id => expected(rows[id])), walkers.Values.Select(enemy => enemy.speed));
    });

    [Fact]
    public void CoopBringsNormalEliteAndBossWaves() => BattleFixture.Play(Coop with { Spawns = true }, fight =>
    {
        var spawned = Record(fight.Road);
        ClearRoadsUntil(fight, () => fight.Battle.Wave == 11);

        // Ten waves make 92 enemies: 90 ordinary ones, the elite at index 40 and the boss at index
        // 91.
        Assert.Equal(92, spawned.Count);
        Assert.Equal(["Normal 110", "Normal 200", "Normal 220"], [spawned[0], spawned[9], spawned[10]]);
        Assert.Equal(
            ["Elite 5750", "Normal 1150", "Fast 800", "Boss 47000"], [spawned[40], spawned[41], spawned[50], spawned[91]]);
        // One road's enemies pay 900, 50 and 100, together 1050. Both roads over the starting 100
        // make 2200, and the two players end with the same points.
        Assert.Equal(100 + 2 * (90 * 10 + 50 + 100), fight.Self.ScorePoint);
        Assert.Equal(fight.Self.ScorePoint, fight.Rival.ScorePoint);
    });

    [Fact]
    public void KillingASummonsBetweenWavesSkipsNoWave() => BattleFixture.Play(Coop with { Spawns = true }, fight =>
    {
        ClearRoadsUntil(fight, () => fight.Battle.Wave == 2);
        var before = fight.Self.ScorePoint;
        // The summoned enemy dies while the battle is at wave 2, and four seconds later the wave
        // must be no further on.
        fight.Road.CreateSummonEnemy(3).AddHurt(1000, false);
        fight.Game.Wait(4);
        Assert.Equal((2, 120), (fight.Battle.Wave, fight.Self.ScorePoint - before));
    });

    [Fact]
    public void CoopSharesTheLastStretchAndEndsAtTheFirstBreach() => BattleFixture.Play(Coop, fight =>
    {
        var own = fight.Spawn(900, distance: 50);
        fight.Spawn(5000, distance: 100, side: fight.Rival);
        var shared = fight.Spawn(100, distance: 900, side: fight.Rival);
        fight.Game.Step();
        // The enemy at 900 is on the rival's road but far enough along to count for both. The one
        // with 5000 life is still at 100, so it is missing here and does not become the strongest
        // either.
        Assert.Equal([shared, own], fight.Road.GetFrontNEnemy(3));
        Assert.Equal((shared, own), (fight.Road.FrontEnemy, fight.Road.StrongestEnemy));

        shared.AddBuff(new GameBuff(shared, GameBuff.Types.IceSlow));
        // With the shared enemy already slowed, the random choice has a single candidate and the
        // result is certain.
        Assert.Same(own, fight.Road.GetDebuffRandomEnemy(GameBuff.Types.IceSlow));

        fight.Game.Wait(2);
        // The enemy that started at 900 has walked through, and that one breach loses the run.
        Assert.Equal([false], fight.Results);
    });

    [Fact]
    public void DamageRoundsHalvesToEvenAndHealingHasNoCap() => BattleFixture.Play(fight =>
    {
        // The exact products are 12.5, 13.5, 1.5 and 0.5, and they go to the even neighbours 12,
        // 14, 2 and 0. The heal of 50 then lifts the life above the 100 it started with.
        foreach (var (hurt, scale, applied) in new[] { (10, 1.25f, 12), (10, 1.35f, 14), (3, 0.5f, 2), (1, 0.5f, 0) })
        {
            var enemy = fight.Spawn(100);
            enemy.HurtScale = scale;
            enemy.AddHurt(hurt, false);
            enemy.AddHeal(50);
            Assert.Equal(150 - applied, enemy.Life);
        }
    });

    [Fact]
    public void ABuffTicksStacksExpiresAndGivesItsIconBack() => BattleFixture.Play(fight =>
    {
        var enemy = fight.Spawn(100);
        var events = new List<string>();
        enemy.AddBuff(new GameBuff(enemy, GameBuff.Types.Poison)
        {
            DieTime = 2,
            spriteResName = "res/battle/buff/poison",
            AddOne = _ => events.Add("stack"),
            SecondEffect = () => events.Add("tick"),
            OnRelease = () => events.Add("expire"),
        });
        // A second buff of the same type is not added beside the first: it calls the first one's
        // AddOne and its own effect does not run. One icon is shown for the two.
        enemy.AddBuff(new GameBuff(enemy, GameBuff.Types.Poison) { SecondEffect = () => events.Add("second buff") });
        Assert.Single(enemy.spEffect.Children);

        // Two updates of one second use up the DieTime of 2, with a tick in both. The third finds
        // no buff left, so "expire" comes once.
        for (var second = 0; second < 3; second++)
        {
            enemy.UpdateBuff(1);
        }

        Assert.Equal(["stack", "tick", "tick", "expire"], events);
        Assert.Null(enemy.GetBuff(GameBuff.Types.Poison));
        Assert.Empty(enemy.spEffect.Children);
    });

    private static List<string> Record(GameEnemySpawner road)
    {
        var spawned = new List<string>();
        // The life is written down on arrival, so later damage does not change the record.
        road.OnEnemyAdded += (_, enemy) => spawned.Add($"{enemy.EnemyType} {enemy.Life}");
        return spawned;
    }

    private static void ClearRoadsUntil(BattleFixture fight, Func<bool> done) => fight.Game.Until(
        () =>
        {
            // Both front enemies are killed at each check, before the condition is asked. A road
            // with no target yet, such as one whose boss is not active, is passed over until the
            // next check.
            fight.Road.FrontEnemy?.SetLife(0);
            fight.Rival.enemySpawner.FrontEnemy?.SetLife(0);
            return done();
        },
        patience: 200);
}
