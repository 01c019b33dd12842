/*
 * Plays the home page by tapping named buttons and then checks the screen and the stored player
 * data against each other. A test goes to the menu first, writes the balance or play count it
 * needs straight into the static user data, and then taps. SpendCoopPlays does this for the co-op
 * tests, and the chest test hands over to OpenPreviewedChest once the chest's preview is up.
 */
namespace Velmora.Tests.Screens.Home;

public sealed class HomePageTests
{
    [Fact]
    public void TheChestOpensOnlyForItsFullPrice() => FreshGame.Play(game =>
    {
        game.ToMenu();
        // One piece short of the 40 that the chest costs, so the refusal is tested at its boundary
        // and must leave all 39.
        UserData.CardPiece = 39;
        game.Tap("CardChest");
        game.Tap("Open");
        game.Until("\"Not enough Cards. You can get cards in Co-op Mode.\"");
        game.Tap("Ok");
        Assert.Equal(39, UserData.CardPiece);

        UserData.CardPiece = 40;
        game.Tap("CardChest");
        game.OpenPreviewedChest();
        game.Until("\"0/40\"");
        Assert.Equal(0, UserData.CardPiece);
    });

    [Fact]
    public void ExactlyOneDeckIsChosenAndItsSpiritsAreShown() => FreshGame.Play(game =>
    {
        game.ToMenu();
        var home = Scene.Root.FindBelow<HomeWindow>()!;
        // Reversed, so that the slots must follow the order of the stored deck and not that of the
        // ids.
        List<int> deck = [.. UserCardData.GetSetIds(1).AsEnumerable().Reverse()];
        UserCardData.SetCardSets(1, deck);
        game.Tap(home.FindAllBelow<Toggle>()[1]);
        // A second tap on the chosen toggle must not switch it off, or no deck would be chosen.
        game.Tap(home.FindAllBelow<Toggle>()[1]);
        Assert.Equal(1, UserCardData.GetCurrentSetIndex());
        Assert.All(
            [home.FindAllBelow<Toggle>(), Scene.Root.FindBelow<HeroWindow>()!.FindAllBelow<Toggle>()],
            toggles => Assert.Equal([false, true, false], toggles.Select(toggle => toggle.IsOn)));
        Assert.Equal(deck, home.FindAllBelow<CardSetCardDisplay>().Select(slot => slot.CardId));
    });

    [Theory]
    [InlineData("PvP", UserBattleData.BattleMode.PvP)]
    [InlineData("Coop", UserBattleData.BattleMode.Coop)]
    public void ABattleButtonStartsAMatchingThatCanBeCancelled(string button, UserBattleData.BattleMode mode) =>
        FreshGame.Play(game =>
        {
            game.ToMenu();
            game.Tap(button);
            // Mirror is the fallback and neither tested mode, so a mode that was never cached
            // fails here.
            Assert.Equal(mode, DataCache.Get(DataCache.Keys.BattleMode, UserBattleData.BattleMode.Mirror));
            game.Tap("Cancel");
            game.Until(() => MatchingDialog.Instance is null);
        });

    [Fact]
    public void SpentCoopPlaysComeBackForDiamondsOrAnAd() => FreshGame.Play(game =>
    {
        SpendCoopPlays(game, diamonds: 0);
        var price = MetaManager.ConstantPrice(HomeWindow.CoopCountResetCostKey).Amount;
        // One diamond short: the reset is refused and the plays stay spent, which the ad below
        // relies on.
        UserData.Diamond = price - 1;
        game.Tap("Coop");
        game.Tap("Ok");
        game.Until("\"Not enough Diamonds!\"");
        game.Tap("Ok");

        game.Tap("CoopAd");
        game.Tap("CloseAd");
        // The label counts plays left: the ad takes the played times from 5 to 4, which shows as
        // 1/5.
        game.Until("\"1/5\"");
        Assert.False(game.Sees("CoopAd"));

        (UserBattleData.CoopPlayedTimes, UserData.Diamond) = (5, price + 1);
        game.Tap("Coop");
        game.Tap("Ok");
        game.Until("\"5/5\"");
        // Starting from price + 1, a remainder of 1 proves that exactly the price was taken.
        Assert.Equal(1, UserData.Diamond);
    });

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void TheCoopResetIsFreeOnceMidnightHasPassed(double secondsBeforeAnswer) => FreshGame.Play(game =>
    {
        SpendCoopPlays(game, diamonds: 100);
        game.Tap("Coop");
        game.Wait(0.5);
        game.Host.UtcNow = game.Host.UtcNow.AddDays(1);
        game.Wait(secondsBeforeAnswer);

        // The countdown looks at the date once a second, so a quick answer comes before it has noticed.
        Assert.Equal(secondsBeforeAnswer > 0 ? 0 : 5, UserBattleData.CoopPlayedTimes);
        game.Tap("Ok");
        game.Wait(0.5);
        // At 0 seconds the answer itself resets the count, at 2 the countdown already has; either
        // way the 100 diamonds stay.
        Assert.Equal((0, 100), (UserBattleData.CoopPlayedTimes, UserData.Diamond));
    });

    [Fact]
    public void ThePvPAdGivesItsBonusAndIsNotOfferedAgainAtOnce() => FreshGame.Play(game =>
    {
        game.ToMenu();
        game.Tap("PvPAd");
        game.Tap("CloseAd");
        // Waits for the next ad to load as well, so that a missing button cannot be put down to a
        // missing ad.
        game.Until(() => UserBattleData.PvPAdBuff && PlatformEntry.RewardedAd.Status == AdStatus.Loaded);
        Assert.False(game.Sees("PvPAd"));
    });

    private static void SpendCoopPlays(Driver game, int diamonds)
    {
        game.ToMenu();
        (UserBattleData.CoopPlayedTimes, UserData.Diamond) = (5, diamonds);
    }
}
