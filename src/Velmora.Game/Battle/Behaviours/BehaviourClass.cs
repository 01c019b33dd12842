namespace Velmora.Game;

/// <summary>An entry of the card or boss registry: makes a fresh behaviour of one kind.</summary>
public sealed class BehaviourClass<T>(Func<T> create)
    where T : IDeclaresEffects
{
    /// <summary>What every behaviour of this kind shows.</summary>
    public IDeclaresEffects Effects => field ??= create();

    public T Create() => create();
}
