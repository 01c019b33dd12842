namespace Velmora.Game.RedPointValidator;

/// <summary>The rule that says whether badges of one kind are due.</summary>
public abstract class BaseValidator
{
    public abstract RedPointType Type { get; }

    public abstract bool Validate();
}
