namespace Velmora.Game;

/// <summary>What a badge tells the player is waiting.</summary>
public enum RedPointType
{
    None = 0,
    UnclaimedQuest = 1,
    NewCard = 2,
    CanLevelUpCard = 3,
    ShopFreeChest = 4,
}
