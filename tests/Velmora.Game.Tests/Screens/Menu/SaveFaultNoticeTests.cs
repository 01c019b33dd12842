using BattleMode = Velmora.UserBattleData.BattleMode;

namespace Velmora.Tests.Screens.Menu;

public sealed class SaveFaultNoticeTests
{
    /// <summary>The notice stays while the disk is full, over whatever opens; a dialog's title and close button stay in sight.</summary>
    [Fact]
    public void TheNoticeOfAFullDiskLeavesTheTitlesAndCloseButtonsInSight() => FreshGame.Isolate(() =>
    {
        using var game = OnAFullDisk();
        var shown = Scene.Root.FindBelow<SaveFaultNotice>()!.FindBelow<CanvasGroup>()!;
        game.Until(() => shown.Alpha > 0);
        var notice = shown.Node.WorldRect;

        void ExpectClear(Component screen, string what)
        {
            var covered = Display.Visible().Select(seen => seen.Graphic)
                .Where(part => part.Node.IsWithin(screen.Node) && part.Node.Name is "Ribbon" or "Close" or "Title").ToList();
            Assert.NotEmpty(covered);
            Assert.All(covered, part => Assert.False(part.Node.WorldRect.Overlaps(notice), $"The notice covers {what}'s {part.Node.Name}."));
        }

        foreach (var open in new Func<UIWindow?>[]
            { () => HeroInfoDialog.Show(CardInfo.OfPlayer(101), hasCard: true), PlayerInfoDialog.Show, LoginRewardDialog.Show })
        {
            var dialog = open()!;
            game.Wait(0.5);
            ExpectClear(dialog, dialog.GetType().Name);
            UIRoot.root.ClearDialogs();
        }

        // The Co-op result has its title at the screen's top edge, where the duel's has the rival's strip.
        foreach (var mode in new[] { BattleMode.PvP, BattleMode.Coop })
        {
            var battle = game.EnterBattle(mode);
            var loser = mode == BattleMode.PvP ? battle.rivalFighter : battle.selfFighter;
            game.Until(loser.Active);
            loser.AddLife(-loser.Life);
            game.Until(() => BattleResultDialog.Instance != null);
            game.Wait(2);
            ExpectClear(BattleResultDialog.Instance!, $"the {mode} result");
            while (BattleResultDialog.Instance != null)
            {
                game.Tap("Ok");
                game.Wait(0.5);
            }

            game.Until(() => MainMenuWindow.Instance != null && MainMenuLoadingDialog.Instance is null && shown.Alpha > 0);
        }
    });

    /// <summary>
    /// On the home page, whose top edge is all controls, and in a duel, whose top edge holds Surrender, the notice covers
    /// no control, and each of those at the top edge still does what it does when tapped.
    /// </summary>
    [Fact]
    public void TheNoticeOfAFullDiskCoversNoControlAndEachStillTakesItsTap() => FreshGame.Isolate(() =>
    {
        using var game = OnAFullDisk();
        var notice = Scene.Root.FindBelow<SaveFaultNotice>()!;
        game.Step();

        void ExpectInSight(Component screen, params string[] atTheTop)
        {
            var shown = notice.Node.Find("Notice")!.WorldRect;
            var controls = ScreenReader.Tappable().Where(spot => spot.Node.IsWithin(screen.Node)).Select(spot => spot.Node).ToList();
            Assert.Superset(atTheTop.ToHashSet(), controls.Select(control => control.Name).ToHashSet());
            Assert.All(controls, control =>
            {
                Assert.False(control.WorldRect.Overlaps(shown), $"The notice covers {control.Name}.");
                Assert.True(Display.Bounds.Contains(control.WorldRect.Center), $"{control.Name} is off the screen.");
            });

            // Readable: every line whole, and no smaller than the smallest text of the game.
            Assert.All(notice.FindAllBelow<Label>(), label =>
            {
                Assert.False(label.Overflows, $"\"{label.Text}\" is cut.");
                Assert.True(label.FittedFontSize * label.Node.WorldScale.Y >= 18, $"\"{label.Text}\" is drawn too small.");
            });
        }

        var home = MainMenuWindow.Instance!;
        ExpectInSight(home, "Player", "AddCoins", "Menu");
        foreach (var (control, opens) in new (string, Func<bool>)[]
        {
            ("Player", () => PlayerInfoDialog.Instance != null),
            ("Menu", () => MenuDialog.Instance != null),
        })
        {
            game.Tap(control);
            game.Until(opens, what: $"{control} to open its dialog");
            UIRoot.root.ClearDialogs();
            game.Step();
        }

        game.Tap("AddCoins");
        game.Until(() => home.ChildWindows.Any(page => page is ShopWindow && MathF.Abs(page.Node.Position.X) < 1), what: "the shop");

        var battle = game.EnterBattle(BattleMode.PvP);
        game.Until(battle.Active);
        game.Step();
        ExpectInSight(BattleMainWindow.Instance!, "Surrender");
        game.Tap("Surrender");
        game.Until("\"Do you want to Surrender?\"");
    });

    /// <summary>A game on the home page whose disk has just filled up, with a change that it fails to store.</summary>
    private static Driver OnAFullDisk()
    {
        var disk = new FaultyDisk();
        var game = new Driver(new GameOptions { Disk = disk });
        game.ToMenu();
        disk.Failing = WriteFault.NoSpace;
        UserData.Coin += 10;
        game.Until(() => SaveFaultNotice.Stands);
        return game;
    }
}
