/*
 * Checks the cards that reach more than one enemy, such as blasts, chains, a sweeping sword,
 * orbiting balls and traps on the road. Each row of the table is a scene for one card, and
 * Case.Run gives it a battle of its own and gathers the failures, so one failing row does not hide
 * the next. A scene sets enemies at chosen points of the road, plays the card and compares the
 * life they lose with figures taken mostly from the card's data in t.Row. ShowChain and
 * ShowHindrance hold scenes that several rows share, and On puts an enemy onto a trap.
 */
using static Velmora.Tests.Behaviours.Trial;

namespace Velmora.Tests.Behaviours;

public sealed class AreaCardTests
{
    internal static Case[] Cases =>
    [
        new(101, "burns the enemies around its target, with a blast of its own size whoever used it last", t =>
        {
            // Ten blasts are shown at once, doubled in size and released, so that the card's own
            // blast is likely to be one of them. A blast that kept its old scale could reach the
            // third enemy, which must lose nothing. ToList matters: it creates all ten before the
            // first goes back.
            var grown = Enumerable.Range(0, 10).Select(_ => t.Self.ShowEffect(AttackEffect.Fire, default).Scaled(2)).ToList();
            grown.ForEach(blast => blast.Get<PooledObject>()!.Release());
            GameEnemy[] enemies = [t.Dummy(576), t.Dummy(530), t.Dummy(490)];
            t.Card();
            t.Hits(enemies[1]);
            Assert.Equal([2 * t.Row.attack, t.Row.attack, 0], enemies.Select(Lost));
        }),
        new(102, "strikes the three leaders, ever weaker", t => ShowChain(t, dot: 1, bullet: 0, [1, 0.7f, 0.3f, 0])),
        new(306, "adds a link for each star", t => ShowChain(t, dot: 2, t.Row.attack, [0.7f, 0.3f, 0, 0])),
        new(306, "has three links at most", t => ShowChain(t, dot: 5, t.Row.attack, [0.7f, 0.3f, 0.3f, 0])),
        new(405, "sweeps a sword back along the road, which goes on and away without its card", t =>
        {
            GameEnemy[] enemies = [t.Dummy(400), t.Dummy(500, type: EnemyType.Elite), t.Dummy(540), t.Dummy()];
            var card = t.Card(level: SureLevel);
            var share = card.model!.GetEffect2Value();
            t.Hits(enemies[3]);
            t.Board.RemoveCardAt(card.Pos);
            t.Takes(0.25, () => t.Showing<GameContinuousAOE>().Count == 0);
            Assert.Equal([0, (long)(share * Tough), Tough / 4], enemies[..3].Select(Lost));
        }),
        new(413, "has a ball for each star, which takes a share of each life it passes", t =>
        {
            var (enemy, _) = (t.Dummy(), t.Dummy(1100));
            t.Card(2, dot: 2);
            Assert.Equal([(long)(t.Row.effect1 * Tough / 100)], t.Hits(enemy));
            t.Hits(enemy);
            var life = enemy.Life;
            // Two balls share a turn of effect2 seconds, so one passes every effect2 / 2. The hit
            // before this only marks the start of the measured time.
            t.Takes(t.Row.effect2 / 2, () => enemy.Life < life);
        }),
        new(413, "takes its balls along to another cell, keeps them through a cleanse, and gives them back", t =>
        {
            var guard = t.Card(14, dot: 3);
            t.Card(2, dot: 3, kind: 309);
            // Dropping the 309 card makes the two cards swap cells. The guard is in cell 2 from
            // here on, which is why removing cell 2 must take its balls away.
            t.Drag(2, 14);
            t.Self.gameContinuousAOEManager.RemoveAll();
            t.Game.Wait(0.1);
            Assert.Equal(Enumerable.Repeat(guard.Node.Position, 3), t.Showing<OrbitingBall>().Select(ball => ball.Node.Position));
            Assert.Equal(3, t.Self.gameContinuousAOEManager.Areas.Count);
            t.Board.RemoveCardAt(2);
            Assert.Empty(t.Self.gameContinuousAOEManager.Areas);
        }, 309),
        new(403, "throws a pit that halves the pace", t => ShowHindrance(t, pace: 0.5)),
        new(407, "throws a shell that stops enemies", t => ShowHindrance(t, pace: 0)),
        new(203, "plants thorns that hurt on entry and then every second", t =>
        {
            var enemy = On(t.Trap(t.Card(dot: 2)), t.Dummy());
            Assert.Equal([(long)(2 * t.Row.effect1)], t.Hits(enemy));
            t.Takes(1, () => Lost(enemy) > 2 * t.Row.effect1);
            t.Takes(t.Row.effect2 - 1, () => t.Showing<GameContinuousAOE>().Count == 0);
        }),
        new(402, "throws a mine that waits for an enemy to come close, and then hits all in reach once", t =>
        {
            var mine = t.Trap(t.Card());
            // A super mine would add a share of life to the damage expected below, so chance is
            // ruled out.
            mine.isSuper = false;
            // The mine's trigger reaches less far than its blast: an enemy at 50 does not set it
            // off, one at 30 does, and then both are hurt.
            var near = On(mine, t.Dummy(), offset: 50);
            t.Game.Wait(1);
            Assert.Equal(0, Lost(near));
            var close = On(mine, t.Dummy(), offset: 30);
            t.Takes(0.5, () => t.Showing<GameContinuousAOE>().Count == 0);
            Assert.Equal((t.Row.attack, t.Row.attack), (Lost(near), Lost(close)));
        }),
        new(402, "has a mine that, cleansed away in mid-blast, does not end its next use", t =>
        {
            var mine = t.Trap(t.Card());
            On(mine, t.Dummy());
            t.Game.Until(() => mine.hasTriggerd);
            mine.OnRemove();
            // The query runs at ToList, so ten areas are taken before any is armed, and the
            // removed mine should be among them. If the end of its first blast were still pending,
            // it would drop out of Areas within the two seconds.
            var reused = Enumerable.Range(0, 10).Select(_ => t.Self.ShowEffect<GameContinuousAOE>(AttackEffect.Bomb, default));
            reused.ToList().ForEach(area => area.Arm(t.Self, life: 100));
            t.Game.Wait(2);
            Assert.Contains(mine, t.Self.gameContinuousAOEManager.Areas);
        }),
        new(402, "now and then throws a super mine, which also takes a share of life", t =>
        {
            t.Card(dot: 7);
            var mines = t.Self.gameContinuousAOEManager.Areas;
            t.Time(() => mines.Any(mine => mine.isSuper));
            var super = mines.First(mine => mine.isSuper);
            // Moved away from the mines already lying on the road, so that the dummy put on it is
            // hurt by this one alone.
            super.Node.Position = t.Board.Node.Position;
            Assert.Equal([t.Row.attack + Tough / 50], t.Hits(On(super, t.Dummy())));
        }),
    ];

