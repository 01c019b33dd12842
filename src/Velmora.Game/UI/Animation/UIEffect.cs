namespace Velmora;

/// <summary>The base of effects that animate their widget endlessly from the moment it starts.</summary>
public abstract class UIEffect : Component
{
    private const int NoStart = -1;

    private int startInvokeId = NoStart;
    private Tween? action;

    public float time { get; set; }

    /// <summary>The wait before the first loop, and between loops.</summary>
    public float delay { get; set; }

    protected bool playing { get; set; } = true;

    public virtual void start()
    {
        void Begin()
        {
            (playing, startInvokeId) = (false, NoStart);
            AddAnim();
        }

        if (delay > 0)
        {
            playing = true;
            startInvokeId = InvokeFunc.AddInvokeFunc(delay, Begin);
        }
        else
        {
            Begin();
        }
    }

    public virtual void stop()
    {
        InvokeFunc.RemoveInvokeFunc(startInvokeId);
        startInvokeId = NoStart;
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

    /// <summary>Appends one pass of the effect.</summary>
    protected virtual Sequence BuildLoop(Sequence loop) => loop;
}
