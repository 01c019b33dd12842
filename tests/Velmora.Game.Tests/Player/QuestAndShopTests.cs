/*
 * Checks the daily rewards, quests and shop offers: what can be claimed, how often, and in which
 * text each is stored. The static classes keep their state in memory, so the tests call an Init
 * method or ClearCache to make them read the stored text again, and move the bench's clock to
 * bring on a new day. The claims that must reach the preferences by themselves are played in a
 * whole game instead of a bench.
 */
using static Velmora.UserQuestData;

namespace Velmora.Tests.Player;

public class QuestAndShopTests
{
    private static QuestMeta WinQuest => QuestOf(QuestType.WinPvPMode);

    [Fact]
    public void DailyRewardsAreClaimedOnceADay() => Bench.Run(bench =>
    {
        InitDailyStatus();
        ClaimDailyCoins();
        InitDailyStatus();
        var today = TimeUtil.GetCurrentDay();
        Assert.Equal((false, true), (DailyCoinsAvailable, DailyDiamondsAvailable));
        Assert.Contains(DailyCoins, StringTools.StringToIntList(MetaManager.metaConstant["QuestDailyRewardCoin"]));
        // Each reward is stored as day, amount and claimed flag. DailyCards includes the player's
        // rank level, which is not part of the stored amount and so is taken off here.
        Assert.Equal(
            $"{today},{DailyCoins},1,|{today},{DailyDiamonds},0,|{today},{DailyCards - UserData.RankLevel},0,",
            CodePlayerPrefs.GetString("SaveKey_Quest_Daily"));

        bench.SkipDay();
        InitDailyStatus();
        Assert.True(DailyCoinsAvailable);
    });

    [Fact]
    public void ProgressOnlyRisesToTheGoalAndIsClaimedOnce() => Bench.Run(bench =>
    {
        InitQuestsStatus();
        AddQuestCurrentValueViaType(QuestType.WinPvPMode, 0, 1);
        // The quest does not match parameter 7, and setting 0 afterwards does not lower the
        // progress, so it stays at 1, short of the goal and not claimable.
        AddQuestCurrentValueViaType(QuestType.WinPvPMode, 7, 1);
        SetQuestCurrentValueViaType(QuestType.WinPvPMode, 0, 0);
        Assert.Equal((1, false), (GetQuestCurrentValue(WinQuest.id), ClaimQuest(WinQuest.id)));

        // 99 is cut to the quest's goal, which makes it claimable exactly once.
        AddQuestCurrentValueViaType(QuestType.WinPvPMode, 0, 99);
        Assert.Equal((WinQuest.Count, true), (GetQuestCurrentValue(WinQuest.id), HasUnclaimedQuest()));
        Assert.Equal((true, false), (ClaimQuest(WinQuest.id), ClaimQuest(WinQuest.id)));

        bench.SkipDay();
        InitQuestsStatus();
        Assert.Equal((0, false), (GetQuestCurrentValue(WinQuest.id), IsQuestClaimed(WinQuest.id)));
    });

    [Fact]
    public void StoredQuestsLoadWithClaimedOnesComplete() => Bench.Run(_ =>
    {
        var today = TimeUtil.GetCurrentDay();
        // The text holds the day, then id|progress pairs, then the claimed ids. Quest 3 is claimed
        // here with a progress of 0, which loading raises to its goal.
        CodePlayerPrefs.SetString("SaveKey_Quests", $"{today}:2|1,3|0:3,");
        // Nothing is pending yet, so this call leaves the text above alone. The load then marks a
        // change by completing quest 3, and the second call writes it.
        CheckChanged();
        InitQuestsStatus();
        CheckChanged();

        Assert.Equal($"{today}:2|1,3|{MetaManager.questMetas[3].Count}:3,", CodePlayerPrefs.GetString("SaveKey_Quests"));
    });

