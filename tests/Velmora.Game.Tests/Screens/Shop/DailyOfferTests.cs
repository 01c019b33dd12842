/*
 * Checks the shop's daily offers: claiming, paying, running out at midnight and being redrawn by
 * an ad. Stock redraws the whole day's stock until the wanted kind stands at a position, so a test
 * calls it before it reads or picks that offer. Positions count from 0 but the buttons from 1, so
 * position 3 is "Daily4". Midnight and the ad's waiting time are reached by moving the host's
 * clock, followed by a short wait in which the page notices.
 */
using static Velmora.Tests.Screens.Shop.Shopper;
using static Velmora.Metas.ItemMeta;

namespace Velmora.Tests.Screens.Shop;

public sealed class DailyOfferTests
{
    [Fact]
    public void TheFreeOfferIsTakenOnceWhetherItIsCurrencyOrAChest() => FreshGame.Play(game =>
    {
        game.ToShop(coins: 0, diamonds: 0);
        var gift = Stock(0, ItemType.Currency, (int)CurrencyType.Diamond);
        game.Pick("Daily1");
        // The second pick hits an offer already taken, so the diamonds must still equal a single
        // gift.
        game.Pick("Daily1");
        Assert.Equal((0, gift.Count), (UserData.Coin, UserData.Diamond));
        Assert.True(game.Sees("\"Claimed\"") && !game.Sees("\"Sold\""));

        // The redraw also makes the claimed position available again, which lets the same slot be
        // tried with a chest.
        var chest = Stock(0, ItemType.Chest);
        Assert.True(RedPointManager.Instance.ValidateAny([RedPointType.ShopFreeChest]));
        game.Pick("Daily1");
        // Leaving the preview by the back key must not use up the free chest.
        game.Back();
        Assert.True(UserShopData.DailyItemAvailable(0));

        game.Pick("Daily1");
        game.OpenPreviewedChest();
        game.Pick("Daily1");
        Assert.Null(CardChestDialog.Instance);
        // The 80 coins come from the chest; the diamonds are still those of the earlier gift.
        Assert.Equal((1, 80, gift.Count), (ChestsOpened(chest.Id), UserData.Coin, UserData.Diamond));
        Assert.False(RedPointManager.Instance.ValidateAny([RedPointType.ShopFreeChest]));
    });

    [Fact]
    public void ACardOfferNeedsItsFullPriceAndAConfirmation() => FreshGame.Play(game =>
    {
        game.ToShop(coins: 0, diamonds: 0);
        var offer = Stock(3, ItemType.RandomCard);
        // A piece costs 40 coins, so an offer of 5 pieces would cost 200.
        var price = 40 * offer.Count;
        var pieces = UserCardData.CardPiecesCount(offer.Id);
        game.Expect($"\"{price}\"");

        // One coin short, the purchase is refused only after the question is confirmed. The
        // increment that follows makes the sum exact, so the next comparison also proves that the
        // refusal took nothing.
        UserData.Coin = price - 1;
        game.Pick("Daily4");
        game.Confirm("Coins");
        game.Answer("Not enough Coins!");
        UserData.Coin++;
        game.Pick("Daily4");
        game.Answer("Do you want to spend Coins to buy?", "Cancel");
        Assert.Equal((price, pieces), (UserData.Coin, UserCardData.CardPiecesCount(offer.Id)));

        game.Pick("Daily4");
        game.Confirm("Coins");
        Assert.Equal((0, pieces + offer.Count), (UserData.Coin, UserCardData.CardPiecesCount(offer.Id)));
        Assert.NotNull(Scene.Root.FindBelow<CardRewardDialog>());
        Assert.False(UserShopData.DailyItemAvailable(3));
    });

    [Fact]
    public void ADailyChestCostsDiamondsAndCannotBeBoughtAgain() => FreshGame.Play(game =>
    {
        // The chest costs 450, so this is one diamond short.
        game.ToShop(coins: 0, diamonds: 449);
        Stock(5, ItemType.Chest);
        var before = Holdings;
        game.Pick("Daily6");
        game.Tap("Buy");
        game.Confirm("Diamonds");
        game.Answer("Not enough Diamonds!");
        Assert.Equal(before, Holdings);

        UserData.Diamond = 1000;
        game.Pick("Daily6");
        game.Tap("Buy");
        game.Confirm("Diamonds");
        game.SkipToChestsEnd();
        // A daily chest is sold once, so its opening must not offer another, as a royal chest's
        // does.
        Assert.False(game.Sees("BuyAgain"));
        game.LeaveChest();
        // 1000 - 450 leaves 550, and the chest adds one piece and no coins.
        Assert.Equal((0, 550, before.Pieces + 1), Holdings);
        Assert.False(UserShopData.DailyItemAvailable(5));
        Assert.True(game.Sees("\"Sold\"") && !game.Sees("\"Claimed\""));
    });

