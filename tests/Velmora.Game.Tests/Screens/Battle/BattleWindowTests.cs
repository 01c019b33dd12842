/*
 * Plays the battle screen from the outside: each test hands a body to FreshGame.Play, taps its way
 * from the menu into a battle and checks windows, dialogs and fighter state as game time passes.
 * RunningBattle covers the usual path of menu, entry and waiting until the battle is active; tests
 * about the stretch before the start call ToMenu and EnterBattle themselves. Windows and dialogs
 * are reached through their static Instance, which is null once they are gone, so many checks wait
 * for that null or for its opposite before they assert.
 */
using BattleMode = Velmora.UserBattleData.BattleMode;

namespace Velmora.Tests.Screens;

public sealed class BattleWindowTests
{
    /// <summary>
    /// Cancelling after 2.5 s must hold, so a further 5 s pass before the menu is checked. The
    /// second search goes on to "Get ready!", where Back must no longer stop the battle from
    /// coming.
    /// </summary>
    [Fact]
    public void TheSearchCanBeCancelledOnlyWhileItLasts() => FreshGame.Play(game =>
    {
        game.ToMenu();
        game.Tap("PvP");
        game.Wait(2.5);
        game.Tap("Cancel");
        game.Wait(5);
        Assert.NotNull(MainMenuWindow.Instance);

        game.Tap("PvP");
        game.Until("\"Get ready!\"");
        game.Back();
        game.UntilBattle();
    });

    [Fact]
    public void AFailedLoadIsReportedAndLeavesThePlayerInTheMenu() => FreshGame.Play(game =>
    {
        game.ToMenu();
        // The factory throws when the window is loaded, so it has to be registered before the tap
        // that starts the search.
        Assets.Register<Template>(WindowAsset.BattleMainWindow, () => throw new IOException());
        game.Tap("PvP");
        game.Until("\"Resources load error: 0\"");
        game.Tap("\"OK\"");
        game.Until(() => BattleLoadingDialog.Instance is null);
        Assert.NotNull(MainMenuWindow.Instance);
    });

    [Fact]
    public void TheButtonsSpendOnlyWhatCanBeAfforded() => FreshGame.Play(game =>
    {
        var player = RunningBattle(game).selfFighter;
        player.enemySpawner.FollowsSchedule = false; // no kill pays while the buttons are tapped
        var power = BattleMainWindow.Instance!.FindAllBelow<PowerItem>().First(item => !item.SimpleMode);
        // Four summons use up all 100 SP, which fits prices of 10 + 20 + 30 + 40, and the fifth
        // tap buys nothing. BuyCount therefore stays at 4, and the next price to show is 50.
        Array.ForEach(["Summon", "Summon", "Summon", "Summon", "Summon"], game.Tap);
        Assert.Equal((4, 0, false), (player.BuyCount, player.ScorePoint, power.Active));
        Assert.NotNull(Scene.Root.Find("Summon")!.Get<Image>()!.Material);
        game.Expect("\"50\"");

        player.AddScorePoint(100);
        Assert.True(power.Active);
        player.AddScorePoint(2000);
        // The player holds 2100 SP. Four taps raise the card from power 1 to 5 for 1400 SP in all;
        // the fifth takes nothing, and the button goes inactive although 700 SP are left.
        for (var tap = 0; tap < 5; tap++)
        {
            game.Tap(power.Node.Position);
        }

        Assert.Equal((5, 5, 700, false), (player.GetCardPower(power.CardId), power.Level, player.ScorePoint, power.Active));
    });

