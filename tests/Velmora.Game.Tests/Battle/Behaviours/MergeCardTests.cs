/*
 * Checks what happens when a card is dropped on another: payments, new cards or enemies, blows at
 * the rival, and the special drops that give a star, copy or swap. Most rows call MergePair, which
 * merges two cards of the row's kind into cell 1, and then look at the board, the road or the SP.
 * Rows marked Coop play the same merge with a partner, where some effects turn from harm to help.
 */
using static Velmora.Tests.Behaviours.Trial;

namespace Velmora.Tests.Behaviours;

public sealed class MergeCardTests
{
    internal static Case[] Cases =>
    [
        new(207, "pays twice", t =>
        {
            t.MergePair();
            Assert.Equal(2 * (int)t.Row.effect1, t.Earned);
        }),
        new(419, "makes every later Dragon stronger", t =>
        {
            t.MergePair();
            // The merged card must go, so that the hit measured comes from a new Dragon that took
            // no part in the merge.
            t.Board.RemoveCardAt(1);
            var dragon = t.Card();
            Assert.Equal([t.Row.attack + (long)t.Row.effect1], t.Hits(t.Dummy()));
            Assert.Equal("2", dragon.FindBelow<Label>()!.Text);
        }),
        new(410, "conjures one more card", t =>
        {
            t.MergePair(dot: 2);
            // The merge makes a card of 3 stars and the conjured one has 1. They are sorted
            // because the cell of the new card is not part of the claim.
            Assert.Equal([1, 3], t.Board.cards.Values.Select(card => card.Dot).Order());
        }),
        new(415, "raises one enemy on the rival's road", t =>
        {
            t.MergePair();
            Assert.Equal((0, 1), (t.Road.EnemyCount, t.Rival.enemySpawner.EnemyCount));
        }),
        new(415, "raises a rich one on each road in Co-op", t =>
        {
            t.MergePair(dot: 3);
            Assert.All([t.Self, t.Rival], side => Assert.Equal(120, side.enemySpawner.GetAllTargetEnemy().Single().ScorePoints));
        }) { Coop = true },
        new(412, "takes a star from a rival's card", t => ShowNinja(t, stars: 3, after: 2)),
        new(412, "removes a card that has only one", t => ShowNinja(t, stars: 1, after: null)),
        new(412, "gives the partner a star in Co-op", t => ShowNinja(t, stars: 3, after: 4)) { Coop = true },
        new(412, "changes nothing once the battle has ended", t => ShowNinja(t, stars: 3, after: 3, meanwhile: t.End)),
        new(401, "kills the ordinary enemies around the leader, and takes a fifth of an elite", t =>
        {
            var (far, elite, normal) = (t.Dummy(400), t.Dummy(540, type: EnemyType.Elite), t.Dummy());
            t.MergePair();
            t.Game.Wait(0.1);
            Assert.Equal((0, Tough / 5, true, normal.ScorePoints), (Lost(far), Lost(elite), normal.Dead, t.Earned));
        }),
        new(304, "merges with any kind, which acts once whichever is dragged", t =>
        {
            foreach (var (from, to) in new[] { (0, 1), (1, 0) })
            {
                t.Card(0);
                t.Card(1, kind: 419);
                t.Drag(from, to);
                Assert.Equal($"{to}:2", t.Stars);
            }

            t.MergePair();
            // Three merges, two mixed and one of a pair, count one each; an effect run for both
            // cards of a merge would give more.
            Assert.Equal(3, t.Board.comboCount);
        }, 419),
        new(417, "gives its star away", t => ShowDrop(t, "1:4", (null, Robot)), Robot),
        new(404, "becomes a copy", t => ShowDrop(t, "0:3 1:3", (Robot, Robot)), Robot),
        new(309, "swaps cells", t => ShowDrop(t, "0:3 1:3", (Robot, 309)), Robot),
    ];

    [Fact]
    public void EachActsWhenItIsDropped() => Case.Run(() => Cases);

    /// <summary>
    /// The blow lands between 0.8 and 1.8 seconds after the merge: the card is still whole at the
    /// first check, and meanwhile runs just before the effect is due. A null in after means that
    /// the card has gone.
    /// </summary>
    private static void ShowNinja(Trial t, int stars, int? after, Action? meanwhile = null)
    {
        t.Place(412, 5, stars, t.Rival);
        t.MergePair();
        t.Game.Wait(0.8);
        Assert.Equal(stars, t.Rival.cardManager.cards[5].Dot);
        meanwhile?.Invoke();
        t.Game.Wait(1);
        Assert.Equal(after, t.Rival.cardManager.GetCardViaPos(5)?.Dot);
    }

    /// <summary>
    /// Drags cell 0 onto cell 1, both with three stars. A copy and a swap leave the same stars,
    /// "0:3 1:3", so only the kinds tell them apart; a null kind means an empty cell.
    /// </summary>
    private static void ShowDrop(Trial t, string stars, (int?, int?) kinds)
    {
        t.Card(0, dot: 3);
        t.Card(1, dot: 3, kind: Robot);
        t.Drag(0, 1);
        Assert.Equal((stars, kinds), (t.Stars, (t.Board.GetCardViaPos(0)?.Id, t.Board.GetCardViaPos(1)?.Id)));
    }
}
