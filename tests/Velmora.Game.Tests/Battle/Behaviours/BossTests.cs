/*
 * Checks when each boss casts, what its skills do to the board and the road, and what stops or
 * outlasts its death. A boss's id does not go into the decks, which hold only the further cards of
 * its row, chiefly one that leaves the boss alone so that its life changes by the skills and the
 * test's own blows. Scenes usually fill the board first, as some skills need cards to act on, then
 * call CastingBoss, which hands over a boss with its first cast under way.
 */
using static Velmora.Tests.Behaviours.Trial;

namespace Velmora.Tests.Behaviours;

public sealed class BossTests
{
    /// <summary>A card that leaves the boss alone.</summary>
    private const int Sunflower = 201;

    internal static Case[] Cases =>
    [
        new(911, "casts after two seconds, standing still, and then at its interval", t =>
        {
            var boss = t.Walker(bossId: 911);
            t.Takes(2, () => t.Road.EnemyCount > 1);
            Assert.Equal(0, t.Pace(boss));
            // The boss and its first three minions make four, so a fifth enemy means that the
            // second cast has begun.
            t.Takes(MetaManager.bossMetas[911].SkillIntervalSeconds, () => t.Road.EnemyCount > 4);
            t.Game.Wait(2);
            Assert.Equal(1, t.Pace(boss));
        }, Sunflower),
        new(911, "summons three minions with a share of its life", t => ShowMinions(t, 12_345, [1234, 1234, 617]), Sunflower),
        new(911, "summons none without life", t => ShowMinions(t, 5, [1, 1, 1]), Sunflower),
        new(911, "stops summoning when it dies", t =>
        {
            // A whole cast would add three enemies, so a count of 1 two seconds later shows that
            // the death cut it short.
            t.CastingBoss().AddHurt(Tough, isCrit: false);
            t.Game.Wait(2);
            Assert.Equal(1, t.Road.EnemyCount);
        }, Sunflower),
        new(912, "puts two more cards to sleep with each cast, until it dies", t =>
        {
            var cards = Fill(t, 1, 1, 1);
            var boss = t.CastingBoss();
            Assert.Equal(2, cards.Count(card => card.paused));
            // Only one of the three cards is still awake, so the second cast completes the set.
            t.Game.Until(() => cards.All(card => card.paused));
            boss.AddHurt(Tough, isCrit: false);
            t.Game.Wait(0.2);
            Assert.All(cards, card => Assert.Equal((false, 0), (card.paused, card.spEffect.Children.Count)));
        }, Sunflower),
        new(913, "draws every card anew, keeping cells and stars", t =>
        {
            var cards = Fill(t, 1, 7, 3, 2, 5, 1, 1, 4);
            var stars = t.Stars;
            t.CastingBoss();
            Assert.Equal(stars, t.Stars);
            Assert.DoesNotContain(cards, card => card.Active());
            // A draw may give the same kind again, so only one changed card is asked for; the
            // check above shows that all the old card objects have gone.
            Assert.Contains(t.Board.cards.Values, card => card.Id != Sunflower);
        }, Sunflower, 202, 205),
        new(914, "drops a meteor on a cell, then cleanses, then heals", t =>
        {
            Fill(t, 1);
            var boss = t.CastingBoss();
            // Cell 0 gets another card after the cast has begun. The meteor must clear whatever
            // stands in the cell it aimed at, even with five stars.
            Fill(t, 5);
            t.Takes(1.5, () => t.Board.cards.Count == 0);
            var trap = t.Trap(t.Card(dot: 7, kind: 402));
            // Off the road no enemy sets the mine off, so only the cleanse can take it away.
            trap.Node.Position = t.Board.Node.Position;
            boss.AddBuff(new GameBuff(boss, GameBuff.Types.Poison));
            t.Game.Until(() => boss.GetBuff(GameBuff.Types.Poison) is null);
            boss.AddHurt(1000, isCrit: false);
            t.Takes(2, () => boss.bossModel!.HurtScale == 1);
            // 950 of the 1000 dealt get through, as HurtScale is below 1 until the heal. The heal
            // then shows as a negative hit of a twentieth of its life.
            Assert.Equal((950, false, 0), (Lost(boss), trap.Node.Active, t.Showing<Meteor>().Count));
            Assert.Equal([-Tough / 20], t.Hits(boss));
        }, Sunflower, 402),
        new(914, "spares the card if it dies before the meteor lands", t =>
        {
            Fill(t, 1);
            t.CastingBoss().AddHurt(Tough, isCrit: false);
            t.Game.Until(() => t.Showing<Meteor>().Count == 0);
            Assert.Equal("0:1", t.Stars);
        }, Sunflower),
        new(915, "takes a star from half of the cards once, and from then on charges", t =>
        {
            Fill(t, 2, 2, 2, 1, 1);
            var boss = t.CastingBoss();
            for (var charge = 0; charge < 2; charge++)
            {
                t.Game.Until(() => boss.bossModel!.SpeedScale > 1);
                Assert.Equal((2, true), (t.Pace(boss), boss.AllAnimationComponents[1].Node.ActiveInHierarchy));
                t.Takes(1, () => boss.bossModel!.SpeedScale == 1);
            }

            // The stars began at 2 + 2 + 2 + 1 + 1 = 8. Half of five cards, rounded down, is two,
            // and each loses one star: 6. A second theft during the two charges would lower the
            // sum further.
            Assert.Equal(6, t.Board.cards.Values.Sum(card => card.Dot));
        }, Sunflower),
    ];

    [Fact]
    public void EachCastsItsOwnSkills() => Case.Run(() => Cases);

    private static List<GameCard> Fill(Trial t, params int[] stars) =>
        [.. stars.Select((dot, cell) => t.Place(Sunflower, cell, dot))];

    /// <summary>
    /// Lives are given in road order: two minions get a tenth of the boss's life and the third a
    /// twentieth, cut to whole numbers but at least 1. From 12,345 that makes 1234, 1234 and 617;
    /// from 5 it would make 0, so each gets 1.
    /// </summary>
    private static void ShowMinions(Trial t, long bossLife, long[] lives)
    {
        t.CastingBoss(bossLife);
        t.Takes(1, () => t.Road.EnemyCount == 4);
        Assert.Equal(lives, t.Road.GetFrontNEnemy(4).Where(enemy => enemy.BossId == 0).Select(enemy => enemy.Life));
    }
}
