namespace Velmora.Engine;

/// <summary>A change over game time. It starts by itself in the frame that it is made in, and dies with its target.</summary>
public abstract class Tween
{
    public const int Endless = -1;

    private static readonly List<Tween> Running = [];

    private float elapsed;
    private int loop;
    private bool finished;

    private protected Tween(SceneObject? target)
    {
        Target = target;
        Running.Add(this);
    }

    public static int RunningCount => Running.Count(tween => tween.IsActive && !tween.IsNested);

    /// <summary>Neither finished nor killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>How it keeps what it moves from standing still; see <see cref="MotionWithin"/>.</summary>
    public Motion Motion { get; internal set; } = Motion.Fixed;

    /// <summary>The seconds of one loop.</summary>
    public float Duration { get; private protected set; }

    internal SceneObject? Target { get; }
    internal Ease Ease { get; set; }
    internal float Delay { get; set; }
    internal int Loops { get; set; } = 1;
    internal Action? Completed { get; set; }
    internal Sequence? Owner { get; set; }
    internal float TotalDuration => Delay + Duration * Math.Max(Loops, 1);
    internal virtual bool IsOrphaned => Target is { IsAlive: false };
    private protected bool IsCancelled => !IsActive || Owner is { IsCancelled: true };
    private bool IsNested => Owner != null;

    /// <summary>Tweens a plain number.</summary>
    public static ValueTween<float> To(
        Func<float> get, Action<float> set, float end, float duration, SceneObject? target = null) =>
        new(target, get, set, float.Lerp, end, duration);

    /// <summary>
    /// How the running tweens move what is shown at or below a node: the most that any of them does. An endless tween
    /// never ends, so it leaves the node still.
    /// </summary>
    public static Motion MotionWithin(Node root)
    {
        var motion = Motion.Still;
        for (var index = 0; index < Running.Count && motion != Motion.Fixed; index++)
        {
            if (Running[index] is { IsActive: true, IsNested: false } tween && tween.Motion > motion && tween.Loops != Endless
                && tween.Moves(root))
            {
                motion = tween.Motion;
            }
        }

        return motion;
    }

    /// <summary>
    /// Takes the skippable tweens at or below a node to their end, and those that their ends start, whatever else runs
    /// beside them.
    /// </summary>
    public static void SkipWithin(Node root)
    {
        const int Rounds = 8;
        for (var (round, more) = (0, true); round < Rounds && more; round++)
        {
            more = false;
            for (var index = 0; index < Running.Count; index++)
            {
                if (Running[index] is { IsActive: true, IsNested: false, Motion: Motion.Skippable } tween && tween.Moves(root))
                {
                    tween.Complete();
                    more = true;
                }
            }
        }
    }

    public static void KillAll(SceneObject target, bool complete = false)
    {
        for (int index = 0, count = Running.Count; index < count; index++)
        {
            if (Running[index] is { IsNested: false } tween && tween.Target == target)
            {
                tween.Kill(complete);
            }
        }
    }

    /// <summary>Stops it where it is, or with <paramref name="complete"/> jumps to the end and runs the callbacks.</summary>
    public void Kill(bool complete = false)
    {
        if (complete && IsActive && Loops != Endless)
        {
            Seek(TotalDuration);
        }

        IsActive = false;
    }

    public void Complete() => Kill(complete: true);

    internal static void StepAll(float deltaTime)
    {
        for (int index = 0, count = Running.Count; index < count; index++)
        {
            Running[index].Step(deltaTime);
        }

        Running.RemoveAll(static tween => !tween.IsActive || tween.IsNested);
    }

    /// <summary>Moves forwards to a time since the start, delay included.</summary>
    internal void Seek(float time)
    {
        if (finished || !IsActive || time < Delay)
        {
            return;
        }

        // The slack absorbs the rounding in a sequence's sums of times.
        var ends = Loops != Endless && time >= TotalDuration - 1e-5f;
        var played = time - Delay;
        var dueLoop = ends ? Loops - 1 : Duration > 0 ? (int)(played / Duration) : 0;
        for (; loop < dueLoop && !IsCancelled; loop++)
        {
            Show(1);
            Restart();
        }

        finished = ends;
        Show(ends || Duration <= 0 ? 1 : Ease.Apply((played - loop * Duration) / Duration));
        if (ends && !IsCancelled)
        {
            IsActive = IsNested;
            Completed?.Invoke();
        }
    }

    internal void Rewind()
    {
        (finished, loop) = (false, 0);
        Restart();
    }

    /// <summary>Whether what is left of it changes something drawn at or below the node.</summary>
    internal virtual bool Moves(Node root) =>
        !finished && Target?.Carrier is { ActiveInHierarchy: true } carrier && carrier.IsWithin(root) && IsDrawn(carrier);

    /// <summary>
    /// Whether its target is in the picture: a group that shows nothing hides what moves within it, unless it is the
    /// group that this tween fades.
    /// </summary>
    private bool IsDrawn(Node carrier)
    {
        for (var node = carrier; node != null; node = node.Parent)
        {
            if (node.Get<CanvasGroup>() is { Enabled: true, Alpha: <= 0 } group && group != Target)
            {
                return false;
            }
        }

        return true;
    }

    private protected abstract void Show(float progress);

    private protected virtual void Restart()
    {
    }

    private void Step(float deltaTime)
    {
        IsActive &= IsNested || !IsOrphaned;
        if (!IsActive || IsNested)
        {
            return;
        }

        try
        {
            Seek(elapsed += deltaTime);
        }
        catch (Exception exception)
        {
            IsActive = false;
            Log.Exception(exception);
        }
    }
}
