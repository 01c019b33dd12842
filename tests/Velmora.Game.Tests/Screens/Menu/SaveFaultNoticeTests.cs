using BattleMode = Velmora.UserBattleData.BattleMode;

namespace Velmora.Tests.Screens.Menu;

public sealed class SaveFaultNoticeTests
{
    /// <summary>The notice stays while the disk is full, over whatever opens; a dialog's title and close button stay in sight.</summary>
    [Fact]
    public void TheNoticeOfAFullDiskLeavesTheTitlesAndCloseButtonsInSight() => FreshGame.Isolate(() =>
    {
        var disk = new FaultyDisk();
        using var game = new Driver(new GameOptions { Disk = disk });
        game.ToMenu();
        disk.Failing = WriteFault.NoSpace;
        UserData.Coin += 10;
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
}