    [Fact]
    public void AnArrowStandsOnlyWhereATapWouldPowerUp() => FreshGame.Play(game =>
    {
        game.ToMenu();
        var battle = game.EnterBattle();
        var (player, powers) = (battle.selfFighter, BattleMainWindow.Instance!.FindAllBelow<PowerItem>().FindAll(item => !item.SimpleMode));
        // Gives one character for each power item in row order, so ".^^^^" means that just the
        // first has no arrow.
        string Arrows() => string.Concat(powers.Select(item => item.Node.Find("UpArrow")!.ActiveInHierarchy ? '^' : '.'));

        // Before the start and on an empty board the row is green, as 100 SP pays for a power-up, but a tap takes none.
        game.Wait(1);
        Assert.Equal((".....", true), (Arrows(), powers.TrueForAll(item => item.Active)));
        game.Until(battle.Active);
        player.enemySpawner.FollowsSchedule = false;
        game.Wait(0.1);
        Assert.Equal(".....", Arrows());

        // The 10 SP pay for the first summon and leave 100, the price of a first power-up. With a
        // spirit on the board as well, the arrows appear.
        player.AddScorePoint(10);
        game.Tap("Summon");
        Assert.Equal("^^^^^", Arrows());
        game.Tap(powers[0].Node.Position);
        Assert.Equal((2, "....."), (player.GetCardPower(powers[0].CardId), Arrows()));

        // The first card already has power 2 and its next step costs more than this, so the SP
        // light up the other four alone.
        player.AddScorePoint(GameConstance.CostPowerUp[1]);
        Assert.Equal(".^^^^", Arrows());
        // Single also checks that this is the one card on the board. Removing it leaves the SP as
        // they were, so the arrows must go because of the empty board.
        player.cardManager.RemoveCardAt(player.cardManager.cards.Keys.Single());
        game.Wait(0.05);
        Assert.Equal(".....", Arrows());
    });

    [Theory]
    [InlineData(BattleMode.PvP)]
    [InlineData(BattleMode.Coop)]
    public void TheFullFieldToastStandsClearOfTheTimerTheHeartsTheBannersAndTheRoads(BattleMode mode) => FreshGame.Play(game =>
    {
        game.ToMenu();
        var battle = game.EnterBattle(mode);
        game.Until(battle.Active);
        var player = battle.selfFighter;
        // With every cell taken, the summon below has nowhere to put a spirit.
        for (var cell = 0; cell < GameConstance.AllCellsCount; cell++)
        {
            player.cardManager.CreateCard(cell, player.cardIds[0], 1);
        }

        var window = BattleMainWindow.Instance!.Node;
        List<Rect> keptClear = [.. new[] { "Middle", "BossBanner", "WaveBanner" }.Select(name => window.Find(name)!.WorldRect)];
        foreach (var road in new[] { player, battle.rivalFighter }.Select(side => side.enemySpawner))
        {
            // An enemy, with its bar and its numbers, reaches about half a cell to each side of its way.
            for (var node = road.roadNodeRoot; node.NextNode is { } next; node = next)
            {
                keptClear.Add(Rect.FromCorners(
                    Vector2.Min(node.Node.Position, next.Node.Position), Vector2.Max(node.Node.Position, next.Node.Position))
                    .Inflate(GameConstance.CellSpacing / 2f));
            }
        }

        // Plenty of SP makes sure that the summon is refused for the full field and not for its
        // price.
        player.AddScorePoint(1000);
        game.Tap("Summon");
        game.Expect("\"Field is full\"");
        // Checks every frame until the toast is gone, since it may move or change size while it
        // shows.
        while (CommonTip.Instance is { } toast)
        {
            var panel = toast.FindBelow<CanvasGroup>()!.Node.WorldRect;
            Assert.DoesNotContain(keptClear, covered => covered.Overlaps(panel));
            game.Step();
        }
    });

