/*
 * Checks what a board of cards does under drags, direct calls and passing time. Most tests run
 * inside BattleFixture.Play, which hands them a battle to fill by Place and Spawn; the game moves
 * on only when a test calls Wait, Step or Until, so input queued earlier takes effect there. The
 * two drag tests end in AssertAtRest, which holds the board to its resting state whatever the drag
 * did. The display test needs no battle and works on a loaded game alone.
 */
namespace Velmora.Tests.Battles;

public sealed class BoardTests
{
    private const int Plain = 107, Iron = 106, Rainbow = 304, Twins = 309, Ghost = 404, Reinforcement = 417;

    private static BattleSetup Setup => new() { SelfCards = BattleSetup.Deck(Plain, Iron, Rainbow, Twins, Ghost, Reinforcement) };

    [Fact]
    public void ADropMergesSuppliesClonesExchangesOrIsCancelled() => BattleFixture.Play(Setup, fight =>
    {
        // The dragged card and its target as id/stars, and the two cells afterwards; "?" is any card of the deck.
        (int From, int FromDot, int Dest, int DestDot, string After)[] drops =
        [
            (Plain, 3, Plain, 3, "- ?/4"),
            (Rainbow, 2, Iron, 2, "- ?/3"),
            (Iron, 2, Rainbow, 2, "- ?/3"),
            (Ghost, 1, Ghost, 1, "- ?/2"),
            (Reinforcement, 3, Iron, 3, "- 106/4"),
            (Reinforcement, 2, Reinforcement, 2, "- 417/3"),
            (Ghost, 7, Iron, 7, "106/7 106/7"),
            (Twins, 4, Iron, 4, "106/4 309/4"),
            (Plain, 7, Plain, 7, "107/7 107/7"),
            (Reinforcement, 7, Iron, 7, "417/7 106/7"),
            (Plain, 1, Plain, 2, "107/1 107/2"),
            (Iron, 1, Ghost, 1, "106/1 404/1"),
        ];
        // The event tells a merge from the other outcomes. A merge may yield any card of the deck,
        // so Show then prints "?" for the id, while a raise by Reinforcement fires no such event
        // and must keep the target's id, as in "- 106/4".
        var merged = false;
        fight.Board.OnCardMergedEvent += (_, _, _, _, _) => merged = true;
        string Show(int cell) =>
            fight.Board.GetCardViaPos(cell) is { } card ? $"{(merged ? "?" : card.Id)}/{card.model!.dot}" : "-";

        foreach (var (from, fromDot, dest, destDot, after) in drops)
        {
            // One battle serves all the drops, so the flag of the previous drop must be cleared
            // before the next pair is placed over what was left in cells 0 and 8.
            merged = false;
            fight.Place(0, from, fromDot);
            fight.Place(8, dest, destDot);
            // A new card springs up from a small size, and the drag starts only after that has
            // ended.
            fight.Game.Wait(0.4);
            fight.Drag(0, 8);
            // The two ids stand on both sides only so that a failure names the pair that caused
            // it.
            Assert.Equal((from, dest, after), (from, dest, $"{Show(0)} {Show(8)}"));
            AssertAtRest(fight);
        }
    });

    /// <summary>
    /// The pointer is still down when the interruption comes and is let go over a card of the same
    /// kind and stars, which would otherwise merge. The target must remain the very same object,
    /// and no card may stay lifted.
    /// </summary>
    [Theory]
    [InlineData("removed")]
    [InlineData("replaced")]
    [InlineData("over the interface")]
    [InlineData("battle paused")]
    [InlineData("battle ended")]
    public void AnInterruptedDragIsCancelled(string how) => BattleFixture.Play(Setup, fight =>
    {
        var (held, target) = (fight.Place(0, Plain), fight.Place(1, Plain));
        fight.Game.Wait(0.4);
        Input.QueueDown(fight.Cell(0));
        Input.QueueMove(fight.Cell(1));
        fight.Game.Wait(0.1);
        // Proves that the drag is under way, without which the rest would pass for nothing.
        Assert.Equal(fight.Cell(1), held.sp.Node.Position);

        Action interrupt = how switch
        {
            "removed" => () => fight.Board.RemoveCardAt(0),
            "replaced" => () => fight.Place(0, Plain),
            "over the interface" => () => CommonDialog.Show(new() { Content = "Wait" }),
            "battle paused" => () => fight.Battle.SetActive(false),
            _ => fight.Battle.GameSurrender,
        };
        interrupt();
        // The interruption gets one frame to take effect before the release is queued.
        fight.Game.Step();
        Input.QueueUp(fight.Cell(1));
        fight.Game.Wait(0.1);

        Assert.Same(target, fight.Board.GetCardViaPos(1));
        AssertAtRest(fight);
    });

