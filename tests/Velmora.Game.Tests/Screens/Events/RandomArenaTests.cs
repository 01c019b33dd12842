/*
 * Follows the random arena through its fee, the draft of five cards, the battles and the reward
 * track. Draft and ClaimThreeRewards carry the long run, while the tests of the track write cards
 * and wins straight into the user data to skip the earlier stages. Offers and View search the
 * scene anew at each use, so they show the page as it is at that moment. A run ends at ten wins or
 * three defeats.
 */
using Velmora.Tests.Screens.Shop;
using static Velmora.Tests.Screens.Events.Contestant;
using static Velmora.UserBattleData;

namespace Velmora.Tests.Screens.Events;

public sealed class RandomArenaTests
{
    private const string Question = "Do you want to spend Diamonds to enter Random Arena?";
    private const string Unclaimed = "Has unclaimed rewards!";
    private const int ThirdWinChest = 1102;

    private static int Fee => MetaManager.ConstantPrice("RandomArenaCost").Amount;

    private static ArenaView View => Scene.Root.FindBelow<ArenaView>()!;

    private static int[] Offers => [.. View.FindAllBelow<SimpleCardDisplay>().Select(offer => offer.CardId)];

    [Fact]
    public void AnEntryNeedsAConfirmationAndTheFeeAndIsPaidOnce() => FreshGame.Play(game =>
    {
        game.ToEvents(0);
        UserData.Diamond = Fee - 1;
        Array.ForEach(["ArenaTip", "Close", "ArenaEntrance"], game.Tap);
        game.Answer(Question);
        game.Answer("Not enough Diamonds!");
        Assert.Equal((ArenaStatus.None, Fee - 1), (CurrentArenaStatus, UserData.Diamond));

        UserData.Diamond = 2 * Fee;
        game.Tap("ArenaEntrance");
        game.Answer(Question, "Cancel");
        Assert.Equal((ArenaStatus.None, 2 * Fee), (CurrentArenaStatus, UserData.Diamond));

        game.Tap("ArenaEntrance");
        // Neither the quick second tap nor leaving and entering again may charge a second fee, so
        // one of the two fees must remain.
        game.DoubleTap("Ok", gap: 0.05);
        Array.ForEach(["Back", "ArenaEntrance", "ArenaAction"], game.Tap);
        Assert.Equal((ArenaStatus.Preparing, Fee), (CurrentArenaStatus, UserData.Diamond));

        game.Expect("MagicCircle");
        game.Tap("Info");
        game.Until("\"Level 7\"");
        // Looking at an offer's details must not pick it.
        Assert.Equal(0, CurrentArenaCardSetCount);
    });

    [Fact]
    public void TheRulesQuoteTheTable() => FreshGame.Play(game =>
    {
        game.ToEvents(diamonds: 0);
        // The table is changed while the game runs, so the tip shows 12 only if it reads the table
        // when it opens.
        MetaManager.metaConstant["MaxWinTimes"] = "12";
        game.Tap("ArenaTip");
        game.Until("Close");

        Assert.Contains(Scene.Root.FindBelow<CommonTipDialog>()!.Texts(), text => text.Contains("12 wins or 3 defeats"));
        // A brace left in a label would be a placeholder that was never filled in; hidden labels
        // are searched too.
        Assert.DoesNotContain(Scene.Root.FindAllBelow<Label>(includeInactive: true), label => label.Text.Contains('{'));
    });

    [Fact]
    public void ARunGoesFromTheDraftThroughARestartToItsRewards()
    {
        using var device = new Device();
        List<int> picks = [], offersAtQuit = [];
        device.Play(game =>
        {
            game.ToEvents(0);
            UserData.Diamond = Fee;
            game.Tap("ArenaEntrance");
            game.Answer(Question);
            game.Tap("ArenaAction");
            Draft(game, picks, 1, 3);
            offersAtQuit.AddRange(Offers);
        });

        // Another seed makes a fresh draw unlikely to match, so equal offers point to the saved
        // ones.
        device.Play(new GameOptions { Seed = 2 }, game =>
        {
            game.Arrive();
            Array.ForEach(["EventsTab", "ArenaEntrance"], game.Tap);
            Assert.Equal(offersAtQuit, Offers);
            // Two cards were picked before the restart, and these three complete the deck of five.
            Draft(game, picks, 2, 2, 1);
            Assert.False(game.Sees("MagicCircle"));

            // Three wins and three defeats, with the third defeat coming last, since it ends the
            // run.
            foreach (var win in new[] { true, false, true, true, false, false })
            {
                game.Tap("\"Fight!\"");
                Assert.Equal(picks.ToDictionary(id => id, _ => 7), BattleHandOver.SelfCards);
                game.Decide(win);
                game.LeaveResult();
            }

            Assert.Equal((ArenaStatus.Over, 3, (0, 0)), (CurrentArenaStatus, CurrentArenaWinCount, Purse));
            // Three of the ten wins fill three tenths of the track. The purse is still empty,
            // which ClaimThreeRewards relies on.
            Assert.Equal(0.3f, View.FindBelow<Slider>()!.Value);
            ClaimThreeRewards(game);

            game.Tap("ArenaAction");
            game.Expect($"\"{Fee}\"");
            game.Tap("ArenaEntrance");
            game.Answer(Question, "Cancel");
            Assert.Equal(new ArenaRecord().ToString(), CurrentArenaRecord.ToString());
        });
    }

