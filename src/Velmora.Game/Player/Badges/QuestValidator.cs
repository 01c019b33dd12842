namespace Velmora.Game.RedPointValidator;

/// <summary>Due while a daily reward or a finished quest can be claimed.</summary>
public sealed class QuestValidator : BaseValidator
{
    public override RedPointType Type => RedPointType.UnclaimedQuest;

    public override bool Validate() =>
        UserQuestData.DailyCoinsAvailable
        || UserQuestData.DailyDiamondsAvailable
        || UserQuestData.DailyCardsAvailable
        || UserQuestData.HasUnclaimedQuest();
}
