namespace Velmora;

/// <summary>Delayed calls in wall-clock seconds, and per-frame callbacks.</summary>
/// <remarks>Ids start at 0 and are reused, so forget an id once its call has fired or has been removed.</remarks>
public static class InvokeFunc
{
    private static readonly QueuedTable<Action?> updateCallBacks = new();
    private static readonly QueuedTable<InvokeItem> invokeCallBacks = new();
    private static Action? endOfFrameCallback;

    /// <summary>Calls back after a delay, <paramref name="repeatCount"/> times; 0 repeats until the call is removed.</summary>
    public static int AddInvokeFunc(float delay, Action? callback, int repeatCount = 1) =>
        invokeCallBacks.Add(new InvokeItem(delay, repeatCount) { Callback = callback });

    public static int AddInvokeFuncRepeat(float delay, Action? callback, int repeatCount) =>
        AddInvokeFunc(delay, callback, repeatCount);

    public static void RemoveInvokeFunc(int id) => invokeCallBacks.Remove(id);

    public static void ResetInvokeFuncTime(int id) => invokeCallBacks.Live[id].StartTime = TimeUtil.GetCurrentSeconds();

    public static void ChangeInvokeFunc(int id, Action? callback) => invokeCallBacks.Live[id].Callback = callback;

    public static int AddUpdateFunc(Action? callback) => updateCallBacks.Add(callback);

    public static void RemoveUpdateFunc(int id) => updateCallBacks.Remove(id);

    public static void ChangeUpdateFunc(int id, Action? callback) => updateCallBacks.Live[id] = callback;

    /// <summary>Fills the single end-of-frame slot, replacing a callback that still waits there.</summary>
    public static void AddOnWaitForEndOfFrameCallback(Action? callback)
    {
        endOfFrameCallback = callback;
        AppMain.Instance.StartRoutine(WaitForEndOfFrameEvent());
    }

    public static void _HandleUpdateFuncs()
    {
        updateCallBacks.ApplyChanges();
        foreach (var callback in updateCallBacks.Live.Values)
        {
            Call(callback);
        }
    }

    public static void _HandleInvokeFuncs()
    {
        invokeCallBacks.ApplyChanges();
        foreach (var (id, item) in invokeCallBacks.Live)
        {
            if (item.FireIfDue())
            {
                RemoveInvokeFunc(id);
            }
        }
    }

    private static IEnumerator<Yield> WaitForEndOfFrameEvent()
    {
        yield return Yield.EndOfFrame;
        var callback = endOfFrameCallback;
        endOfFrameCallback = null;
        Call(callback);
    }

    // A failing callback must neither hold up the others nor come due again on every frame.
    private static void Call(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception error)
        {
            Logs.Error(error);
        }
    }

    private sealed class InvokeItem(float delay, int repeatCount)
    {
        private int nowRepeat;

        public double StartTime { get; set; } = TimeUtil.GetCurrentSeconds();

        public Action? Callback { get; set; }

        /// <summary>Returns whether the call has now fired for the last time.</summary>
        public bool FireIfDue()
        {
            var now = TimeUtil.GetCurrentSeconds();

            // A clock that was set back must not leave a dialog half closed until it has caught up.
            StartTime = Math.Min(StartTime, now);
            if (now < StartTime + delay)
            {
                return false;
            }

            Call(Callback);
            StartTime = now;
            nowRepeat++;
            return repeatCount != 0 && nowRepeat >= repeatCount;
        }
    }
}
