/*
 * Checks the rewards that depend on the calendar: daily quests, free gifts and login rewards.
 * Plays on one Device share a save, and the start time in their options moves the clock between
 * them. Evening starts an hour before midnight, so After with two hours lands at one o'clock on
 * the next day. The small helpers find rows and buttons by name, and QuestOrder reads the list as
 * it stands on the screen.
 */
namespace Velmora.Tests.Screens.Home;

public sealed class DailyRewardTests
{
    /// <summary>
    /// This is the id of the quest; the battles it asks for are the 3 set as its progress.
    /// </summary>
    private const int WinThreeBattles = 4;

    private static readonly GameOptions Evening = new() { StartTime = new DateTimeOffset(2026, 3, 2, 23, 0, 0, TimeSpan.Zero) };

    [Fact]
    public void QuestsRenewAtMidnightAndTheFreeGiftsAtTheNextStart()
    {
        using var device = new Device();
        device.Play(Evening, game =>
        {
            game.ToMenu();
            var (coins, diamonds, pieces) = (UserData.Coin, UserData.Diamond, CommonPieces());
            UserQuestData.SetQuestCurrentValue(WinThreeBattles, 3);
            OpenQuests(game);
            // A quest ready to be claimed comes first, and once claimed it drops to the end.
            Assert.Equal([4, 1, 2, 3, 5, 6, 7, 8], QuestOrder());
            game.Claim(Quest(WinThreeBattles));
            Assert.Equal((coins + 100, diamonds + 10), (UserData.Coin, UserData.Diamond));
            Assert.Equal([1, 2, 3, 5, 6, 7, 8, 4], QuestOrder());

            // The claimed row, now the last, says so, and its mark hides none of its words and amounts.
            game.ScrollTo(Quest(WinThreeBattles).Node);
            game.Wait(0.5);
            Assert.Empty(CoveredTexts.OnScreen());
            var texts = ScreenReader.Texts().Where(spot => spot.Node.IsWithin(Quest(WinThreeBattles).Node));
            Assert.Contains("Claimed", texts.Select(spot => spot.Text));

            game.ScrollTo(Gift("DailyCoins").Node);
            TapTwice(game, Gift("DailyCoins"));
            TapTwice(game, Gift("DailyDiamonds"));
            game.Tap("DailyCards");
            game.Tap("Ok");
            game.Tap("Close");
            // The 100 coins and 10 diamonds come from the quest. The gifts add their amounts once,
            // although two of them were tapped twice.
            Assert.Equal(coins + 100 + UserQuestData.DailyCoins, UserData.Coin);
            Assert.Equal(diamonds + 10 + UserQuestData.DailyDiamonds, UserData.Diamond);
            Assert.Equal(pieces + UserQuestData.DailyCards, CommonPieces());

            // Midnight passes while the game runs: the quests start again from 0/3, but the coin
            // gift stays closed until the game is started on the new day.
            game.PassMidnight();
            OpenQuests(game);
            Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], QuestOrder());
            Assert.Equal(("0/3", true), (Quest(WinThreeBattles).QuestProgressText, Quest(WinThreeBattles).Available));
            Assert.False(Gift("DailyCoins").Interactable);
        });

        device.Play(After(TimeSpan.FromHours(2)), game =>
        {
            game.ToMenu();
            var coins = UserData.Coin;
            OpenQuests(game);
            game.Tap("DailyCoins");
            Assert.Equal(coins + UserQuestData.DailyCoins, UserData.Coin);
        });
    }

    [Fact]
    public void AClaimBeforeEveryRowIsBuiltLeavesAWholeOrderedList() => FreshGame.Play(game =>
    {
        game.ToMenu();
        UserQuestData.SetQuestCurrentValue(WinThreeBattles, 3);
        game.Tap("Quests");
        game.Until(() => Scene.Root.FindBelow<QuestItem>() != null);

        // The dialog takes no tap while it comes in, which lasts longer than its rows take, so the claim goes to the
        // button itself.
        Pointer.Send<IPointerClickHandler>(
            Quest(WinThreeBattles).RewardsTransform, new PointerEvent(), static (button, click) => button.OnPointerClick(click));
        Assert.True(UserQuestData.IsQuestClaimed(WinThreeBattles));
        // With one to seven of the eight rows present, the claim is known to have come in the
        // middle of the building.
        Assert.InRange(QuestOrder().Count, 1, 7);
        game.Wait(0.5);
        Assert.Equal([1, 2, 3, 5, 6, 7, 8, 4], QuestOrder());
        // Two rows at the same height would lie on top of each other.
        Assert.Distinct(Scene.Root.FindAllBelow<QuestItem>().Select(row => row.Node.Position.Y));
    });

    [Fact]
    public void EachDayOfPlayUnlocksOneLoginReward()
    {
        using var device = new Device();
        device.Play(Evening, game => game.ToMenu());
        // A second start on the same evening unlocks nothing more, so day 2 stays closed.
        device.Play(Evening, game =>
        {
            OpenLoginRewards(game);
            var coins = UserData.Coin;
            Assert.Equal(RewardStatus.CanNotClaim, Day(2).Status);
            game.Claim(Day(1));
            Assert.Equal(coins + 300, UserData.Coin);
            Assert.Null(LoginRewardDialog.Instance);
        });

        device.Play(After(TimeSpan.FromHours(2)), game =>
        {
            OpenLoginRewards(game);
            var diamonds = UserData.Diamond;
            Assert.Equal((RewardStatus.Claimed, RewardStatus.CanNotClaim), (Day(1).Status, Day(3).Status));
            game.Claim(Day(2));
            Assert.Equal(diamonds + 30, UserData.Diamond);
        });

        // Days without play do not count: five days after the first evening it is day 3 that
        // opens, and once it is claimed no reward is left unclaimed.
        device.Play(After(TimeSpan.FromDays(5)), game =>
        {
            OpenLoginRewards(game);
            var coins = UserData.Coin;
            var list = Day(3).FindAbove<ScrollView>()!.Node;
            // The list must have scrolled by itself to put the day to be claimed at its top.
            Assert.InRange(list.WorldRect.Top - Day(3).Node.WorldRect.Top, 0, 16);
            game.Claim(Day(3));
            // Day 3 holds a chest, and backing out of its preview must leave the reward claimable.
            game.Back();
            game.Wait(0.5);
            Assert.Equal(RewardStatus.CanClaim, Day(3).Status);
            game.Claim(Day(3));
            game.OpenPreviewedChest();
            Assert.True(UserData.Coin > coins);
            Assert.Equal((false, null), (UserData.HasUnclaimedRewards, LoginRewardDialog.Instance));
        });
    }

    [Fact]
    public void EveryDaysAmountStandsClearOfItsClaimButton() => FreshGame.Play(game =>
    {
        game.ToMenu();
        LoginRewardDialog.Show();
        game.Wait(0.5);
        var days = LoginRewardDialog.Instance!.FindAllBelow<LoginRewardItem>();
        Assert.Contains(days, day => day.FindAllBelow<Label>().Exists(label => label.Text == "1,000"));
        Assert.All(days, day =>
        {
            // The amount is the one label that reads as a number once its commas are gone; Single
            // throws if there are none or several.
            var amount = day.FindAllBelow<Label>().Single(label => int.TryParse(label.Text.Replace(",", ""), out _));
            var claim = day.Node.Find("Claim")!.WorldRect;
            // InkRect is measured from the label's own position, so that is added before comparing
            // with the button's edge in the world. At least 12 units must lie between them.
            Assert.True(claim.Left - (amount.Node.Position.X + amount.InkRect.Right) >= 12, amount.Text);
        });
    });

    private static GameOptions After(TimeSpan pause) => Evening with { StartTime = Evening.StartTime + pause };

    private static QuestItem Quest(int id) => MenuSteps.Widget<QuestItem>($"Quest{id}");

    private static ButtonBehaviour Gift(string name) => MenuSteps.Widget<ButtonBehaviour>(name);

    private static LoginRewardItem Day(int day) => MenuSteps.Widget<LoginRewardItem>($"Day{day}");

    /// <summary>
    /// Summing over the whole group spares the test from knowing which cards the gift's pieces went
    /// to.
    /// </summary>
    private static int CommonPieces() => CardBaseMeta.CardRareCache[1].Sum(UserCardData.CardPiecesCount);

    /// <summary>
    /// Y grows upwards, so descending order reads the rows from top to bottom, whatever their order
    /// in the tree.
    /// </summary>
    private static List<int> QuestOrder() =>
        [.. Scene.Root.FindAllBelow<QuestItem>().OrderByDescending(row => row.Node.Position.Y).Select(row => row.QuestId)];

    /// <summary>
    /// The second tap goes to the same spot on the screen instead of to the button, which may have
    /// closed after the first.
    /// </summary>
    private static void TapTwice(Driver game, Component button)
    {
        game.Tap(button);
        game.Tap(button.Node.Position);
    }

    private static void OpenQuests(Driver game)
    {
        game.Tap("Quests");
        game.Wait(0.5);
    }

    /// <summary>
    /// The dialog is not opened by a tap here: the game shows it on reaching the menu, so the test
    /// waits for it.
    /// </summary>
    private static void OpenLoginRewards(Driver game)
    {
        game.EnterMenu();
        game.Until(() => LoginRewardDialog.Instance != null);
        game.Wait(0.5);
    }
}
