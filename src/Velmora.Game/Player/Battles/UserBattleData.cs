namespace Velmora;

/// <summary>What the player's battles leave behind on this device.</summary>
public static partial class UserBattleData
{
    public enum BattleMode
    {
        PvP = 0,
        Coop = 1,
        Random = 2,
        Mirror = 3,
    }
}
