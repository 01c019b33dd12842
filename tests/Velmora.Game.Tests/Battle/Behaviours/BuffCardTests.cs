/*
 * Checks the cards that work through lasting effects: poison, slowing, roots, pools and SP income
 * on one side, and auras that change other cards on the other. Each row plays its card in a battle
 * of its own and measures life lost, pace, SP earned or a card model's values against the card's
 * data. Where an effect must be seen apart from further shots, HitOnce takes the card off the
 * board after its first hit. ShowAura and ShowTime place and remove several sources to show
 * whether their bonuses add up.
 */
using static Velmora.Tests.Behaviours.Trial;

namespace Velmora.Tests.Behaviours;

public sealed class BuffCardTests
{
    internal static Case[] Cases =>
    [
        new(104, "poisons for good, by its stars", t =>
        {
            var enemy = HitOnce(t, t.Card(dot: 2), t.Dummy());
            // The poison bites once a second, and each bite is cut to a whole number before the
            // two are added.
            t.Takes(2, () => Lost(enemy) == t.Row.attack + 2 * (long)(2 * t.Row.effect1));
        }),
        new(104, "multiplies its level's value by its stars, but not its power-ups", t =>
        {
            var model = t.Card(dot: 4, level: 3).model!;
            t.Self.PowerUp(104);
            // Level 3 is two steps above the first, hence twice effect1Class. With effect1 10,
            // effect1Class 2 and effect1Power 5 this gives (10 + 4) * 4 + 5 = 61; the power-up is
            // added after the stars have multiplied.
            Assert.Equal((t.Row.effect1 + 2 * t.Row.effect1Class) * 4 + t.Row.effect1Power, model.GetEffect1ValueWithDot());
        }),
        new(105, "slows more with each hit, down to half", t =>
        {
            var enemy = t.Walker();
            t.Card(dot: 4);
            t.Hits(enemy, 2);
            Assert.Equal(1 - 2 * t.Row.effect1 / 100, t.Pace(enemy), 0.01);
            // These further hits alone would slow by up to 60 percent, so a pace of exactly one
            // half shows the limit.
            t.Hits(enemy, (int)(60 / t.Row.effect1));
            Assert.Equal(0.5, t.Pace(enemy));
        }),
        new(109, "roots an enemy for a while, and never again", t =>
        {
            var (enemy, card) = (t.Walker(), t.Card(dot: 7));
            t.Game.Until(() => enemy.SpeedScale == 0);
            t.Takes(t.Row.effect2, () => enemy.SpeedScale == 1);
            // The level is raised so that a second rooting, if it were possible, would not be
            // missed by bad luck.
            card.model!.level = SureLevel;
            t.Hits(enemy);
            Assert.Equal(1, t.Pace(enemy));
        }),
        new(204, "makes its target take more damage", t =>
        {
            var enemy = HitOnce(t, t.Card(dot: 2), t.Dummy());
            t.Game.Step();
            enemy.AddHurt(1000, isCrit: false);
            // Two stars add 2 * effect1 percent, which is 20 * effect1 on a blow of 1000. The
            // card's own hit comes without the increase.
            Assert.Equal(t.Row.attack + 1000 + (long)(20 * t.Row.effect1), Lost(enemy));
        }),
        new(302, "sends an enemy back to the start, once", t =>
        {
            t.Card(level: SureLevel);
            var enemy = t.Walker(400);
            t.Hits(enemy);
            Assert.Equal((t.Road.roadNodeRoot.Node.Position, 0), (enemy.Node.Position, enemy.MovedDistance));
            t.Hits(enemy);
            Assert.True(enemy.MovedDistance > 0);
        }),
        new(305, "leaves a pool where an infected enemy dies, which bites twice a second", t =>
        {
            // The carrier is left with 1 life after the card's hit, so it is infected but alive.
            // The card is then paused, which leaves the pool as the only thing that hurts the
            // bystander.
            var (bystander, carrier, card) = (t.Dummy(560), t.Dummy(life: t.Row.attack + 1), t.Card());
            t.Hits(carrier);
            card.Pause();
            carrier.AddHurt(1, isCrit: false);
            Assert.Equal([(long)t.Row.effect1], t.Hits(bystander));
            t.Takes(0.5, () => Lost(bystander) == 2 * (long)t.Row.effect1);
            t.Takes(t.Row.effect2 - 0.5, () => t.Showing<GameContinuousAOE>().Count == 0);
        }),
        new(307, "drains SP from its target", t =>
        {
            HitOnce(t, t.Card(dot: 3), t.Dummy());
            t.Takes(t.Row.effect2, () => t.Earned > 0);
            Assert.Equal((int)(3 * t.Row.effect1), t.Earned);
        }),
        new(408, "slows the whole road further with each blizzard", t =>
        {
            t.Card();
            // Blizzards come after effect2 seconds and again after twice that. The first walker
            // enters 0.1 seconds before the first one and the second 0.1 seconds before the
            // second, so at the end they have met two and one.
            t.Game.Wait(t.Row.effect2 - 0.1);
            var early = t.Walker();
            t.Game.Wait(t.Row.effect2);
            var late = t.Walker();
            t.Game.Wait(0.3);
            Assert.Equal(1 - 2 * t.Row.effect1 / 100, t.Pace(early), 0.01);
            Assert.Equal(1 - t.Row.effect1 / 100, t.Pace(late), 0.01);
        }),
        new(201, "pays SP by its stars and shows it", t =>
        {
            t.Card(dot: 3);
            t.Takes(t.Row.effect2, () => t.Earned > 0);
            Assert.Equal((int)(3 * t.Row.effect1), t.Earned);
            Assert.Equal($"SP +{t.Earned}", t.Showing<AddSPLabel>().Single().FindBelow<Label>()!.Text);
        }),
        new(202, "speeds its neighbours up", t => ShowAura(t, model => model.AtkSpeedScale - 1), Robot),
        new(205, "raises its neighbours' critical chance", t => ShowAura(t, model => model.GetCritChance() - 0.05f), Robot),
        new(406, "gives its neighbours a chance to kill", t => ShowAura(t, model => model.seckillChance), Robot),
        new(418, "slows the rival's cards that match its stars", t => ShowTime(t, sign: -1), Robot),
        new(418, "speeds the partner's up in Co-op", t => ShowTime(t, sign: 1), Robot) { Coop = true },
    ];