    [Fact]
    public void FinishingBeforeTheTrackIsBuiltKeepsTheRewards() => FreshGame.Play(game =>
    {
        game.ToMenu();
        // With nine wins and a full deck already stored, a single victory brings the run to its
        // end at ten.
        CurrentArenaWinCount = 9;
        Enumerable.Range(0, 5).ToList().ForEach(slot => SetArenaCardSet(slot, 101 + slot));
        Array.ForEach(["EventsTab", "ArenaEntrance"], game.Tap);
        game.Wait(1);
        var button = View.FindAllBelow<ButtonBehaviour>().Single(found => found.Node.Name == "ArenaAction").Node.Position;
        game.Tap(button);
        game.Decide(win: true);
        // LeaveResult would wait in the menu long enough for the track to be finished, so Ok is
        // tapped alone.
        game.Tap("Ok");

        // On frames this slow the loading screen lifts while the cells are still coming, one in each frame.
        while (MainMenuLoadingDialog.Instance != null)
        {
            game.Step(0.3);
        }

        // The page takes two such frames to slide in.
        UIRoot.root.ClearDialogs();
        game.Step(0.3);
        game.Step(0.3);
        game.Tap(button);

        // Fewer than ten cells prove that the tap came while the track was still being built. The
        // answer below shows that it did not throw the rewards away.
        Assert.InRange(View.FindAllBelow<ArenaRewardItem>().Count, 1, 9);
        Assert.Equal((ArenaStatus.Over, 10), (CurrentArenaStatus, CurrentArenaWinCount));
        game.Answer(Unclaimed);
    });

    /// <summary>
    /// The win counts put the track at its beginning, in its middle and near its end.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(9)]
    public void TheTracksFadedEndsCoverOnlyCellsThatTheyCut(int wins) => FreshGame.Play(game =>
    {
        game.ToMenu();
        Enumerable.Range(0, 5).ToList().ForEach(slot => SetArenaCardSet(slot, 101 + slot));
        CurrentArenaWinCount = wins;
        Array.ForEach(["EventsTab", "ArenaEntrance"], game.Tap);
        game.Wait(1);

        var view = View.FindBelow<ScrollView>()!.Node;
        var fades = view.FindAllBelow<Box>().FindAll(box => box.Node.Name.EndsWith("Fade", StringComparison.Ordinal) && box.Alpha > 0);
        var whole = View.FindAllBelow<ArenaRewardItem>().ConvertAll(cell => cell.Node.WorldRect)
            .FindAll(cell => cell.Left >= view.WorldRect.Left && cell.Right <= view.WorldRect.Right);
        // Assert.All passes on an empty list, so this makes sure that there are whole cells to
        // compare with the visible fades.
        Assert.InRange(whole.Count, 2, 3);
        Assert.All(whole, cell => Assert.DoesNotContain(fades, fade => fade.Node.WorldRect.Overlaps(cell)));
    });

    /// <summary>
    /// Places count from 1, as in the names of the offers. The card is read before the tap, because
    /// the tap replaces the offers. Three offers must be left after removing the earlier picks, so
    /// none repeats a pick or another offer. Empty slots are stored as 0 and skipped.
    /// </summary>
    private static void Draft(Driver game, List<int> picks, params int[] places)
    {
        foreach (var place in places)
        {
            Assert.Equal(3, Offers.Except(picks).Count());
            picks.Add(Offers[place - 1]);
            game.Tap($"Offer{place}");
            Assert.Equal(picks, CurrentArenaCardSet.Where(id => id != 0));
        }
    }

    /// <summary>
    /// Needs an empty purse: the first two rewards pay coins and diamonds, so the purse must then
    /// equal their two amounts, and a double payment would show.
    /// </summary>
    private static void ClaimThreeRewards(Driver game)
    {
        // The second tap finds a claimed reward, and the fourth reward is locked.
        Array.ForEach(["ArenaReward1", "ArenaReward1", "ArenaReward2", "ArenaReward4"], game.Pick);
        Assert.Equal((MetaManager.ArenaRewardMetas[1].RewardItem.Count, MetaManager.ArenaRewardMetas[2].RewardItem.Count), Purse);
        // The third reward is still open, so the run cannot be closed yet.
        game.Tap("ArenaAction");
        game.Answer(Unclaimed);

        game.Pick("ArenaReward3");
        game.OpenPreviewedChest();
        var holdings = Shopper.Holdings;
        // Reward 3 is claimed by now and reward 6 is out of reach with three wins, so both can be
        // viewed but not opened, and the holdings stay the same.
        foreach (var onlyToLookAt in new[] { "ArenaReward3", "ArenaReward6" })
        {
            game.Pick(onlyToLookAt);
            Assert.False(game.Sees("Open"));
            game.Tap("Ok");
        }

        Assert.Equal((1, holdings), (Shopper.ChestsOpened(ThirdWinChest), Shopper.Holdings));
    }
}
