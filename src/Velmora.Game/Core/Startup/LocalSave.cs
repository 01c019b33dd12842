namespace Velmora;

/// <summary>The save document's copy in the preference store.</summary>
internal static class LocalSave
{
    /// <summary>Where an unreadable document is kept, so that the next save does not destroy it.</summary>
    public const string DamagedKey = DataConstant.SaveKey + "_Damaged";

    // The digest of the last text that was sent to the server, stored along with the document of its time.
    private const string PushedKey = "SaveKey_PushedSave";

    // The stored text that the server has not taken yet. At a start that is the stored one, as the last run may have ended
    // within the pause between two pushes, or with the server failing.
    private static string? unpushed;

    /// <summary>
    /// Whether the stored document may be older than the last one saved, as damage made it come from the backup or be
    /// lost. Then the server's copy wins at the same version too; the login clears it once it has settled the two.
    /// </summary>
    public static bool IsRestored { get; set; }

    /// <summary>
    /// A preference file without a save, where its backup or the account file shows that there was one, is not the game's
    /// own: another file's sound text took its place. It is damaged, and is set aside before anything reads it.
    /// </summary>
    public static void CheckPreferences()
    {
        var key = EncryptCode.EncodeString(DataConstant.SaveKey);
        if (!App.Preferences.Has(key) && (App.Preferences.BackupHas(key) || AccountCopy.Has(UserRemoteData.UIdSaveKey)))
        {
            App.Preferences.SetAsideAsDamaged();
        }
    }

    /// <summary>The stored document. In place of an unreadable one comes a new one, which the login can replace.</summary>
    public static GameData Load()
    {
        IsRestored = App.Preferences.Recovery != StoreRecovery.None;
        unpushed = null;
        try
        {
            if (CodePlayerPrefs.GetString(DataConstant.SaveKey, "") is { Length: > 0 } text)
            {
                var document = GameData.FromJson(EncryptCode.Decompress(text));
                unpushed = text;
                Logs.Warning("Existed Local data");
                return document;
            }
        }
        catch (Exception error)
        {
            Logs.Error("The local save is unreadable and was set aside", error);
        }

        // The entry is copied as it is stored, since its damage may lie in the cipher text.
        if (App.Preferences.Get(EncryptCode.EncodeString(DataConstant.SaveKey)) is { } damaged)
        {
            App.Preferences.Set(EncryptCode.EncodeString(DamagedKey), damaged);
            IsRestored = true;
        }

        Logs.Warning("New Local data");
        return GameData.CreateNew();
    }

    /// <summary>
    /// Whether the server's copy holds changes that a document restored from damage lacks: it was sent after that
    /// document was stored. One sent before it is older, however equal the versions are.
    /// </summary>
    public static bool HasMissed(string packed) => EncryptCode.GetMD5(packed) != CodePlayerPrefs.GetString(PushedKey);

    /// <summary>
    /// Offers the last stored text to the server, unless a push is too recent or there is no login. What a push did not
    /// deliver is offered again at every call until one does, so the server's copy catches up without a further change.
    /// </summary>
    public static void PushPending()
    {
        if (unpushed is { } text && UserRemoteData.CanPush && !string.IsNullOrEmpty(UserRemoteData.LoginToken))
        {
            CodePlayerPrefs.SetString(PushedKey, EncryptCode.GetMD5(text));
            Send(text).Forget();
        }
    }

    /// <summary>Stores the live document and returns its stored text.</summary>
    public static string Store()
    {
        var text = EncryptCode.Compress(GameDataHelper.Source.ToJson());
        CodePlayerPrefs.SetString(DataConstant.SaveKey, text);
        GameDataHelper.Clean();
        unpushed = text;
        return text;
    }

    private static async Task Send(string text)
    {
        // A text stored during the push is newer, and still waits.
        if (await UserRemoteData.PushPlayerData(UserRemoteData.LoginToken, text) && unpushed == text)
        {
            unpushed = null;
        }
    }
}
