/*
 * Keeps the audio and language settings in memory over their preference entries. Music and Sound
 * each delegate to an AudioSetting, which loads its entry on first use, while the language is read
 * from the store only by InitSettings. A setter that sees a real change updates the cache, then
 * stores, then emits the event, so a listener that reads the setting back gets the new value. None
 * of these keys is listed in StateEntries, so the settings are not among the entries packed for
 * the server.
 */
namespace Velmora;

/// <summary>The player's music, sound and language settings; every change is stored and announced at once.</summary>
public static class UserSettingData
{
    private const string LanguageKey = "SaveKey_Setting_Language";

    private static readonly AudioSetting Music = new("SaveKey_Setting_MusicStatus", SettingType.Music);
    private static readonly AudioSetting Sound = new("SaveKey_Setting_SoundStatus", SettingType.Sound);

    /// <summary>
    /// Holds English until InitSettings runs, whatever is stored, so that call has to come before
    /// the language is read or set.
    /// </summary>
    private static SystemLanguage languageCache = SystemLanguage.English;

    public enum SettingType
    {
        Music = 0,
        Sound = 1,
        Language = 2,
    }

    public static bool MusicOn
    {
        get => Music.On;
        set => Music.On = value;
    }

    /// <summary>From 0 to 100.</summary>
    public static int MusicVolume
    {
        get => Music.Volume;
        set => Music.Volume = value;
    }

    public static bool SoundOn
    {
        get => Sound.On;
        set => Sound.On = value;
    }

    /// <summary>From 0 to 100.</summary>
    public static int SoundVolume
    {
        get => Sound.Volume;
        set => Sound.Volume = value;
    }

    public static SystemLanguage CurrentLanguage
    {
        get => languageCache;
        set
        {
            if (value != languageCache)
            {
                languageCache = value;
                CodePlayerPrefs.SetInt(LanguageKey, (int)value);
                Announce(SettingType.Language);
            }
        }
    }

    /// <summary>
    /// Reads the store again even when values are cached, and fills the caches directly instead of
    /// through the setters, so loading emits no change event.
    /// </summary>
    public static void InitSettings()
    {
        Music.Load();
        Sound.Load();
        // No language has the number -1, so it can stand for an absent entry.
        var language = CodePlayerPrefs.GetInt(LanguageKey, -1);
        languageCache = language == -1 ? SystemLanguage.English : (SystemLanguage)language;
    }

    public static string GetLanguageName(SystemLanguage language) =>
        IsChinese(language) ? nameof(SystemLanguage.Chinese) : nameof(SystemLanguage.English);

    public static string GetLanguageShortName(SystemLanguage language) => IsChinese(language) ? "zh" : "en";

    public static SystemLanguage GetSystemLanguage() => SystemLanguage.English;

    private static bool IsChinese(SystemLanguage language) =>
        language is SystemLanguage.Chinese or SystemLanguage.ChineseSimplified;

    private static void Announce(SettingType type) => EventManager.Instance.Emit(SettingChangeEvent.Create(type));

    /// <summary>A switch and a volume, stored together as "on:volume".</summary>
    private sealed class AudioSetting(string key, SettingType type)
    {
        private const int MaxVolume = 100;

        /// <summary>
        /// Null means not loaded yet; the first read or write of State then loads the entry.
        /// </summary>
        private (bool On, int Volume)? cache;

        public bool On
        {
            get => State.On;
            set => State = (value, Volume);
        }

        public int Volume
        {
            get => State.Volume;
            // Out-of-range values are clamped before the comparison in State: setting 150 at
            // volume 100 changes nothing, so it neither stores nor announces.
            set => State = (On, Math.Clamp(value, 0, MaxVolume));
        }

        private (bool On, int Volume) State
        {
            get => cache ?? Load();
            set
            {
                // Reading State here loads the entry first if need be, so the new value is
                // compared with the stored one. Tuples compare by both parts.
                if (value != State)
                {
                    cache = value;
                    CodePlayerPrefs.SetString(key, StoredText.Join(':', value.On ? 1 : 0, value.Volume));
                    Announce(type);
                }
            }
        }

        public (bool On, int Volume) Load()
        {
            var (flag, volume) = CodePlayerPrefs.Get(key, StoredText.ToPair, (1, MaxVolume));
            // Only 1 reads as on; "0:80" gives off with volume 80, so switching off keeps the
            // volume.
            cache = (flag == 1, volume);
            return cache.Value;
        }
    }
}
