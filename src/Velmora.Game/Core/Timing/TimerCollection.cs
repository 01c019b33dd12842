namespace Velmora.Game;

/// <summary>The timers of one clock. Removals wait for the start or the end of a pass.</summary>
public sealed class TimerCollection
{
    private readonly Dictionary<int, TimerAgent> timerAgents = [];
    private readonly HashSet<int> overTimerAgents = [];
    private readonly List<TimerAgent> pass = [];
    private int serialId;

    /// <summary>Starts a timer and returns its id, or -1 when there is no action.</summary>
    public int AddTimer(TimerAction? action, float delay, float interval, int invokeTimes)
    {
        if (action is null)
        {
            return -1;
        }

        var agent = TimerAgent.Create(Math.Max(0, delay), Math.Max(0, interval), Math.Max(0, invokeTimes), action);
        agent.Id = ++serialId;
        timerAgents[agent.Id] = agent;
        return agent.Id;
    }

    public void UpdateTimers(float elapsedTime)
    {
        ClearOverTimers();

        // The pass walks a copy, so an action may start further timers.
        pass.Clear();
        pass.AddRange(timerAgents.Values);
        foreach (var agent in pass)
        {
            agent.UpdateTimer(elapsedTime);
            if (agent.Over)
            {
                overTimerAgents.Add(agent.Id);
            }
        }

        ClearOverTimers();
    }

    public void ClearOverTimers()
    {
        foreach (var id in overTimerAgents)
        {
            if (timerAgents.Remove(id, out var agent))
            {
                TimerAgent.Release(agent);
            }
        }

        overTimerAgents.Clear();
    }

    public void ResetTimer(int timerId) => timerAgents.GetValueOrDefault(timerId)?.Reset();

    public void RemoveTimer(int timerId)
    {
        if (timerAgents.ContainsKey(timerId))
        {
            overTimerAgents.Add(timerId);
        }
    }

    public void ClearAllTimer()
    {
        overTimerAgents.UnionWith(timerAgents.Keys);
        ClearOverTimers();
    }
}