    [Fact]
    public void EveryEnemyHasABarAndTheBossCycleGoesOnAfterTheRoulette() => FreshGame.Play(game =>
    {
        var battle = RunningBattle(game);
        // So many lives keep either side from losing during the long wait for the boss and the
        // roulette.
        battle.selfFighter.Life = battle.rivalFighter.Life = 1000;
        game.PlayBattle(until: () => battle.BossTimer < 60);
        var enemies = battle.FindAllBelow<GameEnemy>().FindAll(enemy => !enemy.Dead);
        Assert.NotEmpty(enemies);
        // Comparing the sorted life ratios needs no link from bar to enemy: a missing, surplus or
        // outdated bar makes the two sequences differ.
        Assert.Equal(
            enemies.Select(enemy => (float)enemy.Life / enemy.MaxLife).Order(),
            BattleMainWindow.Instance!.FindAllBelow<HpBar>().Select(bar => bar.Value).Order());

        // The loop above stopped with less than 60 s on the boss timer, so 61 s are enough for the
        // boss to be announced.
        game.Until("\"Boss!\"", patience: 61);
        game.Until(() => RandomBossDialog.Instance != null, patience: 360);
        // Samples the roulette every 0.1 s and collects its labels whose text has its Min or Max
        // corner outside the display. Listing the texts makes a failure name the labels that were
        // cut.
        for (var waited = 0.0; waited < 2.3; waited += 0.1)
        {
            game.Wait(0.1);
            var cut = Display.Visible().Select(shown => shown.Graphic).OfType<Label>()
                .Where(name => name.Node.IsWithin(RandomBossDialog.Instance!.Node))
                .Where(name => !Display.Bounds.Contains(name.Node.ToWorld(name.TextRect.Min))
                    || !Display.Bounds.Contains(name.Node.ToWorld(name.TextRect.Max)));
            Assert.Empty(cut.Select(name => name.Text));
        }

        // The icon on which the roulette stops must be the boss that the battle has chosen, and
        // the countdown must then run again.
        Assert.Equal(battle.BossId, RandomBossDialog.Instance!.CurrentIcon.Get<BossDisplayItem>()!.BossId);
        game.Until("\"Time left 01:39\"");
    });

    [Fact]
    public void MutingHidesTheRivalsEmojiButStillSendsThePlayers() => FreshGame.Play(game =>
    {
        var battle = RunningBattle(game);
        List<int> received = [];
        battle.rivalFighter.OnReceiveEmojiEvent += received.Add;
        int Bubbles() => BattleMainWindow.Instance!.FindAllBelow<EmojiBubble>().Count;

        // With the mute on, the player's emoji 4 must still reach the rival, while emoji 1 coming
        // the other way must leave no bubble. The second tap on Mute below lifts it again.
        Array.ForEach(["Emoji", "Mute", "Emoji4"], game.Tap);
        game.Wait(3);
        battle.selfFighter.ReceiveEmoji(1);
        Assert.Equal((4, 0), (Assert.Single(received), Bubbles()));

        Array.ForEach(["Emoji", "Mute"], game.Tap);
        battle.selfFighter.ReceiveEmoji(1);
        Assert.NotEqual(0, Bubbles());
    });

    [Fact]
    public void TheSurrenderQuestionGoesWhenTheBattleEnds() => FreshGame.Play(game =>
    {
        var battle = RunningBattle(game);
        game.Tap("Surrender");
        var question = Scene.Root.FindBelow<CommonDialog>()!.Node;
        Assert.True(question.Find("Cancel")!.Position.X < question.Find("Ok")!.Position.X);
        // Taking all three of the rival's lives ends the battle as a win while the question is
        // still open. The counts of 1 and 0 show that the unanswered question cost no defeat.
        battle.rivalFighter.AddLife(-3);
        game.Wait(0.1);
        Assert.Null(Scene.Root.FindBelow<CommonDialog>());
        Assert.Equal((1, 0), (UserBattleData.WinCount, UserBattleData.LoseCount));
    });

