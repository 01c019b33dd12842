/*
 * Plays the main menu: turning its pages, and what it shows after a battle. ComeBack imitates the
 * return by leaving the mode and result in DataCache and entering the menu anew, so rewards and
 * ranks must be set before it is called. PageInView and OpenDialogs then read from the window tree
 * which page is in view and which dialogs are open.
 */
using static Velmora.UserBattleData;

namespace Velmora.Tests.Screens.Menu;

public sealed class MainMenuTests
{
    [Fact]
    public void TabsAndDragsTurnThePages() => FreshGame.Play(game =>
    {
        game.ToMenu();
        Assert.IsType<HomeWindow>(PageInView(game));
        game.Tap("TeamTab");
        Assert.IsType<TeamWindow>(PageInView(game));
        // A drag of 300 units leaves the page where it is, while the next one, of 400, turns it.
        game.Drag(new Vector2(-150, 0), new Vector2(150, 0));
        Assert.IsType<TeamWindow>(PageInView(game));
        game.Drag(new Vector2(-200, 0), new Vector2(200, 0));
        Assert.IsType<EventWindow>(PageInView(game));

        game.Tap("AddCoins");
        Assert.IsType<ShopWindow>(PageInView(game));
        game.Drag(new Vector2(200, 0), new Vector2(-200, 0));
        Assert.IsType<HeroWindow>(PageInView(game));
    });

    [Fact]
    public void AnEventBattleLeadsBackToItsPageAndNothingStaysHeld() => FreshGame.Play(game =>
    {
        game.ToMenu();
        game.Wait(2);
        // Counted once the menu has settled; the same count after the return shows that closing
        // and rebuilding the menu leaves no asset held twice.
        var held = Assets.HeldCount;
        ComeBack(game, BattleMode.Mirror, won: false);

        Assert.IsType<EventWindow>(PageInView(game));
        Assert.Null(CardChestDialog.Instance);
        Assert.Equal(held, Assets.HeldCount);
    });

    [Fact]
    public void ALostPvPBattleOpensItsDialogsOneAfterAnotherAndTheNextAdIsLoaded() => FreshGame.Play(game =>
    {
        game.ToMenu();
        game.Until(() => PlatformEntry.RewardedAd.Status == AdStatus.Loaded);
        UserData.Rank = 1000;
        UserData.Rank = 0;
        DataCache.Remove(DataCache.Keys.ShowEnjoyGame);
        ComeBack(game, BattleMode.PvP, won: false);

        // Each list must hold exactly one type, so a dialog that opened early, behind the current
        // one, would fail the test as well.
        Assert.Equal([typeof(LoginRewardDialog)], OpenDialogs());
        game.Tap("Close");
        Assert.Equal([typeof(CardChestDialog)], OpenDialogs());
        game.Tap("AdvOpen");
        game.Tap("CloseAd");
        game.Until(() => ChestRewardsDialog.Instance != null);
        // The rank dialog has to wait until the chest opened by the ad is left, not just until the
        // chest dialog has closed.
        Assert.Null(RankLevelDialog.Instance);
        game.SkipToChestsEnd();
        game.LeaveChest();
        Assert.Equal([typeof(RankLevelDialog)], OpenDialogs());
        // The first ad was used up by the chest, so a loaded status here belongs to the next one.
        game.Until(() => PlatformEntry.RewardedAd.Status == AdStatus.Loaded);
    });

    [Fact]
    public void AWinFliesItsRewardsOnceAndTheHundredthTrophyAsksForARating() => FreshGame.Play(game =>
    {
        game.ToMenu();
        UserData.Rank = 100;
        DataCache.Set(DataCache.Keys.WinRewardCoins, 40);
        DataCache.Set(DataCache.Keys.WinRewardTrophies, 30);
        ComeBack(game, BattleMode.PvP, won: true);
        Assert.Equal(2, UIRoot.root.TopTransform.FindAllBelow<CollectCurrencyEffect>().Count);
        // Both keys are gone once the flights start, so a later entry finds no rewards to fly
        // again.
        Assert.False(DataCache.Has(DataCache.Keys.WinRewardCoins) || DataCache.Has(DataCache.Keys.WinRewardTrophies));

        game.Tap("Close");
        // The rating question comes first, and the rank dialog appears only when it has been dealt
        // with.
        Assert.Null(RankLevelDialog.Instance);
        game.Tap("\"Yes!\"");
        game.Tap("\"Rate\"");
        Assert.Single(game.Host.OpenedAddresses);
        Assert.Null(EnjoyGameDialog.Instance);
        Assert.NotNull(RankLevelDialog.Instance);
    });

    [Fact]
    public void AWinsRewardsLandBeforeTheLoginRewardsOpenOverThem() => FreshGame.Play(game =>
    {
        game.ToMenu();
        LoginRewardDialog.Close();
        DataCache.Set(DataCache.Keys.WinRewardCoins, 40);
        DataCache.Set(DataCache.Keys.WinRewardTrophies, 30);
        ComeBack(game, BattleMode.PvP, won: true);

        var flights = UIRoot.root.TopTransform.FindAllBelow<CollectCurrencyEffect>();
        Assert.Equal(2, flights.Count);

        // Nor may a battle begun meanwhile have them open over it.
        game.Tap(MenuSteps.Widget<ButtonBehaviour>("PvP").Node.Position);
        Assert.Null(MatchingDialog.Instance);
        // The flights are followed frame by frame, since a dialog that opened for a moment too
        // early would go unseen in a longer wait. One frame after the last flight ends, the dialog
        // must be there.
        for (var seconds = 0.0; flights.Any(flight => flight.IsActiveAndEnabled); seconds += VirtualHost.FrameSeconds)
        {
            Assert.True(LoginRewardDialog.Instance == null, $"The login rewards opened over the winnings {seconds:0.00} s in.");
            game.Step();
        }

        game.Step();
        Assert.NotNull(LoginRewardDialog.Instance);
    });

    private static void ComeBack(Driver game, BattleMode mode, bool won)
    {
        MainMenuWindow.Close();
        DataCache.Set(DataCache.Keys.BattleMode, mode);
        DataCache.Set(DataCache.Keys.BattleResult, won);
        game.EnterMenu();
    }

    /// <summary>
    /// Pages are windows too, so only those marked as dialogs are counted.
    /// </summary>
    private static List<Type> OpenDialogs() =>
        [.. UIRoot.root.RootTransform.FindAllBelow<UIWindow>().Where(window => window.IsDialog && window.IsOpen).Select(window => window.GetType())];

    /// <summary>
    /// The wait lets a turn finish. All pages remain children of the menu, so the one in view is
    /// the single page with an alpha above 0, and it must stand exactly at X 0.
    /// </summary>
    private static UIWindow PageInView(Driver game)
    {
        game.Wait(1);
        var page = Assert.Single(MainMenuWindow.Instance!.ChildWindows, page => page.Get<CanvasGroup>()!.Alpha > 0);
        Assert.Equal(0, page.Node.Position.X);
        return page;
    }
}