    [Fact]
    public void EachCoversItsOwnArea() => Case.Run(() => Cases);

    private static GameEnemy On(GameContinuousAOE trap, GameEnemy enemy, float offset = 0)
    {
        enemy.Node.Position = trap.Node.Position + new Vector2(offset, 0);
        return enemy;
    }

    /// <summary>
    /// The enemies stand from front to back, and shares holds the part of effect1 that each loses,
    /// cut to a whole number; bullet counts for the first only. With shares 0.7, 0.3, 0, 0 the
    /// first loses 0.7 * effect1 plus the bullet, the second 0.3 * effect1, and the zeros show
    /// where the chain ends.
    /// </summary>
    private static void ShowChain(Trial t, int dot, long bullet, float[] shares)
    {
        GameEnemy[] enemies = [t.Dummy(576), t.Dummy(400), t.Dummy(200), t.Dummy(100)];
        t.Card(dot: dot);
        t.Hits(enemies[0]);
        var expected = shares.Select((share, link) => (long)(share * t.Row.effect1) + (link == 0 ? bullet : 0));
        Assert.Equal(expected, enemies.Select(Lost));
    }

    /// <summary>The card is removed while its trap is still in the air.</summary>
    private static void ShowHindrance(Trial t, double pace)
    {
        var card = t.Card();
        t.Takes(t.Row.effect2, () => t.Showing<GameContinuousAOE>().Count > 0);
        t.Board.RemoveCardAt(card.Pos);
        var trap = t.Trap(card);
        var enemy = On(trap, t.Walker());
        t.Game.Wait(0.1);
        Assert.Equal(pace, t.Pace(enemy));
        // The trap lasts effect1 seconds. The enemy must get its full speed back when the trap
        // ends, although nothing has moved it off by hand.
        t.Game.Wait(t.Row.effect1 + 0.2);
        Assert.Equal((1, false), (enemy.SpeedScale, trap.Node.Active));
    }
}
