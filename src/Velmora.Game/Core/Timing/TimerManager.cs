namespace Velmora.Game;

/// <summary>Game-time timers, advanced by <see cref="AppMain"/>. Each clock counts its own ids from 1.</summary>
public static class TimerManager
{
    private static readonly Dictionary<TimerType, TimerCollection> timerCollections = [];

    /// <summary>Starts a timer and returns its id. With <paramref name="invokeTimes"/> 0 it fires until it is removed.</summary>
    public static int AddTimer(TimerType type, TimerAction? action, float delay, float interval, int invokeTimes)
    {
        if (!timerCollections.TryGetValue(type, out var collection))
        {
            collection = timerCollections[type] = new TimerCollection();
        }

        return collection.AddTimer(action, delay, interval, invokeTimes);
    }

    public static void UpdateTimers(TimerType type, float elapsedTime) => Find(type)?.UpdateTimers(elapsedTime);

    public static void RemoveTimer(TimerType type, int timerId) => Find(type)?.RemoveTimer(timerId);

    public static void ResetTimer(TimerType type, int timerId) => Find(type)?.ResetTimer(timerId);

    public static void ClearTimers(TimerType type)
    {
        if (timerCollections.Remove(type, out var collection))
        {
            collection.ClearAllTimer();
        }
    }

    public static void ClearAllTimers()
    {
        foreach (var type in Enum.GetValues<TimerType>())
        {
            ClearTimers(type);
        }
    }

    private static TimerCollection? Find(TimerType type) => timerCollections.GetValueOrDefault(type);
}
