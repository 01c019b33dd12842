namespace Velmora;

/// <summary>The save document's copy in the preference store.</summary>
internal static class LocalSave
{
    /// <summary>Where an unreadable document is kept, so that the next save does not destroy it.</summary>
    public const string DamagedKey = DataConstant.SaveKey + "_Damaged";

    // The count of the stores of the document, stored with it: of two states at the same version, the one of the higher
    // count is the later, whether it comes from the preferences, their backup or the server.
    private const string MomentKey = "SaveKey_SaveMoment";

    // What a restored document came from, kept until a login has settled it with the server's copy. A run that ends before
    // that has stored the restored document, and the next start would otherwise take it for a sound one.
    private const string RestoredKey = "SaveKey_RestoredSave";

    // The moment of the stored state that the server has not taken yet. At a start that is the stored one, as the last
    // run may have ended within the pause between two pushes, or with the server failing.
    private static long? unpushed;

    private static long moment;

    // Until the stored document is read, the live one is a blank stand-in that must never be stored over it.
    private static bool loaded;

    /// <summary>
    /// What the stored document came from when damage made it come from the backup or be lost, and so it may be older
    /// than the last one saved; None once a login settled it with the server's copy.
    /// </summary>
    public static StoreRecovery Restored { get; private set; }

    public static bool IsRestored => Restored != StoreRecovery.None;

    /// <summary>
    /// A preference file without a save, where its backup or the account file shows that there was one, is not the game's
    /// own: another file's sound text took its place. It is damaged, and is set aside before anything reads it.
    /// </summary>
    public static void CheckPreferences()
    {
        var key = EncryptCode.EncodeString(DataConstant.SaveKey);
        if (!App.Preferences.Has(key) && (App.Preferences.BackupHas(key) || AccountCopy.Has(UserRemoteData.UIdSaveKey)))
        {
            App.Preferences.SetAsideAsDamaged(key);
        }
    }

    /// <summary>The stored document. In place of an unreadable one comes a new one, which the login can replace.</summary>
    public static GameData Load()
    {
        Restored = App.Preferences.Recovery != StoreRecovery.None
            ? App.Preferences.Recovery
            : CodePlayerPrefs.Get(RestoredKey, StoredText.ToEnum<StoreRecovery>, StoreRecovery.None);
        unpushed = null;
        var document = Read();
        loaded = true;
        if (IsRestored)
        {
            CodePlayerPrefs.SetString(RestoredKey, StoredText.Of((int)Restored));
        }

        return document;
    }

    /// <summary>
    /// The login has settled a restored document with the server's copy: the settled one is stored, in the same flush as
    /// the end of the restored state, so that a kill leaves either the one to settle again or the settled one.
    /// </summary>
    public static void MarkSettled()
    {
        Restored = StoreRecovery.None;

        // Not through DeleteKey, which would flush the preferences at once, without the settled document.
        App.Preferences.Delete(EncryptCode.EncodeString(RestoredKey));
        Store();
    }

    /// <summary>
    /// Whether the server's copy is of a later moment than the live state, and so is to replace it. A copy sent before
    /// copies carried the state's entries is taken at a higher version only, and never over a state restored from the
    /// backup, whose entries it would leave beside a document of another moment: it is taken over a lost one.
    /// </summary>
    public static bool IsOlderThan(ServerCopy copy) => copy.Entries is null
        ? copy.Document.Version > GameDataHelper.Source.Version && Restored != StoreRecovery.FromBackup
        : copy.IsLaterThan(GameDataHelper.Source.Version, moment);

    /// <summary>Puts the server's copy in place of the live state: its document, one version above it, and its entries.</summary>
    public static void Take(ServerCopy copy)
    {
        if (copy.Entries is { } entries)
        {
            StateEntries.Take(entries);
        }

        GameDataHelper.Source.ReplaceWith(copy.Document);
        moment = copy.Moment;
    }

    /// <summary>
    /// Offers the last stored state to the server, unless a push is too recent or there is no login. What a push did not
    /// deliver is offered again at every call until one does, so the server's copy catches up without a further change.
    /// The state is packed only then, from the live one while nothing in it has changed since it was stored.
    /// </summary>
    public static void PushPending()
    {
        if (unpushed is { } stored && !GameDataHelper.Dirty && !StateEntries.Changed && UserRemoteData.CanPush
            && !string.IsNullOrEmpty(UserRemoteData.LoginToken))
        {
            Send(stored, ServerCopy.Pack(GameDataHelper.Source, moment, StateEntries.Read())).Forget();
        }
    }

    /// <summary>
    /// Writes to the preferences every change that still waits in memory: the quests', the achievement records' and the
    /// document's. Each flush runs it first, so that what it puts on disk is one state of the player: a claim's flag,
    /// written through at once, and its reward in the document are stored by the same write, however a kill cuts the run
    /// or a damaged file has its backup read.
    /// </summary>
    public static void StorePending()
    {
        WritePending();
        if (loaded && (GameDataHelper.Dirty || StateEntries.Changed))
        {
            WriteDocument();
        }
    }

    /// <summary>Stores the live document with what waits in memory, and has the state of that moment pushed.</summary>
    public static void Store()
    {
        WritePending();
        WriteDocument();
    }

    private static void WritePending()
    {
        UserQuestData.CheckChanged();
        UserAchievementData.SaveAchievementRecords();
    }

    private static void WriteDocument()
    {
        moment++;
        CodePlayerPrefs.SetString(DataConstant.SaveKey, EncryptCode.Compress(GameDataHelper.Source.ToJson()));
        CodePlayerPrefs.SetString(MomentKey, StoredText.Of(moment));
        GameDataHelper.Clean();
        StateEntries.Changed = false;
        unpushed = moment;
    }

    private static GameData Read()
    {
        try
        {
            if (CodePlayerPrefs.GetString(DataConstant.SaveKey, "") is { Length: > 0 } text)
            {
                var document = GameData.FromJson(EncryptCode.Decompress(text));
                moment = CodePlayerPrefs.Get(MomentKey, StoredText.ToLong, 0L);
                unpushed = moment;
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
            Restored = StoreRecovery.Lost;
        }

        Logs.Warning("New Local data");
        moment = 0;
        return GameData.CreateNew();
    }

    private static async Task Send(long stored, string text)
    {
        if (!await UserRemoteData.PushPlayerData(UserRemoteData.LoginToken, text))
        {
            return;
        }

        // A state stored during the push is newer, and still waits.
        if (unpushed == stored)
        {
            unpushed = null;
        }
    }
}
