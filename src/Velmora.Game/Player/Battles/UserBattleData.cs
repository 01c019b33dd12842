/*
 * Exposes the player's battle figures as static properties over cached entries, each with its own
 * save key. Several setters add rules: HighestWave only rises and feeds the achievements, while
 * the Co-op count is clamped and announced by an event. UpdateCoopCountDay has to be called for a
 * new day to renew the allowance, as reading the count doesn't check the date.
 */
namespace Velmora;

/// <summary>What the player's battles leave behind on this device: statistics, allowances, arena runs and history.</summary>
public static partial class UserBattleData
{
    /// <summary>
    /// Two hours, counted from the moment the buff was activated.
    /// </summary>
    public const int PvPAdBuffIntervalSeconds = 7200;

    private const int DailyCoopPlays = 5;
    private const int PremiumDailyCoopPlays = 10;

    private static readonly CachedEntry<int> PlayerAIEntry = CachedEntry.Number("SaveKey_Battle_Player_AI");
    private static readonly CachedEntry<int> WinCountEntry = CachedEntry.Number("SaveKey_Rank_WinCount");
    private static readonly CachedEntry<int> LoseCountEntry = CachedEntry.Number("SaveKey_Rank_LoseCount");
    private static readonly CachedEntry<int> HighestWaveEntry = CachedEntry.Number("SaveKey_Rank_HighestWave");
    private static readonly CachedEntry<int> StreakEntry = CachedEntry.Number("SaveKey_Rank_ContinuationWin");
    /// <summary>
    /// Day and count share one entry, so a count is not stored apart from the day it belongs to.
    /// </summary>
    private static readonly CachedEntry<(int Day, int Plays)> CoopEntry = CachedEntry.Pair("SaveKey_CoopCount");
    private static readonly CachedEntry<(int StartSecond, int Flag)> AdBuffEntry = CachedEntry.Pair("SaveKey_PvPAdBuff");

    /// <summary>
    /// Battle records store the mode as its number, so existing members must keep their values.
    /// </summary>
    public enum BattleMode
    {
        PvP = 0,
        Coop = 1,
        Random = 2,
        Mirror = 3,
    }

    /// <summary>A developer flag that lets the computer play the player's side too.</summary>
    public static bool PlayerUseAI
    {
        get => PlayerAIEntry.Value > 0;
        set
        {
            if (value != PlayerUseAI)
            {
                PlayerAIEntry.Value = value ? 1 : 0;
            }
        }
    }

    public static int WinCount
    {
        get => WinCountEntry.Value;
        set => WinCountEntry.Value = value;
    }

    public static int LoseCount
    {
        get => LoseCountEntry.Value;
        set => LoseCountEntry.Value = value;
    }

    public static int TotalGameCount => WinCount + LoseCount;

    /// <summary>
    /// The guard avoids dividing by zero, and the cast keeps integer division from cutting the rate
    /// to 0 or 1; 3 wins in 4 games give 0.75.
    /// </summary>
    public static float WinRate => TotalGameCount == 0 ? 0 : (float)WinCount / TotalGameCount;

    /// <summary>
    /// Halves round to the even number: 1 win in 8 games is 12.5 and shows as 12%.
    /// </summary>
    public static string WinRatePercentString => $"{(int)MathF.Round(WinRate * 100, MidpointRounding.ToEven)}%";

    /// <summary>The best Co-op wave; a lower value is ignored.</summary>
    public static int HighestWave
    {
        get => HighestWaveEntry.Value;
        set
        {
            if (value > HighestWave)
            {
                HighestWaveEntry.Value = value;
                // Co-op waves have no parameter to tell them apart, so the record uses 0.
                UserAchievementData.SetAchievementRecord(UserAchievementData.AchievementType.CoopBattleWave, 0, value);
            }
        }
    }

    /// <summary>Wins in a row when positive, defeats in a row when negative.</summary>
    public static int ContinuationWin
    {
        get => StreakEntry.Value;
        set => StreakEntry.Value = value;
    }

    /// <summary>
    /// Worked out on each read, so the limit moves from 5 to 10 as soon as the premium extension is
    /// owned.
    /// </summary>
    public static int CoopMaxTimes => UserShopData.HasPremiumCoopExtend ? PremiumDailyCoopPlays : DailyCoopPlays;

    /// <summary>Co-op battles started on <see cref="CoopPlayedDay"/>.</summary>
    public static int CoopPlayedTimes
    {
        get => CoopEntry.Value.Plays;
        set
        {
            // With a limit of 5, setting 6 stores 5; if 5 was already stored, there is no write
            // and no event.
            var plays = Math.Clamp(value, 0, CoopMaxTimes);
            if (plays != CoopPlayedTimes)
            {
                SetCoopCount(CoopPlayedDay, plays);
            }
        }
    }

    public static int CoopPlayedDay => CoopEntry.Value.Day;

    /// <summary>Whether the next PvP result grants the bonus earned with an ad.</summary>
    public static bool PvPAdBuff
    {
        get => AdBuffEntry.Value.Flag == 1;
        // Keeps the start second, so clearing the flag after a battle doesn't restart or shorten
        // the wait.
        set => AdBuffEntry.Value = (PvPAdBuffStartSecond, value ? 1 : 0);
    }

    public static int PvPAdBuffStartSecond => AdBuffEntry.Value.StartSecond;

    /// <summary>
    /// The comparison is strict: exactly 7200 seconds after the start it is still false.
    /// </summary>
    public static bool CanActivePvPAdBuff => TimeUtil.GetCurrentSecondsLocal() - PvPAdBuffStartSecond > PvPAdBuffIntervalSeconds;

    /// <summary>
    /// Stores a new start second along with the flag and doesn't check the interval, so callers ask
    /// CanActivePvPAdBuff first.
    /// </summary>
    public static void ActivePvPAdBuff() => AdBuffEntry.Value = ((int)TimeUtil.GetCurrentSecondsLocal(), 1);

    /// <summary>
    /// Clears only the two totals behind the win rate; the streak and the highest wave stay.
    /// </summary>
    public static void ResetWinRate()
    {
        LoseCount = 0;
        WinCount = 0;
    }

    /// <summary>Renews the Co-op allowance when a new local day has begun.</summary>
    public static void UpdateCoopCountDay()
    {
        var today = TimeUtil.GetCurrentDay(true);
        // Only a later day renews the count. With day 100 stored, day 101 stores (101, 0), while
        // day 99, after the clock was set back, changes nothing.
        if (CoopPlayedDay < today)
        {
            SetCoopCount(today, 0);
        }
    }

    /// <summary>
    /// Must list every cached entry of the class, the arena, mirror and history ones included; an
    /// entry left out would keep its old value in memory.
    /// </summary>
    public static void ClearCache()
    {
        PlayerAIEntry.Unload();
        WinCountEntry.Unload();
        LoseCountEntry.Unload();
        HighestWaveEntry.Unload();
        StreakEntry.Unload();
        CoopEntry.Unload();
        AdBuffEntry.Unload();
        ArenaEntry.Unload();
        MirrorEntry.Unload();
        HistoryEntry.Unload();
    }

    private static void SetCoopCount(int day, int plays)
    {
        CoopEntry.Value = (day, plays);
        // Sent after the entry is set, so handlers that read CoopPlayedTimes see the new count.
        // For 3 plays of 5 it carries 3 played, 2 left and 5 in all.
        EventManager.Instance.Emit(CoopPlayTimesChangedEvent.Create(plays, CoopMaxTimes - plays, CoopMaxTimes));
    }
}
