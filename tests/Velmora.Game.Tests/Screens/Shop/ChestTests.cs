/*
 * Drives the chest dialogs in a running game and checks what they show and what they book.
 * CardChestDialog previews a chest, and ChestRewardsDialog plays its opening.
 * ChestRewardsDialog.Show only displays the contents it is handed, while GetRewardAndShow also
 * books them, so the layout tests use the former and the booking test the latter. The quit test
 * buys in the shop instead and reads the result in a second session on the same device. Holdings,
 * taken before and after, tells whether coins, diamonds or card pieces moved.
 */
using System.Globalization;
using static Velmora.Tests.Screens.Shop.Shopper;

namespace Velmora.Tests.Screens.Shop;

public sealed class ChestTests
{
    private const int LegendChest = 1004;
    /// <summary>
    /// Its preview lists 16 + 4 + 1 pieces and perhaps one more, so an opening has to add 21 or 22.
    /// </summary>
    private const int CardChest = 1201;

    [Fact]
    public void ThePreviewListsWhatAChestCanHoldAndRunsOneCallback() => FreshGame.Play(game =>
    {
        game.ToMenu();
        List<string> calls = [];
        var preview = CardChestDialog.Show(
            CardChest, CardChestDialog.MainAction.Open, () => calls.Add("open"), 0, () => calls.Add("close"))!;
        var rows = preview.FindAllBelow<ChestCardsInfo>();
        // The last label of a row is its count, and "0~1" stands on the row that may give nothing.
        Assert.Equal(["x16", "x4", "x1", "0~1"], rows.Select(row => row.FindAllBelow<Label>()[^1].Text));
        Vector2[] places = [new(0, 34), new(185, 34), new(0, -34), new(185, -34)];
        Assert.Equal(places, rows.Select(row => row.Node.AnchoredPosition));
        var close = preview.Node.Find("Close")!;
        Assert.InRange(close.WorldRect.Right, 0, close.Parent!.WorldRect.Right);
        // The back key closes the preview, which must run the close callback and leave the open
        // one alone.
        game.Back();
        Assert.Equal(["close"], calls);

        preview = CardChestDialog.Show(LegendChest, CardChestDialog.MainAction.Ok)!;
        Assert.Single(preview.FindAllBelow<ChestCardsInfo>());
        // The second round proves that the bubble opens again after a tap outside it has closed
        // it.
        for (var showing = 0; showing < 2; showing++)
        {
            game.Tap("ChestContents");
            game.Until("\"6%\"");
            game.Wait(0.5);
            var list = preview.FindBelow<CardsContentBubble>()!.FindBelow<Grid>()!.Node.WorldRect;
            // World Y grows upwards, so a top edge lower than the bottoms of the ribbon and the
            // close button means that the list covers neither.
            Assert.All(["Ribbon", "Close"], above => Assert.True(list.Top < preview.Node.Find(above)!.WorldRect.Bottom, above));
            var cards = preview.FindAllBelow<CardBasic>().ConvertAll(card => card.Node.Position);
            var separators = preview.FindAllBelow<Label>().FindAll(label => label is { Text: "or", Node.ActiveInHierarchy: true });
            // Side is -1 for a card to the left of the "or" and 1 for one to the right; heights
            // less than 1 apart count as the same row.
            bool CardOnItsRow(Vector2 or, int side) =>
                cards.Exists(card => MathF.Abs(card.Y - or.Y) < 1 && MathF.Sign(card.X - or.X) == side);
            // A row of n cards has n - 1 gaps, so 19 cards with 15 separators fit four rows.
            Assert.Equal((19, 15), (cards.Count, separators.Count));
            Assert.All(separators, or => Assert.True(CardOnItsRow(or.Node.Position, -1) && CardOnItsRow(or.Node.Position, 1)));
            game.Tap("PossibleCard");
            game.Until(() => HeroInfoDialog.Instance != null);
            game.Back();
            game.Wait(0.5);
            game.Tap(new Vector2(0, -500));
            Assert.False(game.Sees("\"6%\""));
        }

        game.Tap("Ok");
        Assert.Null(CardChestDialog.Instance);
    });

    [Fact]
    public void CardsComeOneByOneAndEndInTheGridInTheirOrder() => FreshGame.Play(game =>
    {
        game.ToMenu();
        int[] ids = [101, 102, 103, 201, 202, 301, 401];
        var before = Holdings;
        var cards = ids.Select(id => new CardRewardItem.ItemInfo(id, 1, 0, 3, IsNew: false)).ToList();
        var opening = ChestRewardsDialog.Show(new(CardChest, cards, Coins: 120, Diamonds: 0, ChestPrice: 0, null))!;

        // Neither the place of OK nor the back key may disturb the opening.
        game.Wait(1);
        game.Tap(new Vector2(0, -486));
        game.Back();
        // The opening has to reach this button by itself, since the tap and the back key before it
        // must have had no effect.
        game.Until("ShowAll", patience: 3.1);
        game.Tap("Ok");
        Assert.Equal(2, opening.FindAllBelow<CardRewardItem>().Count);
        game.Tap("ShowAll");

        var cells = opening.FindAllBelow<CardRewardItem>();
        Assert.Equal(ids, cells.Select(cell => cell.FindBelow<CardBasic>()!.Id));
        // Five cells fill a row, 128 apart and centred on 0. The sixth and seventh start again at
        // the left edge, 160 lower, instead of being centred.
        Assert.Equal([-256, -128, 0, 128, 256, -256, -128], cells.Select(cell => cell.Node.AnchoredPosition.X));
        Assert.Equal([80, 80, 80, 80, 80, -80, -80], cells.Select(cell => cell.Node.AnchoredPosition.Y));
        game.Until("\"120\"");

        game.Tap("Ok");
        // The closing cards fly to the cards tab. The first one's position is read here, near the
        // end of its flight and before the window has closed.
        game.Wait(1.4);
        var cardsTab = EffectLocator.GetLocator(EffectLocatorType.CardPageIcon)!;
        Assert.InRange(Vector2.Distance(cells[0].Node.Position, cardsTab.WorldPosition), 0, 2);
        game.Until(() => !opening.IsOpen, patience: 2);
        // The 120 coins and seven cards were only shown: Show must not credit them.
        Assert.Equal(before, Holdings);
    });

