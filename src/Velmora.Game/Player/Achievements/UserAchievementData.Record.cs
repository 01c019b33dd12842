namespace Velmora;

public static partial class UserAchievementData
{
    /// <summary>What a record counts. The names are part of the stored form.</summary>
    public enum AchievementType
    {
        None = 0,
        CollectDiamonds = 1,
        CollectCoins = 2,
        BestRank = 3,
        BestClass = 4,
        CardQualityCount = 5,
        CardQualityLevel = 6,
        CardIdLevel = 7,
        BattleCardIdStars = 8,
        BattleCardIdCount = 9,
        BattleModeWinCount = 10,
        BattleModeLoseCount = 11,
        CoopBattleWave = 12,
        OpenChestQualityCount = 13,
        OpenChestIdCount = 14,
    }

    /// <summary>One statistic; the parameter is a card id, a rarity, a battle mode, a chest id or 0.</summary>
    public readonly record struct AchievementRecord(AchievementType Type, int Param, int Value)
    {
        public static AchievementRecord FromString(string text)
        {
            var fields = StoredText.Fields(text, ':', 3);
            AchievementType type = Enum.TryParse(fields[0], out AchievementType named) ? named : AchievementType.None;
            return new(type, StringTools.ParseInt(fields[1]), StringTools.ParseInt(fields[2]));
        }

        public override string ToString() => StoredText.Join(':', Type, Param, Value);
    }
}
