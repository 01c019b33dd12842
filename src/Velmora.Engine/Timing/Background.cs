namespace Velmora.Engine;

/// <summary>Work on other threads, whose result is handed over at the start of a later frame.</summary>
internal static class Background
{
    private static readonly List<(Task Work, Action Finish)> Running = [];

    public static Task<T> RunAsync<T>(Func<Task<T>> work)
    {
        var result = new TaskCompletionSource<T>();
        var task = Task.Run(work);
        Running.Add((task, () => result.SetFromTask(task)));
        return result.Task;
    }

    public static void Deliver()
    {
        // Work that a finishing job starts belongs to the next frame.
        for (int index = 0, count = Running.Count; index < count;)
        {
            var (work, finish) = Running[index];
            if (App.Host.IsLockStep)
            {
                Task.WaitAny(work);
            }

            if (work.IsCompleted)
            {
                Running.RemoveAt(index);
                count--;
                finish();
            }
            else
            {
                index++;
            }
        }
    }
}