    [Fact]
    public void TwoCardsStandTogetherAndABarLooksFullOnceItCountsPastALevel() => FreshGame.Play(game =>
    {
        game.ToMenu();
        var opening = ChestRewardsDialog.Show(new(
            CardChest, [new(101, 1, 0, 4, IsNew: true), new(201, 1, 0, 1, IsNew: true)], 0, 0, 0, null))!;
        var full = Kit.Skin("bar", Tone.Green).Name;
        var pastALevel = new List<(int Count, bool Full)>();
        // The condition also collects: at each check it notes the bar's count and look if the
        // count is past the need. Waiting for (4, true) guarantees that the list is not empty when
        // it is examined below.
        game.Until(
            () =>
            {
                // The bar's text reads as count/need: "3/2" would be noted, "2/2" would not, and a
                // text of another form is passed over.
                if (opening.FindBelow<CardPiecesProgress>() is { } bar && bar.Texts()[0].Split('/') is [var count, var need]
                    && int.Parse(count, CultureInfo.InvariantCulture) > int.Parse(need, CultureInfo.InvariantCulture))
                {
                    var shown = int.Parse(count, CultureInfo.InvariantCulture);
                    pastALevel.Add((shown, bar.FindAllBelow<Image>().Any(image => image.Sprite?.Name == full)));
                }

                return pastALevel.Contains((4, true));
            },
            patience: 8);

        Assert.DoesNotContain(pastALevel, look => !look.Full);
        game.Until("ShowAll");
        game.Wait(3);
        game.Tap("ShowAll");
        // Two cells are centred as a pair, 160 apart, wider than the 128 of a full row.
        Assert.Equal([-80, 80], opening.FindAllBelow<CardRewardItem>().Select(cell => cell.Node.AnchoredPosition.X));
    });

    [Fact]
    public void AChestBooksItsContentsAndCountsForItsQuest() => FreshGame.Play(game =>
    {
        game.ToMenu();
        var before = Holdings;
        var quest = MetaManager.questMetas.Values.Single(meta => meta.Type == QuestType.OpenChest).id;

        // The window is closed at once, so the piece counted next must have been booked without
        // the opening being played.
        ChestRewardsDialog.GetRewardAndShow(LegendChest)!.CloseWindow();
        Assert.Equal(before with { Pieces = before.Pieces + 1 }, Holdings);
        // Single also requires that a fresh game owns no card of rarity 4, so the one found came
        // from the chest.
        var legend = MetaManager.cardBaseMetas.Values.Single(card => card.rare == 4 && UserCardData.HasCard(card.id));
        Assert.Equal(CardUpgradeMeta.GetInitialLevel(4), UserCardData.CardLevel(legend.id));
        Assert.False(UserQuestData.IsQuestCompleted(quest));

        ChestRewardsDialog.GetRewardAndShow(CardChest);
        Assert.Equal((before.Coins + 200, before.Diamonds + 3), (UserData.Coin, UserData.Diamond));
        // The extra 1 taken off is the legend chest's piece, which leaves this chest's own 21 or
        // 22.
        Assert.InRange(Holdings.Pieces - before.Pieces - 1, 21, 22);
        Assert.True(UserQuestData.IsQuestCompleted(quest));
    });

    /// <summary>
    /// One quit comes just after the purchase and one well into the opening; both must leave the
    /// same holdings.
    /// </summary>
    [Theory]
    [InlineData(0.1)]
    [InlineData(5)]
    public void AQuitDuringTheOpeningKeepsTheRewardsExactlyOnce(double secondsIn)
    {
        using var device = new Device();
        var piecesBefore = new int[1];
        device.Play(game =>
        {
            game.ToShop(coins: 0, diamonds: 750);
            piecesBefore[0] = Holdings.Pieces;
            game.Pick("RoyalChest4");
            game.Tap("Buy");
            game.Wait(secondsIn);
            // The session ends with the opening still on screen, so nothing that happens at its
            // close can have done the booking.
            Assert.NotNull(ChestRewardsDialog.Instance);
        });

        device.Play(game =>
        {
            game.EnterMenu();
            game.Wait(2);
            Assert.Null(ChestRewardsDialog.Instance);
            // The chest cost 750 - 50 = 700 diamonds and gave 3000 coins and 265 pieces. Lost
            // rewards would show as less, and rewards booked again at the restart as more.
            Assert.Equal((3000, 50, piecesBefore[0] + 200 + 48 + 16 + 1), Holdings);
            Assert.Equal(1, ChestsOpened(1104));
        });
    }
}
