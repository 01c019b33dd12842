namespace Velmora;

/// <summary>The in-memory blackboard on which screens leave values for later screens. It is never saved.</summary>
public static class DataCache
{
    private static readonly Dictionary<string, object> configDic = [];

    public static void Set<T>(string key, T value)
    {
        if (configDic.GetValueOrDefault(key) is DataVariable<T> box)
        {
            box.Value = value;
        }
        else
        {
            configDic[key] = new DataVariable<T>(value);
        }
    }

    /// <summary>The value under a key, if it was stored as exactly <typeparamref name="T"/>; otherwise the default.</summary>
    public static T Get<T>(string key, T defaultValue = default!) =>
        configDic.GetValueOrDefault(key) is DataVariable<T> box ? box.Value : defaultValue;

    /// <summary>Reads an entry and removes it, whatever its type.</summary>
    public static T Take<T>(string key, T defaultValue = default!)
    {
        var value = Get(key, defaultValue);
        Remove(key);
        return value;
    }

    public static bool Has(string key) => configDic.ContainsKey(key);

    public static void Remove(string key) => configDic.Remove(key);

    /// <summary>The keys of the blackboard. Decks are stored as <c>Dictionary&lt;int, int&gt;</c>, card id to level.</summary>
    public static class Keys
    {
        public const string BattleMode = "BattleMode";
        public const string PlayerInfo = "PlayerInfo";
        public const string SelfBattleCards = "SelfBattleCards";
        public const string SelfEmojiId = "SelfEmojiId";
        public const string RivalInfo = "RivalInfo";
        public const string RivalBattleCards = "RivalBattleCards";
        public const string RivalEmojiId = "RivalEmojiId";
        public const string OriginCardChestPieces = "OriginCardChestPieces";
        public const string RewardCardChestPieces = "RewardCardChestPieces";
        public const string WinRewardTrophies = "WinRewardTrophies";
        public const string WinRewardCoins = "WinRewardCoins";
        public const string BattleResult = "BattleResult";
        public const string ShowEnjoyGame = "ShowEnjoyGame";
        public const string RankLevelChange = "RankLevelChange";
        public const string LastFullPageTime = "LastFullPageTime";
    }

    private sealed class DataVariable<T>(T value)
    {
        public T Value { get; set; } = value;
    }
}
