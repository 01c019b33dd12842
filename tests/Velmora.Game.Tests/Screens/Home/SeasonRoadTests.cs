/*
 * Tests the season road, a row of free rewards and a row of VIP rewards unlocked by rank. ToRoad
 * brings the game to the menu, Tap scrolls to a reward's cell before pressing it, and Statuses
 * reads the first four cells of a row. The tests set rank, coins and pass directly, then compare
 * cell status, balance and the stored lists of claimed ids. The restart test plays twice on one
 * device, so its second session starts from what the first one saved.
 */
using static Velmora.RewardStatus;

namespace Velmora.Tests.Screens.Home;

public sealed class SeasonRoadTests
{
    [Fact]
    public void ClaimsArePaidOnceAndKeptOverARestart()
    {
        using var device = new Device();
        var coins = new int[1];
        device.Play(game =>
        {
            ToRoad(game);
            var before = UserData.Coin;
            // Not yet reached at the starting rank, so the tap must pay nothing.
            Tap(game, "Reward1");
            Assert.Equal(before, UserData.Coin);

            // Climbs to 100 and drops to 70 before claiming, so the row is read after a loss of
            // rank.
            UserData.Rank = 100;
            UserData.Rank = 70;
            Assert.Equal([CanClaim, CanClaim, CanClaim, CanNotClaim], Statuses("Reward"));
            Tap(game, "Reward1");
            // The second tap must add nothing, as the sum below allows for a single payment.
            Tap(game, "Reward1");
            Assert.Equal(before + MetaManager.rankRewardMetas[1].NormalReward?.Count, UserData.Coin);

            // A chest out of reach can be previewed, but its dialog offers Ok in place of Open.
            Tap(game, "Reward4");
            Assert.False(game.Sees("Open"));
            game.Tap("Ok");
            Tap(game, "Reward3");
            // Leaving the preview of a claimable chest must not claim it, so the list still holds
            // just reward 1.
            game.Back();
            Assert.Equal([1], UserData.GetRankReward());

            before = UserData.Coin;
            Tap(game, "Reward3");
            game.OpenPreviewedChest();
            Assert.True(UserData.Coin > before);
            coins[0] = UserData.Coin;
        });

        device.Play(game =>
        {
            ToRoad(game);
            // Reward 2 was left unclaimed on purpose: it must still be claimable after the
            // restart, beside the two that were claimed.
            Assert.Equal([Claimed, CanClaim, Claimed, CanNotClaim], Statuses("Reward"));
            Tap(game, "Reward1");
            Tap(game, "Reward3");
            Assert.Null(CardChestDialog.Instance);
            Assert.Equal(coins[0], UserData.Coin);
        });
    }

    /// <summary>A balance that cannot take a reward refuses the payment; the reward waits until the player has spent some.</summary>
    [Fact]
    public void ARewardThatAFullBalanceCannotTakeStaysClaimable() => FreshGame.Play(game =>
    {
        // Leaves room for 50 more coins before an int overflows, so a larger reward does not fit.
        const int Full = int.MaxValue - 50;
        const string Told = "\"You hold as many Coins as can be kept. Spend some, then claim this.\"";
        ToRoad(game);
        UserData.Rank = 250;
        var reward = MetaManager.rankRewardMetas[5].NormalReward!.Value.Count;
        UserData.Coin = Full;
        Tap(game, "Reward5");
        game.Expect(Told);
        Assert.Equal((Full, CanClaim), (UserData.Coin, MenuSteps.Widget<SeasonRewardItem>("Reward5").ClaimStatus));

        game.Tap("Quests");
        game.Until(() => QuestDialog.Instance != null);
        game.Wait(0.5);
        // The daily coins keep the same rule: refused at a full balance, they stay available and
        // are paid once there is room.
        game.Tap("DailyCoins");
        Assert.Equal((Full, true), (UserData.Coin, UserQuestData.DailyCoinsAvailable));

        UserData.Coin = 1000;
        game.Tap("DailyCoins");
        Assert.Equal((1000 + UserQuestData.DailyCoins, false), (UserData.Coin, UserQuestData.DailyCoinsAvailable));
        game.Back();
        game.Wait(0.5);
        // Back to 1000, so that the daily coins do not enter into the sum expected for the reward.
        UserData.Coin = 1000;
        Tap(game, "Reward5");
        Assert.Equal((1000 + reward, Claimed), (UserData.Coin, MenuSteps.Widget<SeasonRewardItem>("Reward5").ClaimStatus));
        Assert.Equal([5], UserData.GetRankReward());
    });

