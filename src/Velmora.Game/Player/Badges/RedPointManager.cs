/*
 * Pairs each kind with its validator and with the badges registered for it. A BaseRedPoint sets
 * its first state through ValidateAny and then registers; after that Notify pushes the rule's
 * result to it. Nothing here polls, so code that changes what a rule reads has to call Notify for
 * that kind.
 */
using Velmora.Game.RedPointValidator;

namespace Velmora.Game;

/// <summary>Keeps the badges on screen in step with the rule of their kind.</summary>
public sealed class RedPointManager : Singleton<RedPointManager>
{
    /// <summary>
    /// A kind without a validator here is never due, and two validators of one type would make
    /// ToDictionary throw.
    /// </summary>
    private readonly Dictionary<RedPointType, BaseValidator> validators = new BaseValidator[]
    {
        new QuestValidator(), new NewCardValidator(), new CardLevelUpValidator(), new ShopFreeChestValidator(),
    }.ToDictionary(validator => validator.Type);

    private readonly Dictionary<RedPointType, List<IRedPoint>> redPoints = [];

    public void Register(IRedPoint redPoint)
    {
        foreach (RedPointType type in redPoint.Types)
        {
            redPoints.TryAdd(type, []);
            redPoints[type].Add(redPoint);
        }
    }

    public void Unregister(IRedPoint redPoint)
    {
        foreach (RedPointType type in redPoint.Types)
        {
            redPoints.GetValueOrDefault(type)?.Remove(redPoint);
        }
    }

    public void UnregisterType(RedPointType type) => redPoints.Remove(type);

    public void Clear() => redPoints.Clear();

    public bool Validate(RedPointType type) => validators.TryGetValue(type, out var validator) && validator.Validate();

    public bool ValidateAny(IEnumerable<RedPointType> types) => types.Any(Validate);

    /// <summary>Sets every badge of the kind to that kind's rule, whatever other kinds the badge shows.</summary>
    public void Notify(RedPointType type)
    {
        // The copy lets a badge register or unregister during the loop without breaking the
        // enumeration.
        foreach (IRedPoint redPoint in redPoints.GetValueOrDefault(type)?.ToArray() ?? [])
        {
            redPoint.UpdateRedPoint(Validate(type));
        }
    }
}
