/*
 * Checks the cards that fight with bullets or lasers: their damage, their interval between shots,
 * and the phases, combos and groups that change them. Rows either watch the hits an enemy takes or
 * ask the card's model directly for its damage, interval or chances. Several remove, pause or
 * merge the card in the middle of an action, to show that bullets in flight and pooled objects are
 * not disturbed. A second test joins the tables of all five classes and compares their ids with
 * the game's data.
 */
using Velmora.Game.CardModels;
using static Velmora.Tests.Behaviours.Trial;

namespace Velmora.Tests.Behaviours;

public sealed class ShootingCardTests
{
    internal static Case[] Cases =>
    [
        new(107, "shoots its attack at its interval, which stars divide", t =>
        {
            var enemy = t.Dummy();
            t.Card(dot: 2);
            Assert.Equal([t.Row.attack], t.Hits(enemy));
            t.Takes(t.Row.CalculateAttackSpeed(1, 1) / 2, () => Lost(enemy) == 2 * t.Row.attack);
        }),
        new(107, "rounds a critical hit to even, and keeps its interval within bounds", t =>
        {
            var (model, enemy) = (t.Card(dot: 7).model!, t.Dummy());
            // A chance above 1 makes the hit critical. Halves go to the even neighbour: 3 * 1.5 =
            // 4.5 becomes 4, and 5 * 1.5 = 7.5 becomes 8.
            Assert.Equal(new HurtObj(4, true), model.CalculateHurt(enemy, 3, 1.05f, 1.5f));
            Assert.Equal(new HurtObj(8, true), model.CalculateHurt(enemy, 5, 1.05f, 1.5f));
            model.AtkSpeedScaleAddOn = 50;
            Assert.Equal(0.1f, model.GetAttackSpeedValue());
            // These add-ons would bring the speed scale to zero or below. It stops at a tenth
            // instead, so the interval is ten times as long, with the seven stars still dividing
            // it.
            Assert.All([-1f, -3f], slowdown =>
            {
                model.AtkSpeedScaleAddOn = slowdown;
                Assert.Equal(t.Row.CalculateAttackSpeed(1, 1) / 7 * 10, model.GetAttackSpeedValue(), 0.001);
            });
        }),
        new(107, "never kills outright without a chance, even on the lowest roll", t =>
        {
            var (model, enemy, random) = (t.Card().model!, t.Dummy(), t.Game.Host.Random);
            // A roll of 0 against a chance of 0 must not count as a success. The battle's own
            // random source is put back before the check.
            t.Game.Host.Random = new LowestRolls();
            model.BeforeAttackHit(enemy);
            t.Game.Host.Random = random;
            Assert.False(enemy.Dead);
        }),
        new(106, "deals double to a boss but not to an elite", t =>
        {
            t.Card();
            Assert.Equal([t.Row.attack], t.Hits(t.Dummy(type: EnemyType.Elite)));
            Assert.Equal([2 * t.Row.attack], t.Hits(t.Dummy(life: 2 * Tough, bossId: 915)));
        }),
        new(108, "adds from 1 to 99", t =>
        {
            t.Card(dot: 7);
            // The limits are hard at 1 and 99 but loose inside, as the rolls are random. With even
            // rolls, all sixty lie above 20 only about once in a million runs.
            var bonuses = t.Hits(t.Dummy(), 60).ConvertAll(hit => hit - t.Row.attack);
            Assert.InRange(bonuses.Min(), 1, 20);
            Assert.InRange(bonuses.Max(), 80, 99);
        }),
        new(206, "adds a share of its SP, also to a bullet that outlives the card", t =>
        {
            t.Self.AddScorePoint(900);
            // The bonus equals effect1 percent of 1000 SP, which includes the 900 added here.
            Assert.Equal([t.Row.attack + (long)(t.Row.effect1 * 10)], LastShot(t, t.Dummy()));
        }),
        new(311, "adds damage by distance, also to a bullet that outlives the card", t =>
        {
            var enemy = t.Dummy();
            enemy.Node.Position = t.Board.Node.Position + new Vector2(0, 450);
            Assert.Equal([t.Row.attack + (long)(2 * t.Row.effect1)], LastShot(t, enemy));
        }),
        new(208, "deals its effect with every fifth arrow", t =>
        {
            var (plain, mighty) = (t.Row.attack, (long)t.Row.effect1);
            t.Card();
            // The fifth arrow deals effect1 in place of the attack, not on top of it, and the
            // count then starts again.
            Assert.Equal([plain, plain, plain, plain, mighty, plain], t.Hits(t.Dummy(), 6));
        }),
        new(103, "is faster by its effect, and faster again after a power-up", t =>
        {
            var model = t.Card().model!;
            Assert.Equal(1 + t.Row.effect1 / 100, model.AtkSpeedScale, 0.001);
            Assert.True(t.Self.PowerUp(103));
            // A power-up shortens the interval twice: through the second argument of
            // CalculateAttackSpeed and through effect1Power, which is added to the percentage.
            var interval = t.Row.CalculateAttackSpeed(1, 2) / (1 + (t.Row.effect1 + t.Row.effect1Power) / 100);
            Assert.Equal(interval, model.GetAttackSpeedValue(), 0.001);
        }),
        new(301, "kills ordinary enemies outright, for one payment, but no elite", t =>
        {
            t.Card(level: SureLevel);
            var (elite, normal) = (t.Dummy(type: EnemyType.Elite), t.Dummy(500));
            t.Game.Until(() => normal.Dead && Lost(elite) > 0);
            Assert.Equal((false, normal.ScorePoints), (elite.Dead, t.Earned));
        }),
        new(301, "has its own chance again when a neighbouring Bone has gone", t =>
        {
            t.Card(6, kind: 406);
            var reaper = t.Card().model!;
            t.Game.Wait(0.1);
            // The neighbour's chance takes the place of the card's own rather than adding to it,
            // and the card's own must return when the neighbour leaves.
            Assert.Equal(MetaManager.cardBaseMetas[406].effect1 / 100, reaper.seckillChance);
            t.Board.RemoveCardAt(6);
            t.Game.Wait(0.1);
            Assert.Equal(t.Row.effect1 / 100, reaper.seckillChance);
        }, 406),
        new(308, "alternates between calm and fever", t =>
        {
            var card = t.Card();
            t.Takes(t.Row.effect2, () => card.model!.GetAttackSpeedValue() == 0.1f);
            Assert.Equal("L_DaiJi", card.sp.AnimationComponent.ClipName);
            t.Takes(t.Row.effect1, () => card.model!.GetAttackSpeedValue() > 0.1f);
        }),
        new(416, "goes from calm through frenzy to a second of critical hits", t =>
        {
            var card = t.Card();
            var calmFigure = card.sp.AnimationComponent;
            t.Takes(t.Row.effect1, () => card.model!.GetAttackSpeedValue() == 0.1f);
            // The figure is swapped for another object in frenzy, so the calm one is kept to
            // recognise its return at the end.
            Assert.NotSame(calmFigure, card.sp.AnimationComponent);
            t.Takes(t.Row.effect2, () => card.model!.GetCritChance() > 1);
            t.Takes(1, () => card.sp.AnimationComponent == calmFigure);
        }),
        new(411, "builds a combo up to five times its attack, and starts over on another enemy", t =>
        {
            t.Card();
            // A card of this kind that stands alone shoots faster and explodes, so a paused second
            // one keeps the plain combo in view.
            t.Card(0).Pause();
            // The factor grows by one after every two hits and stops at five, which the eleventh
            // hit confirms.
            Assert.Equal([1, 1, 2, 2, 3, 3, 4, 4, 5, 5, 5], t.Hits(t.Dummy(), 11).Select(hit => hit / t.Row.attack));
            Assert.Equal([t.Row.attack], t.Hits(t.Dummy(600)));
        }),
        new(411, "passes no combo on to an enemy that comes back from the pool", t =>
        {
            var (enemy, model) = (t.Dummy(), t.Card().model!);
            t.Card(0).Pause();
            t.Hits(enemy, 3);
            t.Road.BossAppear(915);
            t.Game.Until(() => !enemy.Node.Active);
            // The fourth hit in a row would deal double. The enemy object has left the road since,
            // so it must count as a new one and take the plain attack.
            Assert.Equal(t.Row.attack, model.GetAttackHurt(enemy).hurt);
        }),
        new(411, "alone is twice as fast and explodes, also with a bullet that outlives it", t =>
        {
            var (card, behind, _) = (t.Card(), t.Dummy(560), t.Dummy());
            Assert.Equal(t.Row.CalculateAttackSpeed(1, 1) / 2, card.model!.GetAttackSpeedValue());
            t.Game.Until(() => t.Showing<GameBullet>().Count > 0);
            Assert.True(card.Node.Find("jihuo")!.Active);
            // The new card takes the cell of the one that fired, and being paused it adds no shot.
            // The damage to the enemy behind can only come from the blast of the bullet already in
            // flight.
            t.Card().Pause();
            Assert.Equal([t.Row.attack], t.Hits(behind));
        }),
        new(414, "fires a bullet more for each star", t =>
        {
            t.Card(dot: 3);
            // Three stars give three bullets on top of the first, and as they land together they
            // are read as one hit.
            Assert.Equal([4 * t.Row.attack], t.Hits(t.Dummy()));
        }),
        new(414, "at seven stars slays with one shot, and a second later takes a fifth of an elite", t =>
        {
            t.Card(dot: 7);
            var (elite, normal) = (t.Dummy(570, type: EnemyType.Elite), t.Dummy());
            Assert.InRange(t.Time(() => normal.Dead), 4, 4.3);
            t.Takes(1, () => Lost(elite) == Tough / 5);
        }),
        new(310, "gains with the size of its group, which follows removals and exchanges", t =>
        {
            GameCard[] gears = [t.Card(0), t.Card(1), t.Card(6), t.Card(4)];
            string Groups()
            {
                t.Game.Step();
                return string.Concat(gears.Where(gear => gear.Active()).Select(gear => gear.FindBelow<Label>()!.Text));
            }

            // The board has five cells to a row, so cells 0, 1 and 6 touch by their sides and cell
            // 4 stands alone.
            Assert.Equal("3331", Groups());
            // Each other member of the group adds effect1 percent, so a group of three gets 2 *
            // effect1 / 100, or effect1 / 50.
            Assert.Equal((long)(t.Row.attack * (1 + t.Row.effect1 / 50)), gears[0].model!.GetAttackHurt(t.Dummy()).hurt);
            t.Card(2, kind: 309);
            t.Drag(2, 4);
            // The swap brings the lone card to cell 2, next to cell 1. Removing cell 1 then leaves
            // 0, 2 and 6, none of which touch by a side.
            Assert.Equal("4444", Groups());
            t.Board.RemoveCardAt(1);
            Assert.Equal("111", Groups());
        }, 309),
        new(409, "turns into a card with a star more, but stays at seven", t =>
        {
            var (young, old) = (t.Card(0, dot: 2), t.Card(1, dot: 7));
            t.Takes(t.Row.effect2, () => !young.Active() && !old.Active());
            Assert.Equal("0:3 1:7", t.Stars);
        }),
        new(409, "does not replace what a merge made of it in the frame of its change", t =>
        {
            var (from, to) = (t.Card(0), t.Card(1));
            // Brings the change due by hand, so that the merge falls in the same frame. A change
            // carried out later would replace the merged card, which must stay in cell 1 with 2
            // stars.
            from.model!.Update(t.Row.effect2);
            t.Board.MergeCard(from, to);
            t.Game.Wait(0.1);
            Assert.Equal("1:2", t.Stars);
        }),
        new(303, "runs a laser back along the road after its tenth shot, and holds its fire meanwhile", t =>
        {
            var (tooFar, roundTheCorner, front) = (t.Dummy(100), t.Dummy(250), t.Dummy(400));
            var xRay = (XRayElfModel)t.Card(dot: 2).model!;
            t.Game.Until(() => t.Showing<Laser>().Count == 1);
            t.Game.Until(() => t.Showing<Laser>().Count == 0);
            var burn = (long)(2 * t.Row.effect1);
            // Only the front enemy takes the ten bullets. The laser burns it and the one at 250
            // once each but ends before 100, and the count of 0 shows that no shot was fired while
            // it ran.
            Assert.Equal((0, burn, 10 * t.Row.attack + burn), (Lost(tooFar), Lost(roundTheCorner), Lost(front)));
            Assert.Equal(0, xRay.ShootCount);
        }),
        new(303, "that falls asleep gives its laser back once, and shoots again on waking", t =>
        {
            var (enemy, card) = (t.Dummy(), t.Card(dot: 7));
            t.Game.Until(() => t.Showing<Laser>().Count == 1);
            card.Pause();
            t.Game.Until(() => t.Showing<Laser>().Count == 0);
            // Ten lasers are taken at once, so the one just given back should be among them. If
            // waking gave it back a second time, it would go dark in its new use.
            var reused = Enumerable.Range(0, 10).Select(_ => t.Self.ShowEffect(AttackEffect.Laser, default)).ToList();
            card.Resume();
            Assert.Equal([t.Row.attack], t.Hits(enemy));
            Assert.All(reused, laser => Assert.True(laser.Active));
        }),
    ];

