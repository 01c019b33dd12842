/*
 * Checks the numbers that float up from hits and SP gains: when two of them would collide, how far
 * apart they must be to read, and which are shown, joined or dropped in a crowd. The first two
 * tests work on plain geometry with NumberTrack and NumberSpacing. The others hurt enemies in a
 * battle, then read the labels through Showing and Text, stepping the game where the numbers have
 * to rise.
 */
namespace Velmora.Tests.Battles;

public sealed class FloatingNumberTests
{
    /// <summary>A box 40 wide and 20 high at the origin, rising at 100 a second for half a second.</summary>
    private static readonly NumberTrack Rising = new(new Rect(0, 0, 40, 20), 100, 0.5f);

    /// <summary>
    /// A box 40 up leaves a gap of 20, since the rising one is 20 high. At 100 a second that closes
    /// in 0.2 seconds: a still number that lasts 0.5 is met, one that lasts 0.1 is gone by then. A
    /// number 40 below at speed 200 gains 100 a second and also arrives after 0.2.
    /// </summary>
    [Theory]
    [InlineData(40, 0, 100, 0.5f, false)] // side by side
    [InlineData(0, 20, 100, 0.5f, false)] // just above, at the same speed
    [InlineData(10, 10, 100, 0.5f, true)] // on it now
    [InlineData(0, 40, 0, 0.5f, true)] // still, and caught up with
    [InlineData(0, 40, 0, 0.1f, false)] // still, but gone before it is caught up with
    [InlineData(0, -40, 200, 0.5f, true)] // below, and faster
    [InlineData(0, -30, 0, 0.5f, false)] // still, and left behind
    public void TwoRisingNumbersMeetOnlyWhereTheirBoxesCrossWhileBothShow(
        float x, float y, float speed, float seconds, bool meets)
    {
        var other = new NumberTrack(new Rect(x, y, 40, 20), speed, seconds);
        // Asked from both sides, because the answer must not depend on which number comes first.
        Assert.Equal((meets, meets), (Rising.Meets(other), other.Meets(Rising)));
    }

    [Theory]
    [InlineData(true, 0.15f, 20, false)] // only their outlines between them: "7979"
    [InlineData(true, 0.3f, 20, false)]
    [InlineData(true, 0.35f, 20, true)]
    [InlineData(false, 0.3f, 20, false)] // a line above
    [InlineData(false, 0.35f, 20, true)]
    [InlineData(true, 0.35f, 26, false)] // beside an SP gain, whose digits are taller
    public void TwoNumbersReadApartWithAThirdOfTheDigitsHeightBetweenThem(bool beside, float gap, float otherSize, bool apart)
    {
        // Gaps are given as shares of the height of a digit at size 20. Against size 26 the taller
        // digits count: 0.35 of the small height is only about 0.27 of the large one, less than a
        // third.
        var digits = Fonts.DigitHeight * 20;
        var one = new Rect(0, 0, 2 * digits, digits);
        var other = beside ? one with { X = one.Right + gap * digits } : one with { Y = one.Top + gap * digits };
        Assert.Equal(
            (apart, apart),
            (NumberSpacing.AreApart(one, 20, other, otherSize), NumberSpacing.AreApart(other, otherSize, one, 20)));
    }

    [Fact]
    public void HitsOnAnEnemyAddUpUntilItsNumberHasRisenClear() => BattleFixture.Play(fight =>
    {
        var enemy = fight.Spawn(life: 1_000_000, distance: 300);
        enemy.AddHurt(10, false);
        // The second hit comes before the first number has moved, so it is added to that label
        // instead of opening another.
        enemy.AddHurt(15, true);
        var total = Assert.Single(Showing(fight));
        Assert.Equal(("25", 22f), (Text(total).Text, Text(total).FontSize));
        Assert.Equal(0.647f, Text(total).Color.G, 3);

        fight.Game.Wait(0.35);
        enemy.AddHurt(7, false);
        // After 0.35 seconds the old number has risen out of the way and keeps its sum, and the 7
        // gets a label of its own. Sorting as text makes the order of the labels irrelevant.
        Assert.Equal(["25", "7"], Showing(fight).Select(hit => Text(hit).Text).Order());
    });

