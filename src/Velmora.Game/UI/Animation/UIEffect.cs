namespace Velmora;

/// <summary>The base of effects that animate their widget endlessly from the moment it starts.</summary>
public abstract class UIEffect : Component
{
    private readonly PendingCall delayedStart = new();
    private Tween? action;

    public float time { get; set; }

    /// <summary>The wait before the first loop, and between loops.</summary>
    public float delay { get; set; }

    protected bool playing { get; set; } = true;

    public virtual void start()
    {
        if (delay > 0)
        {
            playing = true;
            delayedStart.Schedule(delay, Begin);
        }
        else
        {
            Begin();
        }
    }

    public virtual void stop()
    {
        delayedStart.Cancel();
        Node.KillTweens();
        action?.Kill();
    }

    public virtual void AddAnim()
    {
        if (CanAddAnim())
        {
            action = BuildLoop(new Sequence(this)).WithLoops(Tween.Endless);
        }
    }

    public virtual bool CanAddAnim()
    {
        if (playing)
        {
            return false;
        }

        action?.Kill();
        return playing = true;
    }

    protected override void Start() => start();

    protected override void OnDestroy() => delayedStart.Cancel();

    /// <summary>Appends one pass of the effect.</summary>
    protected virtual Sequence BuildLoop(Sequence loop) => loop;

    private void Begin()
    {
        playing = false;
        AddAnim();
    }
}
