namespace Velmora;

/// <summary>Reads what the matching left on the blackboard for the battle's screens.</summary>
internal static class BattleHandOver
{
    public const int DefaultEmojiSet = 1;
    public const int PremiumEmojiSet = 2;

    public static UserBattleData.BattleMode Mode => DataCache.Get(DataCache.Keys.BattleMode, UserBattleData.BattleMode.PvP);
    public static UserInfo PlayerInfo => DataCache.Get<UserInfo>(DataCache.Keys.PlayerInfo);
    public static UserInfo RivalInfo => DataCache.Get<UserInfo>(DataCache.Keys.RivalInfo);
    public static Dictionary<int, int> SelfCards => DataCache.Get<Dictionary<int, int>>(DataCache.Keys.SelfBattleCards);
    public static Dictionary<int, int> RivalCards => DataCache.Get<Dictionary<int, int>>(DataCache.Keys.RivalBattleCards);
    public static int SelfEmojiId => DataCache.Get(DataCache.Keys.SelfEmojiId, DefaultEmojiSet);
    public static int RivalEmojiId => DataCache.Get(DataCache.Keys.RivalEmojiId, DefaultEmojiSet);

    /// <summary>The "type" of the analytics events at a battle's start and end.</summary>
    public static string ReportedType(UserBattleData.BattleMode mode) => mode == UserBattleData.BattleMode.Coop ? "coop" : "pvp";
}
