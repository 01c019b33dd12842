/*
 * UserQuestData matches these, together with a parameter, to find the quests whose progress an
 * action raises.
 */
namespace Velmora;

/// <summary>What a quest counts.</summary>
public enum QuestType
{
    None = 0,
    OpenChest = 1,
    PlayAnyMode = 2,
    PlayPvPMode = 3,
    PlayCoopMode = 4,
    PassCoopWave = 5,
    UseCardBattle = 6,
    WinPvPMode = 7,
    MergeAnyCardStar = 8,
    PlayRandomArena = 9,
    PlayMirrorMode = 10,
    ClaimFreeDailyDeal = 11,
}
