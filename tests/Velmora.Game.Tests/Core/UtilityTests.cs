/*
 * Tests small helpers: version comparison, angles, weighted and stacked random draws, the
 * DataCache blackboard and the passing of pointer events. Tests that draw random numbers run in a
 * bare scene because the helpers take them from the host's Random, which one test replaces with a
 * counting one.
 */
namespace Velmora.Tests.Foundation;

public sealed class UtilityTests
{
    /// <summary>
    /// Parts compare as numbers, so 10 beats 9. If the shared parts are equal, the result is the
    /// difference in length: four parts against two give 2.
    /// </summary>
    [Theory]
    [InlineData("1.0.3", "1.0.3", 0)]
    [InlineData("1.2", "1.2.0", -1)]
    [InlineData("1.10", "1.9", 1)]
    [InlineData("2.0.1.0", "2.0", 2)]
    public void VersionsCompareByNumberAndThenByLength(string a, string b, int expected) =>
        Assert.Equal(expected, Utility.CompareVersion(a, b));

    /// <summary>
    /// Angles grow counterclockwise, so right is -90 and down-left is 135.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(1, 0, -90)]
    [InlineData(0, -1, 180)]
    [InlineData(-1, -1, 135)]
    public void AnglesAreMeasuredFromStraightUp(float x, float y, float expected) =>
        Assert.Equal(expected, FuncTools.Vector2ToAngle(x, y), 3);

    [Fact]
    public void RandomDrawsKeepToTheirWeightsAndTotals() => BareScene.Run(_ =>
    {
        var draws = Enumerable.Range(0, 4000).Select(_ => Utility.WeightedRandomIndex([0, 1, 0, 3])).ToList();
        Assert.Equal([1, 3], draws.Distinct().Order());
        // Index 1 has a quarter of the weight, about 1000 of 4000 draws. The margin of 100 is more
        // than three standard deviations.
        Assert.InRange(draws.Count(index => index == 1), 900, 1100);
        // Without weights there is no index to return and the answer is -1, but weights that are
        // all zero give index 0.
        Assert.Equal((-1, 0), (Utility.WeightedRandomIndex([]), Utility.WeightedRandomIndex([0, 0])));

        var stacks = new List<int>();
        Utility.RandomStacks(3, 5, stacks);
        // With fewer items than stacks, the whole total ends up in the last stack.
        Assert.Equal([0, 0, 0, 0, 3], stacks);
        // The same list is passed again and must be refilled, not extended. The first two stacks
        // get 2 or 3 and the last takes the rest.
        Utility.RandomStacks(10, 3, stacks);
        Assert.True(stacks is [2 or 3, 2 or 3, _] && stacks.Sum() == 10);
        // Three items have six orders, and 200 shuffles are practically certain to show each one.
        Assert.Equal(6, Enumerable.Range(0, 200).Select(_ => string.Concat(FuncTools.GetRandomIndex(3, 3))).Distinct().Count());
    });

    /// <summary>
    /// The last stack uses up a draw although the rest already decides it. Changing the number of
    /// draws would shift every later value from the same Random.
    /// </summary>
    [Theory]
    [InlineData(10, 3, 3)]
    [InlineData(3, 5, 5)]
    [InlineData(1, 4, 0)]
    [InlineData(10, 1, 0)]
    public void EveryStackDrawsOnceTheLastToo(int total, int stacks, int draws) => BareScene.Run(host =>
    {
        var counter = new CountedDraws();
        host.Random = counter;
        var results = new List<int>();

        Utility.RandomStacks(total, stacks, results);

        Assert.Equal((draws, total), (counter.Count, results.Sum()));
    });

    [Fact]
    public void TheBlackboardAnswersOnlyInTheTypeThatWasStored()
    {
        DataCache.Set(DataCache.Keys.BattleMode, UserBattleData.BattleMode.Mirror);

        Assert.Equal(UserBattleData.BattleMode.Mirror, DataCache.Get<UserBattleData.BattleMode>(DataCache.Keys.BattleMode));
        // The value was stored as an enum, so asking for an int gives the fallback, yet Take
        // removes the entry all the same.
        Assert.Equal(-1, DataCache.Take(DataCache.Keys.BattleMode, -1));
        Assert.False(DataCache.Has(DataCache.Keys.BattleMode));
    }

    [Fact]
    public void APassedEventReachesWhatLiesBelowButNotItsReceiver() => BareScene.Run(_ =>
    {
        var clicked = new List<int>();
        Box Target(int depth) => new Box { RaycastTarget = true }.Fill().With(new Button(() => clicked.Add(depth)));
        Box[] boxes = [Target(0), Target(1), Target(2)];
        Scene.Root.Add(boxes);

        foreach (var breakOnFirst in (bool[])[false, true])
        {
            EngineTools.PassEvent<IPointerClickHandler>(
                new PointerEvent { Hit = boxes[2].Node }, (handler, e) => handler.OnPointerClick(e), [], breakOnFirst);
        }

        // The hit box on top is skipped. Without a break the click reaches 1 and then 0; with it,
        // only 1.
        Assert.Equal([1, 0, 1], clicked);
    });

    private sealed class CountedDraws : Random
    {
        public int Count { get; private set; }

        /// <summary>
        /// Only this overload is counted. Returning the minimum makes the stacks predictable.
        /// </summary>
        public override int Next(int minValue, int maxValue)
        {
            Count++;
            return minValue;
        }
    }
}
