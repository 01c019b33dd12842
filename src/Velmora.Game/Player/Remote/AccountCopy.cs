using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Velmora;

/// <summary>
/// The account id and the linked platform, kept in a small file of their own as well as in the preferences. A player whose
/// two preference files are both damaged so logs in to the same account again, rather than as a new guest.
/// </summary>
internal static class AccountCopy
{
    private const string FileName = "account";

    private static Dictionary<string, string>? entries;

    private static string FilePath => Path.Combine(App.DataDirectory, FileName);

    private static Dictionary<string, string> Entries => entries ??= Read();

    public static string[] FilesIn(string folder) => PreferenceStore.FilesOfReplace(Path.Combine(folder, FileName));

    /// <summary>The entry of the preferences; the copy's when they lost it, or came from a backup that may be older.</summary>
    public static string Get(string key)
    {
        var stored = CodePlayerPrefs.GetString(key);
        var copy = Entries.GetValueOrDefault(key, "");
        if (copy.Length > 0 && copy != stored && (stored.Length == 0 || App.Preferences.Recovery != StoreRecovery.None))
        {
            Logs.Warning($"{key} was restored from its copy");
            CodePlayerPrefs.SetString(key, copy);
            return copy;
        }

        // Also makes the copy for a game saved before there were copies.
        if (copy != stored)
        {
            Write(key, stored);
        }

        return stored;
    }

    /// <summary>Whether the copy holds the entry, whatever the preferences say.</summary>
    public static bool Has(string key) => Entries.GetValueOrDefault(key, "").Length > 0;

    /// <summary>
    /// Stores the entries with everything else the preferences wait to write, in one flush, and only then copies them. So
    /// the copy never names an account that the preferences do not; a kill between the two leaves a copy that the next
    /// start writes again.
    /// </summary>
    public static void Set(params ReadOnlySpan<(string Key, string Value)> changes)
    {
        foreach (var (key, value) in changes)
        {
            CodePlayerPrefs.SetString(key, value);
        }

        CodePlayerPrefs.Save();
        if (App.Preferences.Fault is null)
        {
            foreach (var (key, value) in changes)
            {
                Entries[key] = value;
            }

            Write();
        }
    }

    private static void Write(string key, string value)
    {
        Entries[key] = value;
        Write();
    }

    private static void Write()
    {
        try
        {
            var text = EncryptCode.EncodeString(JsonSerializer.Serialize(Entries));
            PreferenceStore.Replace(App.Host.Disk, FilePath, Encoding.UTF8.GetBytes(text));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The next start writes it again from the preferences.
            Logs.Error("The copy of the account could not be written", failure.Message);
        }
    }

    private static Dictionary<string, string> Read()
    {
        try
        {
            if (App.Host.Disk.Read(FilePath) is not { } bytes)
            {
                return [];
            }

            var text = EncryptCode.DecodeString(Encoding.UTF8.GetString(bytes));
            return JsonSerializer.Deserialize<Dictionary<string, string>>(text) ?? [];
        }
        catch (Exception failure) when (failure is FormatException or CryptographicException or JsonException)
        {
            Logs.Error("The copy of the account is damaged and was ignored", failure.GetType().Name);
            return [];
        }
    }
}
