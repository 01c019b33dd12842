/*
 * Checks the arena run, co-op allowance, ad bonus, win rate and battle history that UserBattleData
 * keeps as text in CodePlayerPrefs. Tests set its static members, then compare the stored text or
 * the events raised. ClearCache between the two makes the next read come from storage, which shows
 * that the value was really saved.
 */
using static Velmora.UserBattleData;

namespace Velmora.Tests.Player;

public class BattleRecordTests
{
    /// <summary>
    /// Bars separate status, wins, losses, five card slots, three offered cards and claimed
    /// rewards: "4|10|1|102,0,0,0,203,|201,202,203,|2," has ten wins, one loss and reward 2
    /// claimed.
    /// </summary>
    private static string StoredArena => CodePlayerPrefs.GetString("SaveKey_Arena_Record");

    [Fact]
    public void AnArenaRunGoesFromDraftToOverAndIsStoredAtEveryStep() => Bench.Run(bench =>
    {
        CurrentArenaStatus = ArenaStatus.Waiting;
        // An offer of two cards is not taken, so the three offered places stay zero.
        FillSelectingCards([101, 102]);
        Assert.Equal("1|0|0|0,0,0,0,0,|0,0,0,|", StoredArena);

        FillSelectingCards([101, 102, 103, 104]);
        SetArenaCardSetAndFillSelecting(0, 102, [201, 202, 203]);
        // Slot 0 already holds 102 and keeps it; index 5 lies outside slots 0 to 4 and is ignored.
        SetArenaCardSet(0, 201);
        SetArenaCardSet(5, 201);
        Assert.Equal("2|0|0|102,0,0,0,0,|201,202,203,|", StoredArena);

        SetArenaCardSet(4, 203);
        CurrentArenaFailCount++;
        ClearCache();
        Assert.Equal((ArenaStatus.Challenging, 2), (CurrentArenaStatus, CurrentArenaCardSetCount));

        // The count is capped at 10, both in the event and in the stored text.
        CurrentArenaWinCount = 99;
        Assert.Equal(["""finish_random{"winNum":"10"}"""], bench.Analytics);
        ClaimArenaReward(2);
        // A repeated claim adds no second "2," to the record.
        ClaimArenaReward(2);
        Assert.Equal("4|10|1|102,0,0,0,203,|201,202,203,|2,", StoredArena);

        ClearCurrentArenaRecord();
        Assert.Equal("0|0|0|0,0,0,0,0,|0,0,0,|", StoredArena);
    });

    [Fact]
    public void TheCoopAllowanceIsClampedAndRenewsDaily() => Bench.Run(bench =>
    {
        var today = TimeUtil.GetCurrentDay();
        // Stored as day and count. Setting 12 is cut to the limit of 5, and setting it again
        // raises no event. The extension lifts the limit to 10, and the next day starts at 0
        // played.
        CodePlayerPrefs.SetString("SaveKey_CoopCount", $"{today}:3");
        var changes = Bench.Record((CoopPlayTimesChangedEvent e) => (e.PlayedTimes, e.LeftTimes, e.MaxTimes));
        UpdateCoopCountDay();
        CoopPlayedTimes = 12;
        CoopPlayedTimes = 12;
        UserShopData.HasPremiumCoopExtend = true;
        bench.SkipDay();
        UpdateCoopCountDay();

        Assert.Equal([(5, 0, 5), (0, 10, 10)], changes);
        Assert.Equal($"{today + 1}:0", CodePlayerPrefs.GetString("SaveKey_CoopCount"));
    });

    [Fact]
    public void TheAdBonusWaitsTwoHoursFromItsStart() => Bench.Run(bench =>
    {
        Assert.True(CanActivePvPAdBuff);
        ActivePvPAdBuff();
        ClearCache();
        Assert.True(PvPAdBuff);

        PvPAdBuff = false;
        // 7199 seconds fall just short of the two hours and 7201 just pass them; switching the
        // bonus off does not shorten the wait.
        bench.SkipSeconds(7199);
        Assert.False(CanActivePvPAdBuff);
        bench.SkipSeconds(2);
        Assert.True(CanActivePvPAdBuff);
    });

    [Fact]
    public void TheWinRateRoundsHalvesToEven() => Bench.Run(_ =>
    {
        // One win in eight is 12.5% and gives 12, three in eight is 37.5% and gives 38; no battles
        // at all give 0%.
        foreach (var (wins, defeats, text) in new[] { (0, 0, "0%"), (1, 7, "12%"), (3, 5, "38%") })
        {
            (WinCount, LoseCount) = (wins, defeats);
            Assert.Equal(text, WinRatePercentString);
        }
    });

    [Fact]
    public void TheHistoryKeepsTheTenNewestBattles() => Bench.Run(_ =>
    {
        // Eleven battles are added, so 310, the oldest, drops out.
        for (var rank = 310; rank <= 320; rank++)
        {
            AddGameRecord(new GameRecord { Name = "Luna", Rank = rank, Win = true, CardSet = { [104] = 2, [101] = 3 } });
        }

        // Each record is enciphered separately, so the commas inside its card set do not disturb
        // this split.
        var newest = CodePlayerPrefs.GetString("SaveKey_Rank_GameRecords").Split(',')[0];
        Assert.Equal("Luna|320|0|True|-1|104:2,101:3,", EncryptCode.DecodeString(newest));

        ClearCache();
        Assert.Equal(Enumerable.Range(311, 10).Reverse(), GetGameRecords().Select(record => record.Rank));
        Assert.Equal(newest, GetGameRecords()[0].ToString());
    });
}