    [Fact]
    public void ACardNeverMergesWithItselfAndTheRivalsCannotBeTouched() => BattleFixture.Play(Setup, fight =>
    {
        var card = fight.Place(0, Plain);
        var (first, second) = (fight.Place(0, 101, side: fight.Rival), fight.Place(1, 101, side: fight.Rival));
        fight.Game.Wait(0.4);
        // Four routes to the same end are tried on one card: a tap, a selection followed by a drag
        // to its own cell, and a direct merge with itself. The rival's pair is alike, so only its
        // side keeps it from merging.
        fight.Game.Tap(fight.Cell(0));
        fight.Board.SelectCardAt(0);
        fight.Board.DragCardTo(0);
        fight.Board.MergeCard(card, card);
        fight.Game.Drag(first.Node.Position, second.Node.Position);

        Assert.Same(card, fight.Board.GetCardViaPos(0));
        Assert.Equal(2, fight.Rival.cardManager.GetCardCount());
    });

    [Fact]
    public void ALateCreationSparesACardThatTookTheCellMeanwhile() => BattleFixture.Play(Setup, fight =>
    {
        fight.Place(0, Plain);
        fight.Place(1, Plain);
        // Both creations are asked for while a Plain card holds the cell. Cell 0 still has that
        // card when the frame runs and gets Iron; cell 1 has been given Twins in between and keeps
        // it.
        fight.Board.CreateCardDelay(0, Iron, 5);
        fight.Board.CreateCardDelay(1, Iron, 5);
        fight.Place(1, Twins, 2);
        fight.Game.Step();
        Assert.Equal((Iron, Twins), (fight.Board.cards[0].Id, fight.Board.cards[1].Id));
    });

    [Fact]
    public void NeighboursEndAtTheEdgesOfTheBoard() => BattleFixture.Play(fight =>
    {
        // The order is the cell less five, plus five, less one and plus one, with -1 where the
        // board ends. Cell 9 closes a row of five, so cell 10 is not its neighbour.
        Assert.Equal([-1, 5, -1, 1], fight.Board.GetNeighborPoses(0));
        Assert.Equal([2, 12, 6, 8], fight.Board.GetNeighborPoses(7));
        Assert.Equal([4, 14, 8, -1], fight.Board.GetNeighborPoses(9));
    });

    [Fact]
    public void ACardShootsItsKindOfTargetAndNotWhileAsleep() => BattleFixture.Play(Setup, fight =>
    {
        // The enemy in front has the smaller life, so the two cards choose different targets.
        // While Iron sleeps, the untouched life of the strong one shows that it did not fire.
        var (front, strong) = (fight.Spawn(10_000, distance: 200), fight.Spawn(90_000));
        var (twins, iron) = (fight.Place(0, Twins), fight.Place(1, Iron));
        iron.AddBuff(new GameBuff(iron, GameBuff.Types.Sleep));
        fight.Game.Wait(2);
        Assert.Same(front, twins.Target);
        Assert.True(front.Life < front.MaxLife && strong.Life == strong.MaxLife);

        iron.RemoveBuffByType(GameBuff.Types.Sleep);
        // Iron is woken in two steps, the buff's removal and then Resume, and has one second to
        // hit.
        iron.Resume();
        fight.Game.Until(() => strong.Life < strong.MaxLife, patience: 1);
    });

    [Fact]
    public void EveryCardCanBeDisplayedOutsideABattle() => FreshGame.Play(BattleFixture.Options, game =>
    {
        game.UntilLoaded();
        foreach (var id in MetaManager.cardBaseMetas.Keys)
        {
            var card = game.Await(Assets.LoadAsync<Template>(BattleAssetPrefix.CardPrefix + id)).Instantiate<GameCard>();
            card.GameInit(new GameCard.CardConfig(id, 1, 1, 1, DisplayOnly: true));
            // A card for display has its figure as its only graphic, so nothing else of a battle
            // card is drawn.
            Assert.Same(card.sp.AnimationComponent, Assert.Single(card.FindAllBelow<Graphic>()));
        }

        Assert.Null(Overlaps.Pick(Vector2.Zero));
    });

    /// <summary>
    /// At rest no cell is selected, and each card knows the cell it is stored under, is not being
    /// dragged, lies exactly on that cell and has no sorting of its own left from being lifted.
    /// </summary>
    private static void AssertAtRest(BattleFixture fight)
    {
        Assert.Equal(-1, fight.Board.selectCardPos);
        Assert.All(fight.Board.cards, cell => Assert.Equal(
            (cell.Key, false, fight.Cell(cell.Key), (Sorting?)null),
            (cell.Value.Pos, cell.Value.sp.onDrag, cell.Value.sp.Node.Position, cell.Value.sp.Node.Sorting)));
    }

    [Fact]
    public void ANewCardsTileSpringsUpWithItsFigure() => BattleFixture.Play(Setup, fight =>
    {
        var card = fight.Place(3, Plain);
        // The tile is found by its place, as the one child of the board with a sprite at cell 3.
        var tile = fight.Board.Node.Children.Single(node => node.Get<Image>() is { Sprite: not null } && node.Position == fight.Cell(3));
        fight.Game.Wait(0.1);
        // The bounds catch the growth midway, since a scale of 1 here would mean that nothing was
        // animated.
        Assert.InRange(tile.Scale.X, 0.05f, 0.99f);
        Assert.Equal(card.sp.Node.Scale.X, tile.Scale.X, 0.01f);

        fight.Game.Wait(GameCard.PopSeconds);
        Assert.Equal((1f, 1f), (tile.Scale.X, card.sp.Node.Scale.X));
    });
}
