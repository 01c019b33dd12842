namespace Velmora;

public static partial class UserData
{
    /// <summary>The tutorial steps, in the order in which they are completed.</summary>
    public enum GuideStep
    {
        None = 0,
        Start = 1,
        BuyBattleHero = 2,
        IntoBattleSp = 3,
        BuyMoreBattleHero = 4,
        IntroMerge = 5,
        MergeHero = 6,
        IntroPowerUp = 7,
        IntroPvPRules = 8,
        ContinueBattle = 9,
        ChangeName = 10,
        MatchPvP = 11,
        MatchPvE = 12,
        OpenCardChest = 13,
        Over = 14,
    }
}
