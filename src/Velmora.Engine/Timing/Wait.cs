namespace Velmora.Engine;

/// <summary>
/// Waits that resume on the main thread in a later frame. A wait with an owner is cancelled when the owner is
/// destroyed, which quietly ends a method that was started with <see cref="TaskExtensions.Forget"/>.
/// </summary>
public static class Wait
{
    private static readonly List<Waiter> Waiters = [];

    public static Task NextFrame(SceneObject? owner = null) => Add(static () => true, owner);

    /// <summary>Wall-clock time.</summary>
    public static Task Milliseconds(double milliseconds, SceneObject? owner = null) => Seconds(milliseconds / 1000, owner);

    /// <summary>Wall-clock time.</summary>
    public static Task Seconds(double seconds, SceneObject? owner = null)
    {
        var due = Time.Realtime + seconds;
        return Add(() => Time.Realtime >= due, owner);
    }

    /// <summary>Tests the condition now, and then once in every frame.</summary>
    public static Task Until(Func<bool> condition, SceneObject? owner = null) =>
        condition() ? Task.CompletedTask : Add(condition, owner);

    internal static void Step()
    {
        for (var index = 0; index < Waiters.Count && Waiters[index].Frame < Time.FrameCount; index++)
        {
            Waiters[index].Poll();
        }

        Waiters.RemoveAll(static waiter => waiter.Done.Task.IsCompleted);
    }

    private static Task Add(Func<bool> condition, SceneObject? owner)
    {
        var waiter = new Waiter(condition, owner, Time.FrameCount);
        Waiters.Add(waiter);
        return waiter.Done.Task;
    }

    private sealed record Waiter(Func<bool> Condition, SceneObject? Owner, long Frame)
    {
        public TaskCompletionSource Done { get; } = new();

        public void Poll()
        {
            try
            {
                if (Owner is { IsAlive: false })
                {
                    Done.SetCanceled();
                }
                else if (Condition())
                {
                    Done.SetResult();
                }
            }
            catch (Exception exception)
            {
                Done.SetException(exception);
            }
        }
    }
}
