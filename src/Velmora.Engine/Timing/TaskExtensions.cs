namespace Velmora.Engine;

public static class TaskExtensions
{
    /// <summary>Lets a task run on with nobody awaiting it: a failure is logged, a cancellation is not.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
            // Its owner went away.
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
