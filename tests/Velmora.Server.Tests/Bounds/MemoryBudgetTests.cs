using Microsoft.Extensions.Time.Testing;
using Velmora.Server.Api;
using Velmora.Server.Bounds;

namespace Velmora.Server.Tests.Bounds;

/// <summary>A full budget, and who gives way to a client that comes after.</summary>
public sealed class MemoryBudgetTests
{
    // A client's share is an eighth of the whole: 100 bytes.
    private const long Whole = 800;

    private readonly FakeTimeProvider clock = new();
    private readonly List<string> cutOff = [];

    public enum Newcomer
    {
        /// <summary>Holds less than the greediest: it gives way at once.</summary>
        Smaller,

        /// <summary>Holds as much: the greediest gives way only once it has held its share a while.</summary>
        AsLarge,

        /// <summary>Clients are not told apart, as in the server that a game runs for itself: nobody gives way.</summary>
        Anonymous,
    }

    /// <summary>
    /// The greedy client holds two shares, 60 bytes and then 40, and seven others 100 each. Those that give way are
    /// named in order, with the bytes that the greedy one gives back.
    /// </summary>
    [Theory]
    [InlineData(Newcomer.Smaller, false, "greedy", 60)]
    [InlineData(Newcomer.AsLarge, false, "", 0)]
    [InlineData(Newcomer.AsLarge, true, "greedy,other 0", 60)]
    [InlineData(Newcomer.Anonymous, true, "", 0)]
    public void TheOldestShareOfTheClientThatHoldsTheMostGivesWayWhenItHoldsMore(
        Newcomer newcomer, bool settled, string givesWay, int greedyGivesBack)
    {
        var budget = new MemoryBudget("test", Whole, TimeSpan.Zero, clock);
        budget.TakeNow(60, Of("greedy"));
        budget.TakeNow(40, Of("greedy"));
        clock.Advance(TimeSpan.FromMilliseconds(10));
        var others = Enumerable.Range(0, 7).Select(number => budget.TakeNow(100, Of($"other {number}"))).ToList();
        if (settled)
        {
            clock.Advance(TimeSpan.FromSeconds(2));
        }

        var (size, holder) = newcomer switch
        {
            Newcomer.Smaller => (50, Of("new")),
            Newcomer.AsLarge => (100, Of("new")),
            _ => (50, new Holder([], cutOff.Add)),
        };
        var taken = Record.Exception(() => budget.TakeNow(size, holder));

        string[] cut = givesWay.Length == 0 ? [] : givesWay.Split(',');
        Assert.Equal(cut.Length == 0, taken is RefusedException);
        Assert.Equal(cut.Select(client => $"{client}: test"), cutOff);
        // What gave way is back in the whole at once, and counted no more against its client.
        others.ForEach(share => share.Dispose());
        var free = Whole - 100 + greedyGivesBack - (cut.Length == 0 ? 0 : size);
        Assert.IsType<RefusedException>(Record.Exception(() => budget.TakeNow(free + 1, Of("last"))));
        budget.TakeNow(free, Of("last")).Dispose();
    }

    /// <summary>
    /// Players behind one address hold an eighth each, and all of them half of the whole; holding that half, the
    /// address weighs as one client at its share, and so gives way to a newcomer only as such a client would.
    /// </summary>
    [Fact]
    public void AnAddressWithPlayersBehindItHoldsHalfAndWeighsAsOneClientAtItsShare()
    {
        var budget = new MemoryBudget("test", Whole, TimeSpan.Zero, clock);
        var strangers = Enumerable.Range(0, 4).Select(number => budget.TakeNow(100, Of($"stranger {number}"))).ToList();
        clock.Advance(TimeSpan.FromMilliseconds(10));
        var players = Enumerable.Range(0, 4).Select(number => budget.TakeNow(100, Behind("school", $"player {number}"))).ToList();

        Assert.IsType<RefusedException>(Record.Exception(() => budget.TakeNow(1, Behind("school", "player 4"))));
        Assert.IsType<RefusedException>(Record.Exception(() => budget.TakeNow(1, Behind("school", "player 0"))));

        // The whole is taken: a newcomer who holds less makes the oldest of those at their share give way, a stranger.
        budget.TakeNow(50, Of("newcomer"));
        Assert.Equal(["stranger 0: test"], cutOff);
        players.Concat(strangers).ToList().ForEach(share => share.Dispose());
    }

    private Holder Behind(string address, string player) =>
        new([new(address, 2), new(player, MemoryBudget.ClientShares)], holds => cutOff.Add($"{address}/{player}: {holds}"));

    private Holder Of(string client) => new([new(client, MemoryBudget.ClientShares)], holds => cutOff.Add($"{client}: {holds}"));
}
