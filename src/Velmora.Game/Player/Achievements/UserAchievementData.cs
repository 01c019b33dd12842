/*
 * Keeps the statistics in memory and stores them as one comma-joined text. InitAchievementRecords
 * has to run first, since it loads the cache and starts the timer that saves. Each accepted change
 * sets Dirty and raises AchievementChangedEvent at once, while the write waits for
 * SaveAchievementRecords, from the timer or a direct call.
 */
namespace Velmora;

/// <summary>The player's lifetime statistics on this device: values that only grow, by type and parameter.</summary>
public static partial class UserAchievementData
{
    private const string RecordsKey = "SaveKey_Achievement_Records";

    /// <summary>
    /// Records by type, then by parameter. Both levels keep insertion order, so the saved text
    /// lists types and parameters in a steady order.
    /// </summary>
    private static readonly OrderedDictionary<AchievementType, OrderedDictionary<int, AchievementRecord>>
        AchievementRecordCache = [];

    /// <summary>
    /// Set by the first load and not reset, so a repeated load adds no second timer.
    /// SaveAchievementRecords also reads it as the sign that a load took place.
    /// </summary>
    private static bool saveTimerStarted;

    public static event Action<AchievementType>? AchievementChangedEvent;

    /// <summary>Whether a record changed since the last save.</summary>
    public static bool Dirty { get; private set; }

    /// <summary>Loads the records, or seeds them from the collection, and saves their changes once a second.</summary>
    public static void InitAchievementRecords()
    {
        AchievementRecordCache.Clear();
        // One stored record reads like CardIdLevel:101:3, which is type, parameter and value.
        List<AchievementRecord> stored = CodePlayerPrefs.Get(
            RecordsKey, text => StringTools.StringToStringList(text).ConvertAll(AchievementRecord.FromString), []);
        // Store, unlike SetAchievementRecord, raises no event and leaves Dirty alone, as loaded
        // values are not changes.
        stored.ForEach(Store);
        if (stored.Count == 0)
        {
            // Seeding goes through the public setters, so it marks the cache dirty and the next
            // save writes the seeds.
            SeedFromCollection();
        }

        if (!saveTimerStarted)
        {
            saveTimerStarted = true;
            TimerManager.AddTimer(TimerType.Normal, _ => SaveAchievementRecords(), 1, 1, 0);
        }
    }

    /// <summary>Raises a record to the value; a lower value is ignored.</summary>
    public static void SetAchievementRecord(AchievementType type, int param, int value)
    {
        // For a missing record the comparison with null is false, so a first value passes. With 5
        // stored, 3 and 5 are ignored and 6 is kept.
        if (type == AchievementType.None || value == 0 || Find(type, param)?.Value >= value)
        {
            return;
        }

        Store(new AchievementRecord(type, param, value));
        OnChanged(type);
    }

    public static void AddAchievementRecord(AchievementType type, int param, int add)
    {
        if (add > 0)
        {
            // Adding goes through the same setter, so 4 plus 2 raises the record to 6.
            SetAchievementRecord(type, param, GetAchievementValue(type, param) + add);
        }
    }

    /// <summary>
    /// A missing record reads as value 0 and is not added to the cache.
    /// </summary>
    public static AchievementRecord GetAchievementRecord(AchievementType type, int param) =>
        Find(type, param) ?? new(type, param, 0);

    public static int GetAchievementValue(AchievementType type, int param) => GetAchievementRecord(type, param).Value;

    /// <summary>
    /// The appended 0 keeps Max from throwing when the type has no records.
    /// </summary>
    public static int GetAchievementTypeMaxValue(AchievementType type) => ValuesOf(type).Append(0).Max();

    public static int GetAchievementTypeSumValue(AchievementType type) => ValuesOf(type).Sum();

    public static void ClearAchievementRecord(AchievementType type, int param)
    {
        // The inner dictionary stays even when emptied, so the count check in
        // SaveAchievementRecords still passes and the removal is written.
        if (AchievementRecordCache.TryGetValue(type, out var records) && records.Remove(param))
        {
            OnChanged(type);
        }
    }

    /// <summary>Writes the records if they changed. Records that were never loaded must not replace the stored ones.</summary>
    public static void SaveAchievementRecords()
    {
        if (Dirty && saveTimerStarted && AchievementRecordCache.Count > 0)
        {
            Dirty = false;
            var records = AchievementRecordCache.Values.SelectMany(ofType => ofType.Values);
            CodePlayerPrefs.SetString(RecordsKey, string.Join(',', records));
        }
    }

    /// <summary>Forgets the records without writing them, once other ones were put in their entry.</summary>
    public static void ClearCache()
    {
        AchievementRecordCache.Clear();
        Dirty = false;
    }

    /// <summary>
    /// Two cards of one rarity at levels 3 and 5 leave a CardQualityLevel of 5, the maximum, and a
    /// CardQualityCount of 2, the sum.
    /// </summary>
    private static void SeedFromCollection()
    {
        foreach (var (key, level) in UserCardData.GetAllCardData())
        {
            var id = StringTools.ParseInt(key);
            SetAchievementRecord(AchievementType.CardIdLevel, id, level);
            SetAchievementRecord(AchievementType.CardQualityLevel, UserCardData.Rarity(id), level);
            AddAchievementRecord(AchievementType.CardQualityCount, UserCardData.Rarity(id), 1);
        }
    }

    private static AchievementRecord? Find(AchievementType type, int param) =>
        AchievementRecordCache.TryGetValue(type, out var records) && records.TryGetValue(param, out var record) ? record : null;

    private static IEnumerable<int> ValuesOf(AchievementType type) =>
        AchievementRecordCache.TryGetValue(type, out var records) ? records.Values.Select(record => record.Value) : [];

    private static void Store(AchievementRecord record)
    {
        AchievementRecordCache.TryAdd(record.Type, []);
        AchievementRecordCache[record.Type][record.Param] = record;
    }

    private static void OnChanged(AchievementType type)
    {
        Dirty = true;
        AchievementChangedEvent?.Invoke(type);
    }
}