    [Fact]
    public void EachShootsByItsOwnRules() => Case.Run(() => Cases);

    /// <summary>
    /// Guards the tables as a whole: a card or boss in the data without a row fails, and so does a
    /// row whose id the data lacks. Distinct is needed because many ids have several rows, and both
    /// sides are sorted so that order does not matter.
    /// </summary>
    [Fact]
    public void EveryCardAndBossHasACase() => BattleFixture.Play(_ => Assert.Equal(
        MetaManager.cardBaseMetas.Keys.Concat(MetaManager.bossMetas.Keys).Order(),
        new[] { Cases, BuffCardTests.Cases, AreaCardTests.Cases, MergeCardTests.Cases, BossTests.Cases }
            .SelectMany(table => table).Select(row => row.Id).Distinct().Order()));

    /// <summary>The hit of a bullet whose card is removed as soon as it has fired.</summary>
    private static List<long> LastShot(Trial t, GameEnemy enemy)
    {
        var card = t.Card();
        // The bullet must be in flight before the card goes, or no hit would ever come.
        t.Game.Until(() => t.Showing<GameBullet>().Count > 0);
        t.Board.RemoveCardAt(card.Pos);
        return t.Hits(enemy);
    }

    /// <summary>
    /// Only Next with an upper limit is replaced, so a roll made through it gives 0, the lowest
    /// value it can return.
    /// </summary>
    private sealed class LowestRolls : Random
    {
        public override int Next(int maxValue) => 0;
    }
}
