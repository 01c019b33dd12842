namespace Velmora;

/// <summary>The stack of back-key actions. Windows close in any order, so each entry knows whose it is.</summary>
public static class BackKeyManager
{
    private static readonly List<(Action Callback, UIWindow? Owner)> callbacks = [];
    private static CommonDialog? quitQuestion;

    public static void RegisterBackEvent(Action callback, UIWindow? owner = null) => callbacks.Add((callback, owner));

    /// <summary>Pops the top entry, whoever pushed it.</summary>
    public static void UnregisterBackEvent()
    {
        if (callbacks.Count > 0)
        {
            callbacks.RemoveAt(callbacks.Count - 1);
        }
    }

    public static void UnregisterBackEvents(UIWindow owner) => callbacks.RemoveAll(entry => entry.Owner == owner);

    public static void Call() => callbacks.LastOrDefault().Callback?.Invoke();

    public static void AddQuitGame() => RegisterBackEvent(static () => AskToQuit());

    /// <summary>"Exit Game?", whose OK quits. While it is open, asking again shows no second one.</summary>
    public static CommonDialog AskToQuit() => quitQuestion is { IsOpen: true } ? quitQuestion : quitQuestion =
        CommonDialog.Ask(Kit.Text("common.exitGame"), App.Quit);
}
