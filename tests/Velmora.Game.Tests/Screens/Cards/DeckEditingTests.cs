/*
 * Changes the deck by choosing a card and then giving it a slot, by tap or by drag, or by giving
 * up the choice. The helper Use opens a card and taps "Use", after which the page waits for a
 * slot, and the tests go on from that state. Slots count from 0, while the deck buttons count from
 * 1, so Deck2 is set index 1.
 */
using static Velmora.Tests.Screens.Cards.CardsPage;

namespace Velmora.Tests.Screens.Cards;

public sealed class DeckEditingTests
{
    private static readonly int[] FirstDeck = [101, 102, 103, 104, 105];

    [Fact]
    public void TappingASlotReplacesOrSwapsItsCardAndTheDeckSurvivesARestart() => PlayAndRestart(
        game =>
        {
            UIHelper.ClaimCards(201, 1, showDialog: false);
            game.Tap("Deck2");
            Use(game, 201);
            // A card is waiting for its slot here, so Deck3 must not switch decks; the second
            // visit still finds set index 1.
            game.Tap("Deck3");
            game.Tap(Deck().Slots[1]);
            Assert.Equal([101, 201, 103, 104, 105], ShownDeck());

            // Card 101 is already in slot 0, so putting it into slot 4 swaps it with 105. Putting
            // 201 into slot 1, where it already is, changes nothing.
            Use(game, 101);
            game.Tap(Deck().Slots[4]);
            Use(game, 201);
            game.Tap(Deck().Slots[1]);
            Assert.Equal([105, 201, 103, 104, 101], ShownDeck());
            Assert.False(game.Sees("CancelReplace"));
            Assert.Single(MainMenuLoadingDialog.CardAssets, "Battle/Card/201");
        },
        game =>
        {
            Assert.Equal(1, UserCardData.GetCurrentSetIndex());
            Assert.Equal([105, 201, 103, 104, 101], ShownDeck());
            game.Tap("Deck1");
            // The second tap hits the deck already chosen, whose toggle must stay on.
            game.Tap("Deck1");
            Assert.Equal(FirstDeck, ShownDeck());
            Assert.Equal([true, false, false], Page().FindAllBelow<Toggle>().Select(toggle => toggle.IsOn));
        });

    [Fact]
    public void DroppingACardOnASlotPutsItThereAndTheDeckSurvivesARestart() => PlayAndRestart(
        game =>
        {
            UIHelper.ClaimCards(301, 1, showDialog: false);
            game.TapCard(301);
            game.Tap("Info");
            game.Tap("Use");
            game.Wait(0.1);
            var card = Page().Node.Find("Replacement")!.FindBelow<HeroItem>()!.Node;
            var start = card.Position;
            // This drop misses the slots, so the card returns to its start and the deck stays as
            // it was.
            game.Drag(start, start + new Vector2(260, -40));
            Assert.Equal(start, card.Position);
            Assert.Equal(FirstDeck, ShownDeck());

            game.Drag(start, Deck().Slots[3].Node.Position);
            Assert.Equal([101, 102, 103, 301, 105], ShownDeck());
        },
        _ => Assert.Equal([101, 102, 103, 301, 105], ShownDeck()));

    [Fact]
    public void CancellingOrLeavingTheHalfEndsTheReplacementWithTheDeckUnchanged() => FreshGame.Play(game =>
    {
        game.OpenCards();
        string[][] waysOut = [["CancelReplace"], ["BattlefieldsHalf", "CardsHalf"]];
        foreach (var taps in waysOut)
        {
            Use(game, 105);
            Array.ForEach(taps, game.Tap);
            // If the choice were still pending, this tap would swap 105 with 101 in slot 0.
            game.Tap(Deck().Slots[0].Node.Position);
            Assert.Equal(FirstDeck, UserCardData.CurrentSetIds());
        }

        // Decks can be switched again once the replacement has ended.
        game.Tap("Deck3");
        Assert.Equal(2, UserCardData.GetCurrentSetIndex());
    });

    private static void Use(Driver game, int id)
    {
        game.TapCard(id);
        game.Tap("Use");
    }
}
