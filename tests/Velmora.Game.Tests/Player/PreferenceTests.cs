/*
 * Drives the stored preferences through Bench, first as raw CodePlayerPrefs entries and then
 * through the user data classes that read them. A write can be read back at once from memory and
 * sets Dirty; Save carries it to prefs.json and clears the flag. An entry that cannot be
 * deciphered or parsed has to come back as its default and leave one log line that names it.
 */
namespace Velmora.Tests.Player;

public class PreferenceTests
{
    [Fact]
    public void EntriesAreReadableAtOnceAndReachTheDiskEnciphered() => Bench.Run(bench =>
    {
        CodePlayerPrefs.SetString("greeting", "hello");
        CodePlayerPrefs.SetBool("flag", false);
        Assert.Equal(("hello", false), (CodePlayerPrefs.GetString("greeting"), CodePlayerPrefs.GetBool("flag", true)));
        Assert.True(CodePlayerPrefs.Dirty);

        CodePlayerPrefs.Save();
        var file = File.ReadAllText(Path.Combine(bench.Host.DataDirectory, "prefs.json"));
        // Neither the key nor the value may be legible, so the pattern looks for both.
        Assert.DoesNotMatch("greeting|hello", file);
        Assert.False(CodePlayerPrefs.Dirty);
    });

    [Fact]
    public void ADamagedEntryReadsAsAbsentAndIsLogged() => Bench.Run(bench =>
    {
        foreach (var damaged in new[] { "not base64!", "AAAA", "AAAAAAAAAAA=" })
        {
            // The damaged text goes in beneath CodePlayerPrefs but under the enciphered key, so
            // that the read finds the entry and fails on its value instead of finding nothing.
            App.Preferences.Set(EncryptCode.EncodeString("key"), damaged);
            Assert.Equal("default", CodePlayerPrefs.GetString("key", "default"));
        }

        Assert.Equal(3, bench.CountLogged("Damaged preference entry key"));
        Assert.False(CodePlayerPrefs.HasKey("key"));
    });

    [Fact]
    public void EntriesThatDoNotParseReadAsAbsentAndAreLogged() => Bench.Run(bench =>
    {
        (string Key, string Text, Func<bool> ReadsAsAbsent)[] cases =
        [
            ("Setting_MusicStatus", "0", () => UserSettingData.MusicOn),
            ("Setting_SoundStatus", "0:loud", () => UserSettingData.SoundVolume == 100),
            ("Rank_WinCount", "99999999999", () => UserBattleData.WinCount == 0),
            ("CoopCount", "19700", () => UserBattleData.CoopPlayedDay == 0),
            ("PvPAdBuff", "x:1", () => !UserBattleData.PvPAdBuff),
            ("Arena_Record", "3|1|0|101,|0,0,0,|", () => !UserBattleData.HasUnfinishedArena),
            ("Mirror_Status", "9", () => UserBattleData.CurrentMirrorStatus == UserBattleData.MirrorStatus.None),
            ("Rank_GameRecords", "AAAA,", () => UserBattleData.GetGameRecords().Count == 0),
            ("Shop_DailyInfo", "1:2:3,", () => UserShopData.DailyItemsInfo.Count == 6),
            ("Quest_Daily", "99999,1,1|2", () => After(UserQuestData.InitDailyStatus, () => UserQuestData.DailyCoinsAvailable)),
            ("Achievement_Records", "BestRank:0",
                () => After(UserAchievementData.InitAchievementRecords, () => UserAchievementData.Dirty)),
        ];

        foreach (var (key, text, readsAsAbsent) in cases)
        {
            // This text is enciphered properly, so only the parsing of the class that reads it can
            // refuse it.
            CodePlayerPrefs.SetString("SaveKey_" + key, text);
            Assert.True(readsAsAbsent(), key);
            Assert.Equal(1, bench.CountLogged("Damaged preference entry SaveKey_" + key));
        }

        // Quests and achievements parse their entry in an init call, so that call has to run
        // before the check can tell anything.
        static bool After(Action load, Func<bool> check)
        {
            load();
            return check();
        }
    });

    [Fact]
    public void OnlyASettingThatChangesIsStoredAndAnnounced() => Bench.Run(bench =>
    {
        var changes = Bench.Record((SettingChangeEvent e) => e.ChangedType);
        UserSettingData.InitSettings();
        // 150 is cut to 100, which the volume already is, so nothing changes and the preferences
        // stay clean.
        UserSettingData.MusicVolume = 150;
        UserSettingData.CurrentLanguage = SystemLanguage.English;
        Assert.False(CodePlayerPrefs.Dirty);

        UserSettingData.MusicOn = false;
        UserSettingData.SoundVolume = -5;
        UserSettingData.CurrentLanguage = SystemLanguage.Chinese;

        // One event for each setting, in the order of the enum, which is why the three assignments
        // above stand in that order.
        Assert.Equal(Enum.GetValues<UserSettingData.SettingType>(), changes);
        Assert.Equal("0:100", CodePlayerPrefs.GetString("SaveKey_Setting_MusicStatus"));
        // -5 is raised to 0, while the flag before the colon stays 1.
        Assert.Equal("1:0", CodePlayerPrefs.GetString("SaveKey_Setting_SoundStatus"));
        Assert.Equal("6", CodePlayerPrefs.GetString("SaveKey_Setting_Language"));
    });
}
