namespace Velmora;

/// <summary>The base of every window, page and dialog.</summary>
public abstract class UIWindow : Component
{
    private bool dismissed;

    public bool IsDialog { get; set; }
    public bool IsChild { get; set; }
    public bool IsStatic { get; set; }

    /// <summary>The address key that it was made from.</summary>
    public string WindowName { get; set; } = "";

    public List<UIWindow> ChildWindows { get; } = [];
    public List<Action> CloseCallbacks { get; } = [];

    /// <summary>False from the moment that it is closed, which is before its node goes at the end of the frame.</summary>
    public bool IsOpen => IsAlive && !dismissed;

    /// <summary>
    /// A dialog takes taps only once it has come in and stands still; an overlay that lets taps through to what it points
    /// at does not wait.
    /// </summary>
    protected virtual bool WaitsToBeSeen => IsDialog;

    /// <summary>What the back key does while this is the most recently opened window.</summary>
    protected virtual Action BackAction => UITools.NullCallback;

    public virtual void EnterAnim(Action? callback, float animTime) => InvokeFunc.AddInvokeFunc(animTime, callback);

    /// <summary>Starts the widgets' close tweens; after the time, closes a dialog or a page and then calls back.</summary>
    public virtual void CloseAnim(Action? callback, float animTime)
    {
        InvokeFunc.AddInvokeFunc(animTime, () =>
        {
            if (IsChild || IsDialog)
            {
                CloseWindow();
            }

            callback?.Invoke();
        });
        FindAllBelow<EnterCloseAnim>().ForEach(widget => widget.OnCloseAnim());
    }

    /// <summary>Closes the child windows, and then this one in its class's own way.</summary>
    public void CloseWindow()
    {
        foreach (var child in ChildWindows.Where(child => child.IsOpen).ToList())
        {
            child.CloseWindow();
        }

        ChildWindows.Clear();
        CloseSelf();
    }

    public void BackOrClose()
    {
        if (IsChild || IsDialog)
        {
            CloseWindow();
        }
        else
        {
            UIRoot.root.BackToLastWindow();
        }
    }

    public void AddOnCloseFunc(Action action) => CloseCallbacks.Add(action);

    internal void Present()
    {
        if (!IsStatic)
        {
            BackKeyManager.RegisterBackEvent(BackAction, this);
        }

        if (WaitsToBeSeen && Node.FindBelow<ArrivalGate>() is null)
        {
            Node.Add(new ArrivalGate(this));
        }

        OnShow();
    }

    internal void Dismiss()
    {
        if (!IsOpen)
        {
            return;
        }

        dismissed = true;
        try
        {
            CloseCallbacks.ForEach(callback => callback());
            CloseCallbacks.Clear();
            OnClose();
        }
        finally
        {
            Release();
            Node.Destroy();
        }
    }

    /// <summary>
    /// A node can also go unclosed, with its layer or its parent. What the window registered goes with it, through its
    /// OnClose as at a close, but what was to follow its close does not run.
    /// </summary>
    protected override void OnDestroy()
    {
        try
        {
            if (!dismissed)
            {
                dismissed = true;
                OnClose();
            }
        }
        finally
        {
            Release();
        }
    }

    /// <summary>Drops every hold that the window's registrations give the rest of the game on it.</summary>
    private protected virtual void Release()
    {
        CloseCallbacks.Clear();
        ChildWindows.Clear();
        BackKeyManager.UnregisterBackEvents(this);
    }

    /// <summary>Opens a new window of this class; main windows that can be gone back to override it.</summary>
    protected internal virtual void ShowAgain()
    {
    }

    /// <summary>After the window was created and flagged.</summary>
    protected virtual void OnShow()
    {
    }

    /// <summary>After the close callbacks and before the destruction.</summary>
    protected virtual void OnClose()
    {
    }

    /// <summary>The class's own close operation. Pages have none: the main menu closes them.</summary>
    protected virtual void CloseSelf()
    {
    }
}
