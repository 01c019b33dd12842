namespace Velmora.Engine;

/// <summary>Behaviour or a picture on a node. The engine calls only the callbacks that a class overrides.</summary>
public abstract class Component : SceneObject
{
    private Node? node;
    private bool awake;
    private bool started;

    /// <summary>The node that this component was attached to; when there is none yet, a new one named after the class.</summary>
    public Node Node => node ?? new Node(GetType().Name).Attach(this).Node;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>Enabled, and on a node of the active scene.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    /// <summary>The phases whose call lists hold this component.</summary>
    internal Phase Listed { get; set; }

    internal override Node Carrier => Node;

    /// <summary>Runs the first step at once.</summary>
    public Routine StartRoutine(IEnumerator<Yield> steps) => new(this, steps);

    /// <summary>Calls back after a delay in game time, also on an inactive node, but not once destroyed.</summary>
    public void Invoke(Action action, float delay) => DelayedCalls.Add(this, action, delay);

    public void CancelInvokes() => DelayedCalls.Cancel(this);

    /// <summary>Destroys this component, but not its node, at the end of the frame.</summary>
    public void Detach() => Scene.DestroyLater(this);

    internal void Bind(Node owner) =>
        node = node is null ? owner : throw new InvalidOperationException($"{GetType().Name} already has the node {node}.");

    internal void Refresh()
    {
        if (!awake && IsAlive && node is { ActiveInHierarchy: true })
        {
            awake = true;
            Log.Guard(this, static self => self.Awake());
        }

        var running = Enabled && IsAlive && node is { ActiveInHierarchy: true };
        if (running == IsActiveAndEnabled)
        {
            return;
        }

        IsActiveAndEnabled = running;
        if (running)
        {
            Scene.Enlist(this, started);
            Log.Guard(this, static self => self.OnEnable());
        }
        else
        {
            Log.Guard(this, static self => self.OnDisable());
        }
    }

    internal void RunStart()
    {
        if (IsActiveAndEnabled && !started)
        {
            started = true;
            Log.Guard(this, static self => self.Start());
            Scene.Enlist(this, started);
        }
    }

    internal void Run(Phase phase)
    {
        switch (phase)
        {
            case Phase.FixedUpdate:
                FixedUpdate();
                break;
            case Phase.Update:
                Update();
                break;
            default:
                LateUpdate();
                break;
        }
    }

    internal void RunPause(bool paused) => OnPause(paused);

    internal void RunQuit() => OnQuit();

    internal void End()
    {
        if (!IsAlive)
        {
            return;
        }

        IsAlive = false;
        Refresh();
        if (awake)
        {
            Log.Guard(this, static self => self.OnDestroy());
        }
    }

    internal override void DestroyAtOnce()
    {
        End();
        node?.Remove(this);
    }

    /// <summary>Once, when the node is first active in the scene.</summary>
    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first update.</summary>
    protected virtual void Start() { }

    protected virtual void FixedUpdate() { }

    protected virtual void Update() { }

    protected virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that woke.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnPause(bool paused) { }

    protected virtual void OnQuit() { }
}
