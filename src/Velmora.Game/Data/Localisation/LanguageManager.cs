namespace Velmora.Game;

/// <summary>Holds the label dictionary of the player's language, and swaps it when the setting changes.</summary>
public sealed class LanguageManager : Singleton<LanguageManager>
{
    public const string EnglishDictionaryKey = "dictionary/en";
    public const string ChineseDictionaryKey = "dictionary/zh";

    private readonly Dictionary<string, DictionaryObject> dictionaryMap = [];

    /// <summary>Raised once another language's dictionary is in use.</summary>
    public static event Action? LanguageChangeEvent;

    /// <summary>"en" or "zh": the language whose dictionary is in use.</summary>
    public string languageShortName { get; private set; } = "";

    /// <summary>The short name of the language in the player's settings.</summary>
    internal static string ChosenShortName => UserSettingData.GetLanguageShortName(UserSettingData.CurrentLanguage);

    /// <summary>The address key of a language's dictionary, if it has one.</summary>
    public static string? GetAssetReference(string shortName) => shortName switch
    {
        "en" => EnglishDictionaryKey,
        "zh" => ChineseDictionaryKey,
        _ => null,
    };

    public void Init()
    {
        languageShortName = ChosenShortName;
        EventManager.Instance.Register(SettingChangeEvent.EventId, OnLanguageSettingChanged);
    }

    /// <summary>Returns whether the current language's dictionary is now loaded. A failure is logged.</summary>
    public async Task<bool> LoadDictionary()
    {
        var name = languageShortName;
        if (!dictionaryMap.ContainsKey(name)
            && GetAssetReference(name) is { } key
            && await Assets.LoadAsync<DictionaryObject>(key).OrLogged() is { } dictionary
            && !dictionaryMap.TryAdd(name, dictionary))
        {
            // An overlapping load got there first.
            Assets.Release(dictionary);
        }

        return dictionaryMap.ContainsKey(name);
    }

    /// <summary>A label's text: "" when that language is not loaded, null when its dictionary lacks the key.</summary>
    public string? GetValue(string shortName, string key) =>
        key.Length > 0 && dictionaryMap.TryGetValue(shortName, out var dictionary) ? dictionary.GetValue(key) : "";

    public string? GetLabelString(string labelKey, string langShortName = "") =>
        GetValue(langShortName.Length > 0 ? langShortName : languageShortName, labelKey);

    private void OnLanguageSettingChanged(BaseGameEventArgs args)
    {
        if (((SettingChangeEvent)args).ChangedType == UserSettingData.SettingType.Language)
        {
            UpdateLanguage().Forget();
        }
    }

    private async Task UpdateLanguage()
    {
        var old = languageShortName;
        if (old == ChosenShortName)
        {
            return;
        }

        languageShortName = ChosenShortName;
        CommonLoading.Show();
        var loaded = await LoadDictionary();
        CommonLoading.Close();
        if (!loaded)
        {
            languageShortName = old;
            return;
        }

        // The player may have switched back meanwhile, so what goes is whatever is not in use now.
        foreach (var unused in dictionaryMap.Keys.Except([languageShortName]).ToArray())
        {
            dictionaryMap.Remove(unused, out var dictionary);
            Assets.Release(dictionary);
        }

        LanguageChangeEvent?.Invoke();
    }
}
