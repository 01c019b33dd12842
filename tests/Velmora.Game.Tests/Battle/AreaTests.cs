/*
 * Checks which enemies an area of effect hits, how often, and that pooled areas and enemies carry
 * nothing over into their next use. Each test runs in a battle that BattleFixture plays. Trap sets
 * up the common case, a held enemy inside a lasting area whose damage is replaced by a recorder,
 * so hits are counted without hurting anyone.
 */
namespace Velmora.Tests.Battles;

public sealed class AreaTests
{
    private static BattleSetup Setup => new() { SelfCards = BattleSetup.Deck(101, 203) };

    [Fact]
    public void ALastingAreaActsOnEntryAndThenAtItsInterval() => BattleFixture.Play(Setup, fight =>
    {
        var (enemy, area, hits) = Trap(fight);
        // This is how long the area lasts, not the time between its hits: within 4 seconds it hits
        // three times and is gone.
        area.lifeInterval = 2.5f;
        fight.Game.Wait(4);
        Assert.Equal([enemy, enemy, enemy], hits);
        Assert.Empty(fight.Self.gameContinuousAOEManager.Areas);
    });

    [Fact]
    public void AnEnemyThatDiedInAnAreaIsNotHitOnceItIsReused() => BattleFixture.Play(Setup, fight =>
    {
        var (enemy, _, hits) = Trap(fight);
        fight.Game.Step();
        enemy.SetLife(0);
        fight.Game.Wait(0.2);
        // Confirms that one of the new spawns really is the dead enemy's object; otherwise the
        // single hit below would prove nothing about reuse.
        Assert.Contains(enemy, Enumerable.Range(0, 4).Select(_ => fight.Spawn(100)).ToList());
        fight.Game.Wait(2);
        Assert.Single(hits);
    });

    [Fact]
    public void ATrapNoticesTheEnemiesThatItLandedOn() => BattleFixture.Play(Setup, fight =>
    {
        var enemy = fight.Spawn(100, distance: 400);
        var area = fight.Self.ShowEffect(AttackEffect.Thorns, enemy.Node.Position).Get<GameContinuousAOE>()!;
        // The area already overlaps the enemy for a while before GameInit, so it cannot rely on
        // seeing the enemy enter afterwards.
        fight.Game.Wait(0.1);
        area.GameInit(fight.Self);
        area.lifeInterval = 9;
        fight.Game.Step();
        Assert.Equal([enemy], area.others);
    });

    [Fact]
    public void AnAreaIsRemovedOnceAndNeverInItsNextUse() => BattleFixture.Play(Setup, fight =>
    {
        var (_, area, _) = Trap(fight);
        var pool = area.Get<PooledObject>()!.pool!;
        // Taken while the area is in use, so one proper return raises the count by exactly one,
        // however many times removal is asked for.
        var idle = pool.PoolItemCount;
        area.DestroyMe();
        fight.Self.gameContinuousAOEManager.RemoveAll();
        fight.Game.Wait(0.1);
        area.DestroyMe();
        fight.Game.Wait(0.1);
        Assert.Equal(idle + 1, pool.PoolItemCount);

        // Its maker gives the node back before the removal is due, and the pool hands it out again.
        (_, area, _) = Trap(fight);
        area.DestroyMe();
        area.Get<PooledObject>()!.Release();
        // Traps made here stay in use, so the pool must hand out other nodes until this one comes
        // round again. The removal asked for in its former use is then still due and must not
        // reach it.
        while (Trap(fight).Area != area)
        {
        }

        fight.Game.Wait(0.1);
        Assert.Contains(area, fight.Self.gameContinuousAOEManager.Areas);
    });

    [Fact]
    public void ABurstTakesOnlyTheEnemiesOfItsOwnSide() => BattleFixture.Play(Setup, fight =>
    {
        var (own, foreign) = (fight.Spawn(100), fight.Spawn(100, side: fight.Rival));
        // Both enemies stand on the same spot, so only their side can tell them apart.
        foreign.Node.Position = own.Node.Position;
        var burst = fight.Self.ShowEffect(AttackEffect.Fire, own.Node.Position).Get<GameAOE>()!;
        burst.GameInit(fight.Self);
        fight.Game.Step();
        Assert.Equal([own], burst.others);
    });

    /// <summary>A lasting area with an enemy held inside it, and the list of its hits.</summary>
    private static (GameEnemy Enemy, GameContinuousAOE Area, List<GameEnemy> Hits) Trap(BattleFixture fight)
    {
        var enemy = fight.Spawn(100, distance: 600);
        // The speed is set to 0 again whenever the buff updates, which holds the enemy inside the
        // area.
        enemy.AddBuff(new GameBuff(enemy, GameBuff.Types.Blocked) { UpdateEffect = () => enemy.SpeedScale = 0 });
        var area = fight.Self.ShowEffect(AttackEffect.Thorns, enemy.Node.Position).Get<GameContinuousAOE>()!;
        var hits = new List<GameEnemy>();
        area.GameInit(fight.Self);
        (area.lifeInterval, area.ApplyAoeDamageToEnemy) = (9, (_, hit) => hits.Add(hit));
        return (enemy, area, hits);
    }
}
