/*
 * Assigns the static members of UserData and UserAchievementData and checks what the assignment
 * sets off besides the stored value: change events, achievement values, analytics and entries in
 * DataCache. The setters refuse or limit some values, so the tests read back what was kept. Some
 * tests write straight into GameDataHelper.Source, beneath these classes, and then reload to see
 * how stored data is taken up.
 */
using static Velmora.UserAchievementData;
using static Velmora.UserData;

namespace Velmora.Tests.Player;

public class ProfileTests
{
    [Fact]
    public void BalancesRefuseNegativesAndCountOnlyGains() => Bench.Run(_ =>
    {
        var changes = Bench.Record((CurrencyChangedEvent e) => $"{e.Type} {e.OriginAmount}>{e.NewAmount}");
        // The second 100 changes nothing, -1 is refused, 40 is a loss and the last 100 a gain of
        // 60. That leaves three events and 100 + 60 = 160 coins collected.
        Array.ForEach([100, 100, -1, 40, 100], amount => Coin = amount);
        Diamond = 7;
        // 39 is what a new document holds already, yet the event 39>39 is expected: card pieces
        // announce an unchanged amount, coins do not.
        CardPiece = 39;

        Assert.Equal(["Coin 0>100", "Coin 100>40", "Coin 40>100", "Diamond 0>7", "CardChestPiece 39>39"], changes);
        Assert.Equal(160, GetAchievementValue(AchievementType.CollectCoins, 0));
        Assert.Equal(7, GetAchievementValue(AchievementType.CollectDiamonds, 0));
        Assert.True(GameDataHelper.Dirty);
    });

    [Fact]
    public void TrophiesKeepTheirBestAndReportOnlyPromotions() => Bench.Run(bench =>
    {
        Rank = 95;
        Assert.False(DataCache.Has(DataCache.Keys.ShowEnjoyGame));
        Rank = 130;
        // Take also removes the entry, so the check after the next assignment shows that 150, in
        // the same class as 130, does not set it again.
        Assert.True(DataCache.Take<bool>(DataCache.Keys.ShowEnjoyGame));
        Rank = 150;
        // A negative rank is stored as 0 and leaves the best at 150.
        Rank = -5;

        Assert.Equal((0, 150), (Rank, BestRank));
        Assert.False(DataCache.Has(DataCache.Keys.ShowEnjoyGame));
        Assert.Equal(2, GetAchievementValue(AchievementType.BestClass, 0));
        Assert.Equal(["""class_up{"class":"2"}"""], bench.Analytics);
    });

    [Fact]
    public void ASeasonRewardIsClaimedOncePerTrack() => Bench.Run(_ =>
    {
        var claims = Bench.Record((RankRewardChangedEvent e) => (e.ClaimedRewardId, e.IsVip));
        AddRankReward(3);
        // The repeated claim raises no event, and the VIP track keeps its own list of claimed ids.
        AddRankReward(3);
        Assert.False(IsVipRankRewardClaimed(3));
        AddRankRewardVip(3);

        Assert.Equal([(3, false), (3, true)], claims);
    });

    [Fact]
    public void APlayerAlwaysHasAName() => Bench.Run(_ =>
    {
        List<string> announced = [];
        UserNameChangedEvent += announced.Add;
        var given = Name;
        // An empty name is refused without an event, and the generated name stays the same from
        // one read to the next.
        Name = "";
        Assert.Matches(@"^Player\d{6}$", given);
        Assert.Equal(given, Name);

        Name = "Luna";
        Name = "Luna";
        Assert.Equal(["Luna"], announced);
    });

    [Fact]
    public void ATutorialBattleThatWasLeftStartsOverButLaterStepsStay() => Bench.Run(_ =>
    {
        // A stored step below 10 reads as 1, so 0 and 9 both start over; from 10 on the step is
        // kept.
        foreach (var (stored, read, inBattle) in new[] { (0, 1, false), (9, 1, false), (10, 10, true), (14, 14, false) })
        {
            GameDataHelper.Source.User.GuideStep = stored;
            // The step was written beneath UserData, which has to drop its cache to see it.
            UserData.ClearCache();
            Assert.Equal((read, inBattle), ((int)CurrentGuideStep, InBattleGuide));

            CompleteGuideStep();
            // Completion goes on from the step that was read, so a stored 9 becomes 2, and 14 is
            // the last step and stays.
            Assert.Equal(Math.Min(read + 1, 14), GameDataHelper.Source.User.GuideStep);
        }
    });

    [Fact]
    public void EachLocalDayCountsOnceAndOpensItsReward() => Bench.Run(bench =>
    {
        InitLoginDayInfo();
        ClaimLoginReward(1);
        InitLoginDayInfo();
        Assert.Equal((1, false), (LoginDayCount, HasUnclaimedRewards));

        // Thirteen hours are enough to reach the next local day on the bench's clock: the calendar
        // day counts, not 24 hours passed.
        bench.SkipSeconds(13 * TimeUtil.HourInSecond);
        InitLoginDayInfo();
        Assert.Equal((2, true), (LoginDayCount, HasUnclaimedRewards));
        Assert.Equal(["retention2{}"], bench.Analytics);
    });

    [Fact]
    public void AchievementsAreSeededOnlyGrowAndReloadAsWritten() => Bench.Run(_ =>
    {
        GameDataHelper.Source.Card.CardLevelData = new() { ["101"] = 3, ["102"] = 2 };
        // The seed comes from the owned cards: levels 3 and 2 give a best level of 3 and a count
        // of 2 for quality 1.
        InitAchievementRecords();
        SetAchievementRecord(AchievementType.BestRank, 0, 1200);
        SaveAchievementRecords();
        Assert.Equal(
            "CardIdLevel:101:3,CardIdLevel:102:2,CardQualityLevel:1:3,CardQualityCount:1:2,BestRank:0:1200",
            CodePlayerPrefs.GetString("SaveKey_Achievement_Records"));

        InitAchievementRecords();
        SetAchievementRecord(AchievementType.BestRank, 0, 900);
        // Neither the reload nor the lower 900 counts as a change, so nothing would be written
        // again.
        Assert.False(UserAchievementData.Dirty);
        Assert.Equal(5, GetAchievementTypeSumValue(AchievementType.CardIdLevel));
        Assert.Equal(1200, GetAchievementTypeMaxValue(AchievementType.BestRank));
    });
}
