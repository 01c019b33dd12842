namespace Velmora;

/// <summary>One wall-clock delayed call that is safe to cancel at any time, although the scheduler reuses its ids.</summary>
internal sealed class PendingCall
{
    private int? id;

    /// <summary>Replaces the call that is pending, if there is one.</summary>
    public void Schedule(float delay, Action callback)
    {
        Cancel();
        var scheduled = -1;
        id = scheduled = InvokeFunc.AddInvokeFunc(delay, () =>
        {
            if (id == scheduled)
            {
                id = null;
                callback();
            }
        });
    }

    public void Cancel()
    {
        if (id is { } pending)
        {
            InvokeFunc.RemoveInvokeFunc(pending);
            id = null;
        }
    }
}