    [Fact]
    public void ThePassOpensTheVipRowUpToTheCurrentTrophies() => FreshGame.Play(game =>
    {
        ToRoad(game);
        UserData.Rank = 100;
        // After a peak of 100 the VIP row goes by the present 60, which reaches two rewards.
        UserData.Rank = 60;
        Assert.DoesNotContain(CanClaim, Statuses("VipReward"));
        UserShopData.HasPremiumVipPass = true;
        Assert.Equal([CanClaim, CanClaim, CanNotClaim, CanNotClaim], Statuses("VipReward"));

        var row = MetaManager.rankRewardMetas.Values.First(row => row.VipReward?.Type == ItemMeta.ItemType.Battlefield);
        UserData.Rank = row.Rank;
        Tap(game, $"VipReward{row.id}");
        // Claiming a battlefield also makes it the current one.
        Assert.Equal(row.VipReward?.Id, UserBattlefieldData.CurrentBattlefieldId());
        Assert.Equal([row.id], UserData.GetRankRewardVip());
        // VIP claims have a list of their own, so the free reward of the same row stays unclaimed.
        Assert.Empty(UserData.GetRankReward());
    });

    [Fact]
    public void AtEveryThresholdTheBarEndsUnderItsRewardInPlainSight() => FreshGame.Play(game =>
    {
        ToRoad(game);
        var road = MenuSteps.Widget<Image>("SeasonRoad");
        foreach (var row in MetaManager.rankRewardMetas.Values)
        {
            UserData.Rank = row.Rank;
            // One frame, so that the bar and the scroll position follow the new rank before they
            // are measured.
            game.Step();
            var cell = MenuSteps.Widget<SeasonRewardItem>($"Reward{row.id}").Node.WorldRect;
            Assert.Equal(cell.Center.X, road.FindBelow<Slider>()!.FillNode.WorldRect.Right, 0.5);
            // Half a cell's width is kept from both edges, so the whole cell lies within the road
            // and not just its centre.
            Assert.InRange(cell.Center.X, road.Node.WorldRect.Left + cell.Width / 2, road.Node.WorldRect.Right - cell.Width / 2);
        }
    });

    [Fact]
    public void ADragOnTheRoadMovesItAndNotThePage() => FreshGame.Play(game =>
    {
        ToRoad(game);
        var road = MenuSteps.Widget<Image>("SeasonRoad");
        var middle = road.Node.Position;
        // A drag of 180 to the left, which must scroll the road by more than 100 and leave its own
        // position unchanged.
        game.Drag(middle with { X = -100 }, middle with { X = -280 });
        Assert.True(road.FindBelow<ScrollView>()!.Offset > 100);
        Assert.Equal(middle, road.Node.Position);
    });

    private static void ToRoad(Driver game)
    {
        game.ToMenu();
        game.Wait(1);
    }

    /// <summary>
    /// The pauses on both sides let a dialog or claim from one tap settle before the next, so calls
    /// can follow each other directly.
    /// </summary>
    private static void Tap(Driver game, string name)
    {
        var cell = MenuSteps.Widget<SeasonRewardItem>(name);
        game.Wait(0.5);
        game.ScrollTo(cell.Node);
        game.Tap(cell.FindBelow<ButtonBehaviour>()!);
        game.Wait(0.5);
    }

    private static List<RewardStatus> Statuses(string row) =>
        [.. Enumerable.Range(1, 4).Select(id => MenuSteps.Widget<SeasonRewardItem>($"{row}{id}").ClaimStatus)];
}