    /// <summary>
    /// The cases stop at different steps when midnight strikes: a free chest's preview, a paid
    /// chest's preview, a paid chest's question and a card's question. An empty tapBefore means
    /// that picking the offer already leads to that step.
    /// </summary>
    [Theory]
    [InlineData(0, true, "", "Open")]
    [InlineData(5, true, "", "Buy")]
    [InlineData(5, true, "Buy", "Ok")]
    [InlineData(1, false, "", "Ok")]
    public void APurchaseThatMidnightOvertakesIsDroppedUncharged(int pos, bool isChest, string tapBefore, string tapAfter) =>
        FreshGame.Play(game =>
        {
            // Both balances are ample, so a purchase that fails here cannot have failed for want
            // of money.
            game.ToShop(coins: 50000, diamonds: 5000);
            Stock(pos, isChest ? ItemType.Chest : ItemType.RandomCard);
            var before = Holdings;
            game.Pick($"Daily{pos + 1}");
            if (tapBefore != "")
            {
                game.Tap(tapBefore);
            }

            game.PassMidnight();
            game.Tap(tapAfter);
            game.Wait(0.5);

            Assert.Equal(before, Holdings);
            // The new day's offer at the same position must not be marked as taken by the old
            // purchase.
            Assert.True(UserShopData.DailyItemAvailable(pos));
            Assert.Null(Scene.Root.FindBelow<CommonDialog>());
            game.Expect("\"That deal has ended. Nothing was spent.\"");
        });

    [Fact]
    public void MidnightRestocksTheOpenPageAndRestartsItsCountdown() => FreshGame.Play(game =>
    {
        game.ToShop(coins: 0, diamonds: 0);
        Stock(0, ItemType.Currency);
        game.Pick("Daily1");
        game.Expect("\"Claimed\"");

        game.PassMidnight();

        Assert.False(game.Sees("\"Claimed\""));
        game.Expect("\"Free\"");
        // The clock was set to midnight exactly, so the countdown restarts from 24 hours and
        // passes this reading two seconds later.
        game.Until("\"Time Left:  23:59:58\"", patience: 3);
    });

    [Fact]
    public void AWatchedAdRedrawsTheOffersOnceInSixHoursAndBuysNothing() => FreshGame.Play(game =>
    {
        game.ToShop(coins: 0, diamonds: 0);
        Stock(0, ItemType.Currency);
        game.Pick("Daily1");
        // ToList keeps a copy, so the later comparisons do not set the live list against itself.
        var (holdings, offers) = (Holdings, UserShopData.DailyItemsInfo.ToList());

        game.Pick("RefreshOffers");
        game.Until("CloseAd");
        // The offers must stay as they were while the ad is open; closing it is what redraws them.
        Assert.Equal(offers, UserShopData.DailyItemsInfo);
        game.Tap("CloseAd");
        game.Until("\"Time Left:  05:59:58\"", patience: 4);
        Assert.NotEqual(offers, UserShopData.DailyItemsInfo);
        Assert.True(UserShopData.DailyItemAvailable(0));
        Assert.Equal(holdings, Holdings);
        var events = File.ReadAllText(Path.Combine(game.Host.DataDirectory, "analytics.jsonl"));
        // The (?s) lets the dot match line breaks, so the two events may stand on different lines
        // but must come in this order.
        Assert.Matches("(?s)try_play_ad.*ad_view_shop", events);

        // The same point is tapped during the six hours and after them, and only the later tap may
        // bring up an ad.
        var button = Scene.Root.Find("RefreshOffers")!.WorldRect.Center;
        game.Tap(button);
        Assert.Null(Scene.Root.FindBelow<HouseAdDialog>());

        game.Host.UtcNow += TimeSpan.FromHours(6);
        game.Wait(0.6);
        game.Tap(button);
        game.Until("CloseAd");
    });
}
