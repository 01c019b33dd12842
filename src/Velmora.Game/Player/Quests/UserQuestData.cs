namespace Velmora;

/// <summary>Today's quests and free rewards. Every quest of the table is active every day.</summary>
public static partial class UserQuestData
{
    private const string QuestsKey = "SaveKey_Quests";
    private const float SaveIntervalSeconds = 0.1f;

    private static readonly OrderedDictionary<int, Quest> QuestCache = [];
    private static List<int> claimedQuestIdsCache = [];
    private static bool questDirty = true;
    private static int saveTimerId;

    /// <summary>The local day to which the quests belong; 0 while they are not loaded.</summary>
    public static int QuestDayTime { get; private set; }

    public static List<int> QuestIds => [.. QuestCache.Keys];

    /// <summary>Loads the quests, renews them on a new day and starts saving their changes.</summary>
    public static void InitQuestsStatus()
    {
        if (QuestDayTime == 0)
        {
            LoadQuests();
        }

        if (QuestDayTime < TimeUtil.GetCurrentDay(true))
        {
            RefreshQuests();
        }

        TimerManager.RemoveTimer(TimerType.Normal, saveTimerId);
        saveTimerId = TimerManager.AddTimer(TimerType.Normal, _ => CheckChanged(), 0, SaveIntervalSeconds, 0);
    }

    /// <summary>Starts today's quests from nothing.</summary>
    public static void RefreshQuests()
    {
        QuestDayTime = TimeUtil.GetCurrentDay(true);
        claimedQuestIdsCache.Clear();
        QuestCache.Clear();
        foreach (QuestMeta meta in MetaManager.questMetas.Values)
        {
            QuestCache[meta.id] = new Quest(meta);
        }

        questDirty = true;
    }

    public static int GetQuestCurrentValue(int id) => QuestCache.GetValueOrDefault(id)?.Current ?? 0;

    public static bool IsQuestCompleted(int id) => QuestCache.GetValueOrDefault(id)?.Complete ?? false;

    public static bool IsQuestClaimed(int id) => claimedQuestIdsCache.Contains(id);

    public static bool CanClaim(int id) => IsQuestCompleted(id) && !IsQuestClaimed(id);

    public static bool HasUnclaimedQuest() => QuestCache.Keys.Any(CanClaim);

    public static void AddQuestCurrentValueViaType(QuestType type, int param, int add)
    {
        foreach (Quest quest in Matching(type, param))
        {
            SetQuestCurrentValue(quest.Id, quest.Current + add);
        }
    }

    public static void SetQuestCurrentValueViaType(QuestType type, int param, int value)
    {
        foreach (Quest quest in Matching(type, param))
        {
            SetQuestCurrentValue(quest.Id, value);
        }
    }

    /// <summary>Raises a quest's progress, up to its goal; progress never goes down.</summary>
    public static void SetQuestCurrentValue(int id, int value)
    {
        if (QuestCache.TryGetValue(id, out var quest) && value > quest.Current)
        {
            quest.Current = Math.Max(0, Math.Min(value, quest.Require));
            questDirty = true;
        }
    }

    /// <summary>Marks a finished quest as claimed; on true the caller grants its rewards.</summary>
    public static bool ClaimQuest(int id)
    {
        if (!CanClaim(id))
        {
            return false;
        }

        claimedQuestIdsCache.Add(id);
        questDirty = true;
        return true;
    }

    /// <summary>Writes the quests if they changed. Quests that are not loaded must not replace the stored ones.</summary>
    public static void CheckChanged()
    {
        if (!questDirty || QuestDayTime == 0)
        {
            return;
        }

        questDirty = false;
        var records = string.Join(',', QuestCache.Values.Select(quest => StoredText.Join('|', quest.Id, quest.Current)));
        var claimed = StringTools.ListToString(claimedQuestIdsCache);
        CodePlayerPrefs.SetString(QuestsKey, StoredText.Join(':', QuestDayTime, records, claimed));
        RedPointManager.Instance.Notify(RedPointType.UnclaimedQuest);
    }

    /// <summary>Writes what is pending and makes the next set-up load the quests again.</summary>
    public static void ClearCache()
    {
        CheckChanged();
        QuestDayTime = 0;
    }


    private static IEnumerable<Quest> Matching(QuestType type, int param) =>
        QuestCache.Values.Where(quest => quest.Type == type && quest.Param == param);

    private static void LoadQuests()
    {
        var text = CodePlayerPrefs.GetString(QuestsKey);
        if (text.Length == 0)
        {
            return;
        }

        try
        {
            ReadQuests(text);
        }
        catch (Exception failure) when (failure is FormatException or OverflowException)
        {
            Logs.Error("Parse quests data error, force refresh");
        }
    }

    private static void ReadQuests(string text)
    {
        if (text.Split(':') is not [var day, var records, .. var rest])
        {
            throw new FormatException("The quest records are missing.");
        }

        claimedQuestIdsCache = StringTools.StringToIntList(rest.FirstOrDefault() ?? "");
        QuestCache.Clear();
        foreach (var record in records.Split(','))
        {
            var fields = StoredText.Fields(record, '|', 2);
            var (id, progress) = (StringTools.ParseInt(fields[0]), StringTools.ParseInt(fields[1]));
            var quest = new Quest(MetaManager.questMetas.GetValueOrDefault(id) ?? throw new FormatException("Unknown quest."));
            quest.Current = IsQuestClaimed(id) ? quest.Require : progress;
            QuestCache[id] = quest;
        }

        // Set last: a text that fails half-way leaves the day at 0, which has the quests rebuilt.
        QuestDayTime = StringTools.ParseInt(day);
        questDirty = true;
    }

    /// <summary>One of today's quests with its progress.</summary>
    public sealed class Quest(QuestMeta meta)
    {
        public int Id => meta.id;
        public QuestType Type => meta.Type;
        public int Param => meta.ParamAsInt;
        public int Require => meta.Count;
        public int Current { get; set; }

        public bool Complete => Require > 0 && Current >= Require;
    }
}
