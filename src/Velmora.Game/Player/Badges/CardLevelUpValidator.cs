namespace Velmora.Game.RedPointValidator;

/// <summary>Due while some card has the pieces for its next level.</summary>
public sealed class CardLevelUpValidator : BaseValidator
{
    public override RedPointType Type => RedPointType.CanLevelUpCard;

    public override bool Validate() => UserCardData.CanUpgradeCardCount() > 0;
}
