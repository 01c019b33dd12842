namespace Velmora;

/// <summary>Holds a screen-recording callback while it polls the native side for the answer.</summary>
public sealed class ReplayBase : Component
{
    private const float PollSeconds = 0.1f;

    private Action<bool>? callback;
    private int timerId;

    public void InvokeStop()
    {
    }

    public void InvokeShow()
    {
    }

    /// <summary>Ends the polling and reports success.</summary>
    public void InvokeRrepare()
    {
        TimerManager.RemoveTimer(TimerType.Normal, timerId);
        Node.Destroy();
        callback?.Invoke(true);
        callback = null;
    }

    internal static void Poll(Action<bool> callback, Func<ReplayBase, Action> chooseStep)
    {
        var replay = new ReplayBase { callback = callback };
        Scene.Root.Add(replay);
        Action step = chooseStep(replay);
        replay.timerId = TimerManager.AddTimer(TimerType.Normal, _ => step(), 0, PollSeconds, 0);
    }
}
