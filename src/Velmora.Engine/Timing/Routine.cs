/*
 * Runs an iterator in steps: the constructor registers it and runs it to its first yield, and
 * StepAll later advances each routine that is due. Advance records the frame and the resume time
 * that IsDue checks. Routines that have ended leave the shared list after each pass.
 */
namespace Velmora.Engine;

/// <summary>A frame-stepped routine: an iterator that yields a <see cref="Yield"/> whenever it wants to wait.</summary>
public sealed class Routine
{
    private static readonly List<Routine> All = [];

    private readonly Component owner;
    private readonly IEnumerator<Yield> steps;
    private readonly int activation;
    private long yieldedInFrame;
    private double resumeAt;
    private bool stopped;

    internal Routine(Component owner, IEnumerator<Yield> steps)
    {
        this.owner = owner;
        this.steps = steps;
        // Compared in IsRunning, so a routine from an earlier activation does not revive when the
        // node becomes active again.
        activation = owner.Node.Activation;
        All.Add(this);
        Advance();
    }

    /// <summary>A routine also ends when its node is deactivated or its component destroyed.</summary>
    public bool IsRunning => !stopped && owner.IsAlive && owner.Node.ActiveInHierarchy && owner.Node.Activation == activation;

    public void Stop() => stopped = true;

    internal static void StepAll(bool endOfFrame)
    {
        // Routines started during this pass have already taken their first step, so they are left
        // for a later pass.
        for (int index = 0, count = All.Count; index < count; index++)
        {
            if (All[index].IsDue(endOfFrame))
            {
                All[index].Advance();
            }
        }

        All.RemoveAll(static routine => !routine.IsRunning);
    }

    /// <summary>
    /// An end-of-frame wait can resume in the frame that yielded it; the others need a later frame,
    /// even with delay 0.
    /// </summary>
    private bool IsDue(bool endOfFrame) =>
        IsRunning && steps.Current.IsEndOfFrame == endOfFrame
        && (endOfFrame || (Time.FrameCount > yieldedInFrame && Time.Elapsed >= resumeAt));

    private void Advance()
    {
        try
        {
            if (!steps.MoveNext())
            {
                Stop();
                return;
            }

            yieldedInFrame = Time.FrameCount;
            resumeAt = Time.Elapsed + steps.Current.Delay;
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception);
        }
    }
}