    [Theory]
    [InlineData("99999:2|1,999|0:2,")]
    [InlineData("99999:2|x:2,")]
    [InlineData("99999")]
    public void DamagedQuestsAreRebuilt(string text) => Bench.Run(bench =>
    {
        CodePlayerPrefs.SetString("SaveKey_Quests", text);
        InitQuestsStatus();

        Assert.Equal(MetaManager.questMetas.Keys, QuestIds);
        // Nothing of a damaged text is kept: the first case gives quest 2 a progress of 1 and a
        // claim, and both are gone.
        Assert.Equal((0, false), (GetQuestCurrentValue(2), IsQuestClaimed(2)));
        Assert.Equal(1, bench.CountLogged("Parse quests data error, force refresh"));
    });

    [Theory]
    [InlineData("timer")]
    [InlineData("pause")]
    [InlineData("quit")]
    [InlineData("reboot")]
    public void AClaimIsWrittenBy(string cause) => FreshGame.Play(game =>
    {
        game.UntilLoaded();
        AppMain.Instance.SetUpSavedData();
        SetQuestCurrentValue(WinQuest.id, WinQuest.Count);
        ClaimQuest(WinQuest.id);

        Action end = cause switch
        {
            "timer" => () => game.Wait(0.2),
            "pause" => () => App.NotifyPause(true),
            "quit" => App.NotifyQuit,
            _ => () => AppMain.Instance.RebootGame().Forget(),
        };
        end();

        Assert.EndsWith($":{WinQuest.id},", CodePlayerPrefs.GetString("SaveKey_Quests"));
        // Each cause puts the claim into the preferences, but after a reboot they are still
        // unsaved, while the timer, the pause and the quit have written them to disk.
        Assert.Equal(cause == "reboot", CodePlayerPrefs.Dirty);
    });

    [Fact]
    public void TakenOffersStayTakenUntilTheOffersAreRenewed() => Bench.Run(_ =>
    {
        InitQuestsStatus();
        var quest = QuestOf(QuestType.ClaimFreeDailyDeal).id;
        var offers = UserShopData.DailyItemsInfo;
        // Offer 3 is not the free one, so neither the quest nor the red point moves; offer 0 does
        // both.
        UserShopData.BoughtDailyItem(3);
        Assert.Equal((0, true), (GetQuestCurrentValue(quest), RedPointManager.Instance.Validate(RedPointType.ShopFreeChest)));

        UserShopData.BoughtDailyItem(0);
        // Taking the same offer again must add neither progress nor a second index to the stored
        // list.
        UserShopData.BoughtDailyItem(0);
        UserShopData.ClearCache();
        Assert.Equal((1, false), (GetQuestCurrentValue(quest), RedPointManager.Instance.Validate(RedPointType.ShopFreeChest)));
        Assert.Equal(offers, UserShopData.DailyItemsInfo);
        // Offers, the number of the next day and the taken indexes are joined by dashes, the
        // indexes in the order they were taken.
        Assert.Equal(
            $"{string.Join(',', offers)},-{TimeUtil.GetCurrentDay() + 1}-3,0,",
            CodePlayerPrefs.GetString("SaveKey_Shop_DailyInfo"));

        UserShopData.RefreshDailyInfo();
        UserShopData.ClearCache();
        Assert.True(UserShopData.DailyItemAvailable(0));
    });

    [Fact]
    public void AnAdRefreshBlocksTheNextForSixHours() => Bench.Run(bench =>
    {
        UserShopData.UpdateRefreshTime();
        UserShopData.ClearCache();
        // Six hours are 21600 seconds: this stops one second short, and the next step ends one
        // second past.
        bench.SkipSeconds(21599);
        Assert.False(UserShopData.AdRefreshAvailable);
        bench.SkipSeconds(2);
        Assert.True(UserShopData.AdRefreshAvailable);
    });

    private static QuestMeta QuestOf(QuestType type) => MetaManager.questMetas.Values.First(quest => quest.Type == type);
}
