/*
 * Prepare and Start answer false before they return. Stop and ShowWindow hand the callback to
 * ReplayBase.Poll, which runs the chosen step on a timer and holds the callback until
 * InvokeRrepare reports success.
 */
namespace Velmora;

/// <summary>The bridge for screen recording, which the native package does not offer.</summary>
public static class ReplayWrap
{
    public enum RecordState
    {
        None = 0,
        Starting = 1,
        Started = 2,
        Stoping = 3,
        Stoped = 4,
        Showed = 5,
    }

    public static RecordState GetState() => RecordState.None;

    public static bool IsAvailable() => false;

    public static void Prepare(Action<bool> callback) => callback(false);

    public static void Start(Action<bool> callback) => callback(false);

    public static void Stop(Action<bool> callback) => ReplayBase.Poll(callback, replay => replay.InvokeStop);

    public static void ShowWindow(Action<bool> callback) => ReplayBase.Poll(callback, replay => replay.InvokeShow);
}
