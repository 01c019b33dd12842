namespace Velmora.Game.RedPointValidator;

/// <summary>Due while the player has not looked at a newly obtained card.</summary>
public sealed class NewCardValidator : BaseValidator
{
    public override RedPointType Type => RedPointType.NewCard;

    public override bool Validate() => UserCardData.NewObtainedCardsCount > 0;
}