    [Fact]
    public void AHitsNumberStaysOpaqueUntilItIsAboutToGo() => BattleFixture.Play(fight =>
    {
        var enemy = fight.Spawn(life: 1_000_000, distance: 300);
        enemy.AddHurt(10, false);
        var hit = Assert.Single(Showing(fight));
        List<float> alphas = [];
        while (hit.IsShowing)
        {
            fight.Game.Step();
            alphas.Add(Text(hit).Alpha);
        }

        // Art behind a number that fades as it rises shows through its digits for much of the way.
        var faded = alphas.Count(alpha => alpha < 1);
        // At most a sixth of the frames may be faded, so a number that shows for 30 frames may
        // fade in 5 of them.
        Assert.True(faded * 6 <= alphas.Count, $"It faded in {faded} of {alphas.Count} frames");
    });

    [Fact]
    public void AStrongHitPushesSmallOnesAsideAndASmallHitWithoutRoomShowsNothing() => BattleFixture.Play(fight =>
    {
        var crowd = Enumerable.Range(0, 20).Select(_ => fight.Spawn(life: 1_000_000, distance: 300)).ToList();
        crowd.ForEach(enemy => enemy.AddHurt(1234, false));
        var small = Showing(fight).Count;
        // Twenty equal hits at one spot cannot all find room: more than one number must show, and
        // at least one must be dropped.
        Assert.InRange(small, 2, crowd.Count - 1);

        var elite = fight.Spawn(life: 1_000_000, distance: 300, type: EnemyType.Elite);
        elite.AddHurt(999, false);
        var shown = Showing(fight);
        Assert.Contains(shown, hit => hit.Owner == elite);
        // The elite's 999 is less than the 1234 of the others, so its rank and not its amount wins
        // the place. The count may not grow, which means that a small number had to go.
        Assert.True(shown.Count <= small);
        Assert.All(shown, hit => Assert.DoesNotContain(shown, other => other != hit && other.Box.Overlaps(hit.Box)));
    });

    [Fact]
    public void NumbersUnderABarRiseOnlyToItsEdge() => BattleFixture.Play(fight =>
    {
        var enemy = fight.Spawn(life: 1_000_000, distance: 300);
        // The bar's lower edge lies 44 above the enemy, within reach of a rising number. The gain
        // starts 100 to the side, so that the hit's number does not compete with it for room.
        var bar = new Rect(-320, enemy.Node.Position.Y + 44, 640, 100);
        fight.Battle.Numbers.SetBars([bar]);
        enemy.AddHurt(10, false);
        fight.Battle.Numbers.ShowGain(fight.Self.parentEffect, enemy.Node.Position + new Vector2(100, 0), 15);
        var gain = Assert.Single(fight.Battle.FindAllBelow<AddSPLabel>());

        for (var frame = 0; frame < 28; frame++)
        {
            fight.Game.Step();
            var boxes = Showing(fight).Select(hit => hit.Box).Append(gain.Box).ToList();
            // Both numbers must still be there in each frame, or hiding them at the bar would pass
            // as well.
            Assert.Equal(2, boxes.Count);
            Assert.All(boxes, box => Assert.False(box.Overlaps(bar), $"{box} runs into the bar at {frame}"));
        }

        fight.Battle.Numbers.ShowGain(fight.Self.parentEffect, bar.Center, 15);
        fight.Game.Step();
        // A gain whose place is inside the bar gets no label, so the count stays at one.
        Assert.Single(fight.Battle.FindAllBelow<AddSPLabel>());
    });

    private static List<GameDamageLabel> Showing(BattleFixture fight) =>
        fight.Battle.FindAllBelow<GameDamageLabel>().FindAll(hit => hit.IsShowing);

    private static Label Text(GameDamageLabel hit) => hit.FindBelow<Label>()!;
}
