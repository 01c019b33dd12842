namespace Velmora;

/// <summary>The window manager: every screen is created, stacked and closed through it.</summary>
public sealed partial class UIRoot : Component
{
    private const string VersionLabel = "common.version";

    private static UIRoot? live;

    // A closed window stays here as the marker of its class, until another of that class takes its place.
    private readonly List<UIWindow> windows = [];
    private readonly List<Node> graphicRaycasterCache = [];
    private readonly List<Node> raycastResultList = [];
    private float roomAtTop;

    public static UIRoot root => live ?? throw new InvalidOperationException("The interface root has not woken.");

    public Node RootTransform => Node;
    public Node TopTransform => topUiParent;
    public Vector2 RealCanvasResolution => Node.Size;

    /// <summary>The canvas size over the reference resolution; zero until the end of the first frame.</summary>
    public Vector2 Ratio { get; private set; }

    public int WindowsCount => windows.Count;

    public bool ShowSplashCover
    {
        get => splashCover.Alpha > 0;
        set => splashCover.Alpha = value ? 1 : 0;
    }

    /// <summary>Null when the key's template is not loaded; the same holds for every way of showing a window.</summary>
    public T? CreateInstance<T>(string key, Node parent)
        where T : UIWindow => templates.GetValueOrDefault(key)?.Instantiate<T>(parent)
            .Set(window => (window.WindowName, window.Node.LocalPosition) = (key, default));

    /// <summary>Fills the slot first, so that the window's OnShow finds its class's instance set.</summary>
    public T? ShowWindow<T>(string key, out T? slot)
        where T : UIWindow => ShowWindow(slot = CreateInstance<T>(key, windowsParent));

    public T? ShowWindow<T>(T? window)
        where T : UIWindow => Present(window, shown =>
        {
            GetCurrentMainWindow()?.CloseWindow();
            if (windows.FindLastIndex(entry => entry.GetType() == shown.GetType()) is >= 0 and var index)
            {
                windows.RemoveRange(index, windows.Count - index);
            }

            windows.Add(shown);
        });

    public T? ShowDialog<T>(string key)
        where T : UIWindow => ShowDialog<T>(key, out _);

    /// <inheritdoc cref="ShowWindow{T}(string, out T)"/>
    public T? ShowDialog<T>(string key, out T? slot)
        where T : UIWindow => ShowDialog(slot = CreateInstance<T>(key, dialogParent));

    public T? ShowDialog<T>(T? dialog)
        where T : UIWindow => Present(dialog, shown => shown.IsDialog = true);

    public T? ShowChildWindow<T>(string key)
        where T : UIWindow => ShowChildWindow(CreateInstance<T>(key, windowsParent));

    public T? ShowChildWindow<T>(T? child)
        where T : UIWindow => Present(child, shown =>
        {
            shown.IsChild = true;
            GetCurrentMainWindow()?.ChildWindows.Add(shown);
        });

    public T? ShowStaticWindow<T>(string key)
        where T : UIWindow => ShowStaticWindow(CreateInstance<T>(key, windowsParent));

    public T? ShowStaticWindow<T>(T? window)
        where T : UIWindow => Present(window, shown => shown.IsStatic = true);

    /// <summary>Closing twice is harmless.</summary>
    public void Close(UIWindow? window) => window?.Dismiss();

    public void CloseDialog(UIWindow? dialog) => Close(dialog);

    public void CloseWindow(UIWindow? window) => Close(window);

    public UIWindow? GetCurrentMainWindow() => windows.LastOrDefault();

    public void BackToLastWindow() => windows.ElementAtOrDefault(windows.Count - 2)?.ShowAgain();

    public void ClearWindows()
    {
        Clear(windowsParent);
        windows.Clear();
    }

    public void ClearDialogs() => Clear(dialogParent);

    /// <summary>
    /// Draws the windows and the dialogs smaller and lower, whole and in proportion, so that the given height of the
    /// screen's top edge is left to the top layer; 0 gives them the whole screen again. Taps follow the drawing.
    /// </summary>
    /// <remarks>The notice asks for it every frame, so only a change of height moves the layers.</remarks>
    public void LeaveRoomAtTop(float height)
    {
        if (height == roomAtTop)
        {
            return;
        }

        roomAtTop = height;
        var (scale, position) = (new Vector2((Display.Height - height) / Display.Height), new Vector2(0, -height / 2));
        (windowsParent.Scale, windowsParent.AnchoredPosition) = (scale, position);
        (dialogParent.Scale, dialogParent.AnchoredPosition) = (scale, position);
    }

    public Node? AddTopUi(string key, Vector2 worldPosition) =>
        templates.GetValueOrDefault(key)?.Instantiate(topUiParent).Set(node => node.Position = worldPosition);

    public Node AddTopUi(Node node) => node.Set(lifted => lifted.SetParent(topUiParent));

    /// <summary>Whether the present touch lands on the interface rather than on the world behind it.</summary>
    public bool CheckGuiRaycastObjects()
    {
        Pointer.RaycastAll(Input.Touch?.Position ?? Display.Bounds.Min, raycastResultList);
        var onInterface = raycastResultList.Exists(hit => graphicRaycasterCache.Exists(hit.IsWithin));

        // A hit that stayed here would keep its window, and through it the whole battle, alive until the next one.
        raycastResultList.Clear();
        return onInterface;
    }

    /// <summary>Makes whatever catches the pointer below a node count as interface.</summary>
    public void AddGraphicRaycasterToCheckList(Node? raycaster)
    {
        if (raycaster is { IsAlive: true })
        {
            graphicRaycasterCache.Add(raycaster);
        }
    }

    public void RemoveGraphicRaycasterFromCheckList(Node raycaster) => graphicRaycasterCache.Remove(raycaster);

    protected override void Awake()
    {
        live = this;
        graphicRaycasterCache.AddRange(Node, windowsParent, dialogParent, topUiParent);
        StartRoutine(MeasureCanvas());
        StartRoutine(WriteVersion());
    }

    private static T? Present<T>(T? window, Action<T> enrol)
        where T : UIWindow
    {
        if (window is { IsOpen: true })
        {
            enrol(window);
            window.Present();
        }

        return window;
    }

    private static void Clear(Node layer)
    {
        foreach (var window in layer.FindAllBelow<UIWindow>())
        {
            // One window that fails to close must not keep a reboot from clearing the rest.
            try
            {
                window.CloseWindow();
                window.Dismiss();
            }
            catch (Exception exception)
            {
                Logs.Error(exception);
            }
        }

        layer.DestroyAllChildren();
    }

    // The cover is up before the label dictionary has loaded, so its version line waits for it.
    private IEnumerator<Yield> WriteVersion()
    {
        while (LanguageManager.Instance?.GetLabelString(VersionLabel) is not { Length: > 0 })
        {
            yield return Yield.NextFrame;
        }

        versionText.Localized(VersionLabel, App.Version);
    }

    private IEnumerator<Yield> MeasureCanvas()
    {
        yield return Yield.EndOfFrame;
        Ratio = RealCanvasResolution / Display.Size;
    }
}
