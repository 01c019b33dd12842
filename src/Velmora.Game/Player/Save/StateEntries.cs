namespace Velmora;

/// <summary>
/// The preference entries that hold the player's state beside the save document: claim flags, quests, records and the
/// counts that rewards are paid against. They travel with the document to the server, so that a copy taken from there
/// brings back the claims of the same moment as its rewards. Settings and the account's identity stay the device's own.
/// </summary>
internal static class StateEntries
{
    private static readonly HashSet<string> Keys =
    [
        "SaveKey_Quest_Daily", "SaveKey_Quests", "SaveKey_Achievement_Records", "SaveKey_Shop_DailyInfo",
        "SaveKey_Ad_Regresh_Second", "SaveKey_Battle_Player_AI", "SaveKey_Arena_Record", "SaveKey_Mirror_Status",
        "SaveKey_Rank_WinCount", "SaveKey_Rank_LoseCount", "SaveKey_Rank_HighestWave", "SaveKey_Rank_ContinuationWin",
        "SaveKey_CoopCount", "SaveKey_PvPAdBuff", "SaveKey_Rank_GameRecords",
    ];

    /// <summary>Whether one of the entries took a new value since the document was last stored.</summary>
    public static bool Changed { get; set; }

    public static bool Holds(string key) => Keys.Contains(key);

    /// <summary>The entries as the preferences hold them now, by their plain keys; the absent ones are left out.</summary>
    public static SortedDictionary<string, string> Read()
    {
        var entries = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var key in Keys)
        {
            if (CodePlayerPrefs.Get<string?>(key, text => text, null) is { } value)
            {
                entries[key] = value;
            }
        }

        return entries;
    }

    /// <summary>
    /// Puts a copy's entries in place of these, an entry that the copy lacks being removed. What the facades hold in memory
    /// is written first and then dropped, so that none of it is written over the copy's later: the set-up after the login
    /// reads every entry again.
    /// </summary>
    public static void Take(IReadOnlyDictionary<string, string> copy)
    {
        AppMain.ClearSavedDataCache();
        UserAchievementData.SaveAchievementRecords();
        foreach (var key in Keys)
        {
            if (copy.TryGetValue(key, out var value))
            {
                CodePlayerPrefs.SetString(key, value);
            }
            else
            {
                App.Preferences.Delete(EncryptCode.EncodeString(key));
            }
        }

        UserAchievementData.ClearCache();
        Changed = true;
    }
}
