namespace Velmora;

/// <summary>Rules in order of preference. Each tells whether it acted.</summary>
public sealed class AIActionChain
{
    private readonly List<Func<bool>> actionQueue = [];

    public AIActionChain Add(Func<bool> rule)
    {
        actionQueue.Add(rule);
        return this;
    }

    /// <summary>Runs the rules until one acts, and tells whether one did.</summary>
    public bool StartQueue() => actionQueue.Exists(static rule => rule());

    public void Clear() => actionQueue.Clear();
}