    [Theory]
    [InlineData(BattleMode.PvP, 0.5)] // the loading's last second
    [InlineData(BattleMode.PvP, 2)] // the roulette
    [InlineData(BattleMode.PvP, 4.2)] // the icon's flight
    [InlineData(BattleMode.Coop, 2)] // the wave banner
    public void ARebootCancelsTheBattlesEntry(BattleMode mode, double secondsIn) => FreshGame.Play(game =>
    {
        game.ToMenu();
        MatchingDialog.Show().PrepareBattleData(mode);
        game.Until(() => BattleMainWindow.Instance != null);
        game.Wait(secondsIn);
        // Counted after the wait and again after the reboot, so a start logged before the reboot
        // does not fail the test; one logged later does.
        int Starts() => game.Host.LogLines.Count(line => line.Contains("battle_start", StringComparison.Ordinal));
        var starts = Starts();
        game.Await(AppMain.Instance.RebootGame());
        game.ToMenu();
        game.Wait(4);
        Assert.Equal(starts, Starts());
        Assert.Null(GamePlay.Instance);
        Assert.Null(Scene.Root.FindBelow<RandomBossDialog>());
    });

    [Fact]
    public void LeavingDuringTheRouletteTakesItAlong() => FreshGame.Play(game =>
    {
        game.ToMenu();
        game.EnterBattle().GameSurrender();
        game.Tap("Ok");
        game.Until(() => BattleMainWindow.Instance is null);
        Assert.Null(RandomBossDialog.Instance);
        // No check follows: these seconds give anything left over from the entry the time to run
        // and fail.
        game.Wait(4);
    });

    [Theory]
    [InlineData("menu", false)]
    [InlineData("roulette", true)]
    [InlineData("result", false)]
    public void AClosedWindowAsksFirstOnlyWhileABattleCanBeLost(string moment, bool asks) => FreshGame.Play(game =>
    {
        game.ToMenu();
        if (moment != "menu")
        {
            var battle = game.EnterBattle();
            if (moment == "result")
            {
                battle.GameSurrender();
                game.Until(() => BattleResultDialog.Instance != null);
            }
        }

        // The tuple is evaluated from left to right, so QuitRequested is read after the request. A
        // request that asks must not quit yet, and one that does not ask must quit at once.
        Assert.Equal((asks, !asks), (App.RequestClose(), game.Host.QuitRequested));
        game.Wait(0.5);
        Assert.Equal(asks, game.Sees("\"Exit Game?\""));
    });

    [Fact]
    public void TheCloseQuestionCanBeTurnedDownAndThenTaken() => FreshGame.Play(game =>
    {
        var battle = RunningBattle(game);
        Assert.True(App.RequestClose());
        // A second request while the question is open must not stack another dialog, which
        // Assert.Single checks below.
        Assert.True(App.RequestClose());
        game.Wait(0.5);
        Assert.Single(Scene.Root.FindAllBelow<CommonDialog>());

        game.Tap("Cancel");
        game.Wait(1);
        Assert.Equal((false, true, null), (game.Host.QuitRequested, battle.Active(), Scene.Root.FindBelow<CommonDialog>()));

        // Having been turned down once, the question must come again, and now OK really quits.
        App.RequestClose();
        game.Wait(0.5);
        game.Tap("Ok");
        game.Wait(0.5);
        Assert.True(game.Host.QuitRequested);
    });

    /// <summary>The question belongs to the battle: left open as the battle ends, its OK would quit from the menu.</summary>
    [Fact]
    public void TheCloseQuestionGoesWhenItsBattleEnds() => FreshGame.Play(game =>
    {
        var battle = RunningBattle(game);
        Assert.True(App.RequestClose());
        game.Wait(0.5);
        game.Expect("\"Exit Game?\"");

        battle.GameSurrender();
        game.Until(() => BattleResultDialog.Instance != null);
        game.Wait(1);
        Assert.False(game.Sees("\"Exit Game?\""));
        Assert.False(game.Host.QuitRequested);
    });

    /// <summary>
    /// EnterBattle returns before the fight starts, so this waits until the battle is active. The
    /// enemies keep to their schedule; a test that wants a quiet road has to switch that off
    /// itself.
    /// </summary>
    private static GamePlay RunningBattle(Driver game)
    {
        game.ToMenu();
        var battle = game.EnterBattle();
        game.Until(battle.Active);
        return battle;
    }
}
