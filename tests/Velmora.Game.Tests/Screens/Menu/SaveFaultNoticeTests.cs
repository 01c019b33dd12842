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

        void ExpectClear(SceneObject screen, string what)
        {
            var covered = screen.FindAllBelow<Image>().FindAll(part => part.Node is { Name: "Ribbon" or "Close", ActiveInHierarchy: true });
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

        var battle = game.EnterBattle();
        game.Until(battle.rivalFighter.Active);
        battle.rivalFighter.AddLife(-battle.rivalFighter.Life);
        game.Until(() => BattleResultDialog.Instance != null);
        game.Wait(2);
        ExpectClear(BattleResultDialog.Instance!, "the result");
    });
}
