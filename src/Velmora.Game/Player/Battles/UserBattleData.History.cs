/*
 * Keeps the latest battles in one cached list, which AddGameRecord extends, trims and saves. Each
 * record becomes six fields joined by '|' and is enciphered as a whole, and the results are then
 * joined by commas. Loading undoes these steps in reverse order.
 */
namespace Velmora;

public static partial class UserBattleData
{
    private const int MaxGameRecords = 10;

    /// <summary>
    /// The second and third arguments are a reader and a writer and must stay exact opposites, or
    /// stored histories stop loading.
    /// </summary>
    private static readonly CachedEntry<List<GameRecord>> HistoryEntry = new(
        "SaveKey_Rank_GameRecords",
        text => StringTools.StringToStringList(text).ConvertAll(GameRecord.FromString),
        records => StringTools.ListToString(records.ConvertAll(record => record.ToString())),
        () => []);

    /// <summary>The last battles, newest first.</summary>
    public static List<GameRecord> GetGameRecords() => HistoryEntry.Value;

    /// <summary>
    /// Changes the list that GetGameRecords hands out and then saves the entry, so it relies on
    /// that being the cached list itself. Other callers should treat the list as read-only.
    /// </summary>
    public static void AddGameRecord(GameRecord record)
    {
        List<GameRecord> records = GetGameRecords();
        records.Insert(0, record);
        if (records.Count > MaxGameRecords)
        {
            // With ten records stored, the new one makes eleven and the oldest, at the end, is
            // dropped.
            records.RemoveRange(MaxGameRecords, records.Count - MaxGameRecords);
        }

        HistoryEntry.Save();
    }

    /// <summary>One battle of the history; name, trophies and deck are the rival's or the partner's.</summary>
    public sealed class GameRecord
    {
        public string Name { get; set; } = "";
        public int Rank { get; set; } = 100;
        public BattleMode Mode { get; set; }
        public bool Win { get; set; }
        public int Wave { get; set; } = -1;
        public Dictionary<int, int> CardSet { get; set; } = [];

        public bool IsCoop => Mode == BattleMode.Coop;

        public static GameRecord FromString(string text)
        {
            // Deciphering has to come before the split, since the separators are enciphered too.
            // The mode is read back from its number.
            var fields = StoredText.Fields(EncryptCode.DecodeString(text), '|', 6);
            return new GameRecord
            {
                Name = fields[0],
                Rank = StringTools.ParseInt(fields[1]),
                Mode = StoredText.ToEnum<BattleMode>(fields[2]),
                Win = bool.Parse(fields[3]),
                Wave = StringTools.ParseInt(fields[4]),
                CardSet = StringTools.StringToIntDictionary(fields[5]),
            };
        }

        /// <summary>The stored form. Enciphering it keeps the deck's commas out of the comma-separated history.</summary>
        public override string ToString() => EncryptCode.EncodeString(
            StoredText.Join('|', Name, Rank, (int)Mode, Win, Wave, StringTools.DictionaryToString(CardSet)));
    }
}