    [Fact]
    public void EachBuffsByItsOwnRules() => Case.Run(() => Cases);

    private static GameEnemy HitOnce(Trial t, GameCard card, GameEnemy enemy)
    {
        t.Hits(enemy);
        t.Board.RemoveCardAt(card.Pos);
        return enemy;
    }

    /// <summary>Cell 1 lies between the auras of cells 0 and 2; cell 6 touches them only at a corner.</summary>
    private static void ShowAura(Trial t, Func<CardModel, float> bonus)
    {
        // The bonus functions subtract the value a card has without an aura, so the card at the
        // corner must give 0.
        var (between, diagonal) = (t.Place(Robot, 1).model!, t.Place(Robot, 6).model!);
        void Expect(int stars)
        {
            t.Game.Wait(0.1);
            Assert.Equal(stars * t.Row.effect1 / 100, bonus(between), 0.0001);
            Assert.Equal(0, bonus(diagonal), 0.0001);
        }

        t.Card(0, dot: 2);
        t.Card(2, dot: 3);
        // Auras do not add up: with 2 and 3 stars beside it the card gets 2, and the later,
        // stronger aura takes over only when the first has gone.
        Expect(stars: 2);
        t.Board.RemoveCardAt(0);
        Expect(stars: 3);
        t.Board.RemoveCardAt(2);
        Expect(stars: 0);
    }

    /// <summary>
    /// Unlike the auras, these add up: with two cards standing the rate is 1 + sign * 2 * effect1 /
    /// 100, then one share less for each card removed. The affected card shows a single effect for
    /// one source or two, and the card with other stars shows none.
    /// </summary>
    private static void ShowTime(Trial t, int sign)
    {
        var (matching, other) = (t.Place(Robot, 0, dot: 3, t.Rival), t.Place(Robot, 1, dot: 2, t.Rival));
        t.Card(0, dot: 3);
        t.Card(1, dot: 3);
        for (var left = 2; left >= 0; left--)
        {
            t.Game.Wait(0.1);
            Assert.Equal(1 + sign * left * t.Row.effect1 / 100, matching.model!.AtkSpeedScale, 0.0001);
            Assert.Equal((Math.Sign(left), 0), (matching.spEffect.Children.Count, other.spEffect.Children.Count));
            t.Board.RemoveCardAt(left - 1);
        }
    }
}
