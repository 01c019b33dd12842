/*
 * Counts elapsed time towards the delay, then towards the interval, and calls the action when that
 * span is reached. Create takes an agent from the pool and resets it, but it stays idle until its
 * owner gives it a positive Id.
 */
namespace Velmora.Game;

/// <summary>One pooled timer. It fires at most once for each advance and carries the rest of the time over.</summary>
public sealed class TimerAgent : IReference
{
    private TimerAgentConfig config;
    private TimerAction? action;
    private float timeSpan;
    private float elapsedTime;
    private int invokedTimes;

    public int Id { get; set; }

    /// <summary>
    /// With InvokeTimes at 0 the timer is never over and keeps repeating.
    /// </summary>
    public bool Over => config.InvokeTimes > 0 && invokedTimes >= config.InvokeTimes;

    public static TimerAgent Create(float delay, float interval, int invokeTimes, TimerAction action)
    {
        var agent = ReferencePool.Acquire<TimerAgent>();
        agent.config = new TimerAgentConfig(delay, interval, invokeTimes);
        agent.action = action;
        agent.Reset();
        return agent;
    }

    public static void Release(TimerAgent agent) => ReferencePool.Release(agent);

    public void UpdateTimer(float seconds)
    {
        if (Id <= 0 || Over)
        {
            return;
        }

        elapsedTime += seconds;
        if (elapsedTime < timeSpan)
        {
            return;
        }

        // Time, span and count are settled before the call, so a Reset made inside the action
        // holds, even on the last firing.
        elapsedTime -= timeSpan;
        timeSpan = config.Interval;
        invokedTimes++;
        action?.Invoke(invokedTimes);
    }

    public void Reset()
    {
        timeSpan = config.Delay;
        elapsedTime = 0;
        invokedTimes = 0;
    }

    public void Clear()
    {
        action = null;
        Id = 0;
    }

    private readonly record struct TimerAgentConfig(float Delay, float Interval, int InvokeTimes);
}
