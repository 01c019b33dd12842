namespace Velmora;

public sealed partial class AppMain
{
    private int scheduleTimerId;
    private bool setUpData;

    /// <summary>The set-up of the player state that runs once after each login.</summary>
    public void SetUpSavedData()
    {
        if (setUpData)
        {
            return;
        }

        UserData.InitLoginDayInfo();
        UserBattleData.UpdateCoopCountDay();
        UserAchievementData.InitAchievementRecords();
        UserQuestData.InitDailyStatus();
        UserQuestData.InitQuestsStatus();
        setUpData = true;
    }

    private void InitUserSavedData()
    {
        LocalSave.CheckPreferences();
        UserSettingData.InitSettings();
        GameDataHelper.Source = LocalSave.Load();
        if (scheduleTimerId == 0)
        {
            scheduleTimerId = TimerManager.AddTimer(TimerType.UnscaledFixed, SaveGameData, 1, 1, 0);
        }
    }

    /// <summary>Stores the save document if it changed, and offers what the server lacks unless a push is too recent.</summary>
    internal static void SaveGameData(int invokeTimes)
    {
        // A write that failed is tried again at every tick until one succeeds, not only after the next change.
        CodePlayerPrefs.RetryFailedSave();
        if (GameDataHelper.Dirty || StateEntries.Changed)
        {
            LocalSave.Store();
        }

        LocalSave.PushPending();
    }

    private static void SaveEverything()
    {
        SaveGameData(0);
        CodePlayerPrefs.Save();
    }

    /// <summary>Makes the facades read their entries again, writing first what they still hold unsaved.</summary>
    internal static void ClearSavedDataCache()
    {
        UserBattleData.ClearCache();
        UserCardData.ClearCache();
        UserData.ClearCache();
        UserQuestData.ClearCache();
        UserShopData.ClearCache();
    }
}
