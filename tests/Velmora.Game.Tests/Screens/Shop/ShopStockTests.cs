/*
 * Checks the shop's standing goods: royal chests, the emoji set and coin packs. The purchase tests
 * mostly begin one diamond short, to show that a refusal costs nothing, then set the balance so
 * that what is left proves the price. The last two tests guard against purchases that the player
 * did not mean, by a second tap or by a drag.
 */
using static Velmora.Tests.Screens.Shop.Shopper;

namespace Velmora.Tests.Screens.Shop;

public sealed class ShopStockTests
{
    [Fact]
    public void ARoyalChestCostsItsPriceAndEveryFurtherOneTheSameReducedPrice() => FreshGame.Play(game =>
    {
        game.ToShop(coins: 0, diamonds: 139);
        var before = Holdings;
        game.Pick("RoyalChest2");
        game.Tap("Buy");
        game.Answer("Not enough Diamonds!");
        Assert.Equal(before, Holdings);

        // The first chest costs 140 and further ones 112. The final 111 is one short of a fourth,
        // so the balance runs 475, 335, 223, 111.
        UserData.Diamond = 140 + 112 + 112 + 111;
        game.Pick("RoyalChest2");
        game.Tap("Buy");
        foreach (var (bought, diamondsLeft) in new[] { (1, 335), (2, 223), (3, 111) })
        {
            game.SkipToChestsEnd();
            Assert.Equal((bought, 600 * bought, diamondsLeft), (ChestsOpened(1102), UserData.Coin, UserData.Diamond));
            game.Expect("\"112\"");
            // BuyAgain closes this opening and buys the next chest, so the loop's third pass ends
            // in the refusal expected below.
            game.LeaveChest("BuyAgain");
        }

        game.Answer("Not enough Diamonds!");
        Assert.Equal((3, 1800, 111), (ChestsOpened(1102), UserData.Coin, UserData.Diamond));
        Assert.Null(ChestRewardsDialog.Instance);
    });

    [Fact]
    public void TheEmojiSetIsBoughtOnceAndForAll() => FreshGame.Play(game =>
    {
        game.ToShop(coins: 0, diamonds: 249);
        game.Pick("EmojiSet1");
        game.Confirm("Diamonds");
        game.Answer("Not enough Diamonds!");
        Assert.Equal((false, 249), (UserShopData.HasPremiumEmoji(1), UserData.Diamond));

        // The set costs 250: 249 was one short, and 600 leaves 350.
        UserData.Diamond = 600;
        game.Pick("EmojiSet1");
        game.Confirm("Diamonds");
        Assert.Equal((true, 350), (UserShopData.HasPremiumEmoji(1), UserData.Diamond));
        game.Expect("\"Owned\"");

        game.Pick("EmojiSet1");
        Assert.Null(Scene.Root.FindBelow<CommonDialog>());
    });

    [Fact]
    public void ThePlusByTheCoinsLeadsToThePacksWhichNeedTheirFullPrice() => FreshGame.Play(game =>
    {
        game.ToMenu();
        (UserData.Coin, UserData.Diamond) = (7, 249);
        game.Tap("AddCoins");
        game.Tap("CoinPack2");
        game.Confirm("Diamonds");
        game.Answer("Not enough Diamonds!");
        Assert.Equal((7, 249), (UserData.Coin, UserData.Diamond));
        var page = Scene.Root.Find("CoinPack2")!.FindAbove<ScrollView>()!;
        // The plus button must have scrolled the shop to its very end, where the packs stand.
        Assert.Equal(page.MaxOffset, page.Offset, 0.1);

        UserData.Diamond++;
        game.Tap("CoinPack2");
        game.Confirm("Diamonds");
        // The pack adds 5500 coins to the 7 already held and takes all 250 diamonds.
        Assert.Equal((5507, 0), (UserData.Coin, UserData.Diamond));
    });

    /// <summary>
    /// With 0 the second tap follows at once; with 0.1 it falls while the dialog is on its way out.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(0.1)]
    public void ASecondTapWhileAPurchaseClosesDoesNotPayAgain(double gap) => FreshGame.Play(game =>
    {
        game.ToShop(coins: 0, diamonds: 1000);
        game.Pick("CoinPack1");
        game.DoubleTap("Ok", gap);
        Assert.Equal((1000, 950), (UserData.Coin, UserData.Diamond));

        game.Pick("RoyalChest1");
        game.DoubleTap("Buy", gap);
        // The pack took 50 diamonds and the chest 60: 1000, 950, 890. A purchase paid twice would
        // leave less.
        Assert.Equal((1, 890), (ChestsOpened(1101), UserData.Diamond));

        game.Wait(4.5);
        // The second tap lands where ShowAll stood and must not buy another chest from the page
        // that replaces it.
        game.DoubleTap("ShowAll", gap);
        game.Wait(4);
        Assert.Equal(890, UserData.Diamond);

        game.DoubleTap("BuyAgain", gap);
        game.Wait(4);
        // The repeat chest costs 48, four fifths of 60, and is charged once: 890 - 48 = 842.
        Assert.Equal((2, 842), (ChestsOpened(1101), UserData.Diamond));
    });

    [Fact]
    public void ASidewaysDragOverTheOffersTurnsThePageAndBuysNothing() => FreshGame.Play(game =>
    {
        game.ToShop(coins: 0, diamonds: 0);
        game.Drag(new Vector2(220, 0), new Vector2(-220, 0));
        game.Wait(1);
        Assert.False(game.Sees("Daily1"));
        // A drag that also counted as a tap on an offer would have left a dialog open.
        Assert.Null(Scene.Root.FindBelow<CommonDialog>());
    });
}
