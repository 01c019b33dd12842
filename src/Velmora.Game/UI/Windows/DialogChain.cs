namespace Velmora;

/// <summary>
/// Opens dialogs one at a time, each when the one before it is done, so that no two wait on top of each other.
/// A step is handed the action that starts the next one and calls it once; the chain ends with its owner.
/// </summary>
public sealed class DialogChain(UIWindow owner)
{
    private readonly Queue<Action<Action>> steps = new();

    /// <summary>A step that is done when the dialog that it opens has closed, or at once when it opens none.</summary>
    public DialogChain Then(Func<UIWindow?> open) => Then(next => AfterClose(open(), next));

    public DialogChain Then(Action<Action> step)
    {
        steps.Enqueue(step);
        return this;
    }

    public void Start() => Next();

    /// <summary>Runs next when the window has closed, or at once when there is none.</summary>
    public static void AfterClose(UIWindow? window, Action next)
    {
        if (window is { IsOpen: true })
        {
            window.AddOnCloseFunc(next);
        }
        else
        {
            next();
        }
    }

    private void Next()
    {
        if (owner.IsOpen && steps.TryDequeue(out var step))
        {
            step(Next);
        }
    }
}
