namespace Velmora;

/// <summary>A window whose class keeps the open one as <see cref="Instance"/>, for its static <see cref="Close"/>.</summary>
public abstract class UIWindow<T> : UIWindow
    where T : UIWindow<T>
{
    private static T? current;

    /// <summary>The window of this class that was opened last, while it is open.</summary>
    public static T? Instance => current is { IsOpen: true } ? current : null;

    public static void Close() => Instance?.CloseSelf();

    protected static T? OpenDialog(string key) => UIRoot.root.ShowDialog(key, out current);

    protected static T? OpenWindow(string key) => UIRoot.root.ShowWindow(key, out current);

    protected override void CloseSelf()
    {
        UIRoot.root.Close(this);
        current = Instance;
    }

    private protected override void Release()
    {
        base.Release();
        if (current == this)
        {
            current = null;
        }
    }
}
