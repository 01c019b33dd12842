namespace Velmora.Game;

/// <summary>The synchronous event bus.</summary>
public sealed class EventManager : Singleton<EventManager>
{
    // A change replaces the array, so a delivery keeps walking the listeners that it began with.
    private readonly Dictionary<int, Action<BaseGameEventArgs>[]> eventsHolder = [];

    public void Register(int id, Action<BaseGameEventArgs>? handler)
    {
        if (handler is not null)
        {
            eventsHolder[id] = [.. Listeners(id), handler];
        }
    }

    /// <summary>Removes every registration of the handler's owner and method.</summary>
    public void Unregister(int id, Action<BaseGameEventArgs>? handler) =>
        eventsHolder[id] = Array.FindAll(Listeners(id), listener => listener != handler);

    /// <summary>Registers or unregisters, for owners that switch all their listeners in one place.</summary>
    public void SetListener(int id, Action<BaseGameEventArgs> handler, bool on)
    {
        if (on)
        {
            Register(id, handler);
        }
        else
        {
            Unregister(id, handler);
        }
    }

    /// <summary>Calls the listeners in the order of registration, then gives the argument back to its pool.</summary>
    public void Emit(BaseGameEventArgs arg)
    {
        foreach (var listener in Listeners(arg.Id))
        {
            if (listener.Target is not Component owner || owner.IsValid())
            {
                listener(arg);
            }
        }

        ReferencePool.Release(arg);
    }

    public void UnregisterAll(int id) => eventsHolder.Remove(id);

    public void ClearAll() => eventsHolder.Clear();

    private Action<BaseGameEventArgs>[] Listeners(int id) => eventsHolder.GetValueOrDefault(id, []);
}
