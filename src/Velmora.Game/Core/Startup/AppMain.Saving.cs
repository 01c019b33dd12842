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

        // PENDING(UserData): UserData.InitLoginDayInfo();
        // PENDING(UserData): UserBattleData.UpdateCoopCountDay();
        // PENDING(UserData): UserAchievementData.InitAchievementRecords();
        // PENDING(UserData): UserQuestData.InitDailyStatus();
        // PENDING(UserData): UserQuestData.InitQuestsStatus();
        setUpData = true;
    }

    private void InitUserSavedData()
    {
        // PENDING(UserData): UserSettingData.InitSettings();
        // PENDING(UserData): GameDataHelper.Source = LocalSave.Load();
        if (scheduleTimerId == 0)
        {
            scheduleTimerId = TimerManager.AddTimer(TimerType.UnscaledFixed, SaveGameData, 1, 1, 0);
        }
    }

    /// <summary>Stores the save document if it changed, and offers it to the server unless a push is too recent.</summary>
    private static void SaveGameData(int invokeTimes)
    {
        // PENDING(UserData): LocalSave.StoreIfDirty();
    }

    private static void SaveEverything()
    {
        // PENDING(UserData): UserAchievementData.SaveAchievementRecords(0);
        SaveGameData(0);
        // PENDING(UserData): CodePlayerPrefs.Save();
    }

    private static void ClearSavedDataCache()
    {
        // PENDING(UserData): UserBattleData.ClearCache();
        // PENDING(UserData): UserCardData.ClearCache();
        // PENDING(UserData): UserData.ClearCache();
        // PENDING(UserData): UserQuestData.ClearCache();
        // PENDING(UserData): UserShopData.ClearCache();
    }
}
