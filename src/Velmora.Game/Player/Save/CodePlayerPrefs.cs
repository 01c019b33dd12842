using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;

namespace Velmora;

/// <summary>The preference store with every key and value enciphered. A damaged entry is logged and reads as absent.</summary>
public static class CodePlayerPrefs
{
    /// <summary>Whether anything was written since the last <see cref="Save"/>.</summary>
    public static bool Dirty { get; private set; }

    public static void SetString(string key, string value)
    {
        var (storedKey, storedValue) = (EncryptCode.EncodeString(key), EncryptCode.EncodeString(value));
        // Only the state's own entries are looked up, as every write of the others would pay for it.
        if (StateEntries.Holds(key) && App.Preferences.Get(storedKey) != storedValue)
        {
            StateEntries.Changed = true;
        }

        App.Preferences.Set(storedKey, storedValue);
        Dirty = true;
    }

    public static string GetString(string key, string defaultValue = "") => Get(key, text => text, defaultValue);

    public static void SetInt(string key, int value) => SetString(key, StoredText.Of(value));

    public static int GetInt(string key, int defaultValue = 0) => Get(key, StringTools.ParseInt, defaultValue);

    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public static bool GetBool(string key, bool defaultValue = false)
    {
        var stored = GetInt(key, -1);
        return stored == -1 ? defaultValue : stored > 0;
    }

    public static void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static float GetFloat(string key, float defaultValue = 0) =>
        Get(key, text => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture), defaultValue);

    /// <summary>Reads an entry through a parser, which throws <see cref="FormatException"/> for a text it cannot use.</summary>
    public static T Get<T>(string key, Func<string, T> parse, T defaultValue)
    {
        if (App.Preferences.Get(EncryptCode.EncodeString(key)) is not { } stored)
        {
            return defaultValue;
        }

        try
        {
            return parse(EncryptCode.DecodeString(stored));
        }
        catch (Exception failure)
            when (failure is FormatException or OverflowException or CryptographicException or JsonException)
        {
            // The failure's message can quote the entry, and some entries are credentials.
            Logs.Error($"Damaged preference entry {key} ignored", failure.GetType().Name);
            return defaultValue;
        }
    }

    public static bool HasKey(string key) => Get(key, _ => true, false);

    /// <summary>Flushes the store with every change that the player state holds in memory, as one write.</summary>
    public static void Save()
    {
        LocalSave.StorePending();
        App.Preferences.Flush();
        Dirty = false;
    }

    /// <summary>Has the end of the frame try again to write, after a <see cref="Save"/> that failed.</summary>
    public static void RetryFailedSave() => Dirty |= App.Preferences.Fault != null;

    public static void DeleteKey(string key)
    {
        App.Preferences.Delete(EncryptCode.EncodeString(key));
        Save();
    }

    public static void Clear()
    {
        App.Preferences.Clear();
        Save();
    }
}
