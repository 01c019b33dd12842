namespace Velmora.Desktop;

/// <summary>A quit whose save fails says so while the window is still open, and lets the player put it right.</summary>
internal static class SaveAtQuit
{
    private const int TryAgain = 0;

    /// <summary>Without leave to ask, as when the system ends the game, only the log is told.</summary>
    public static void Ensure(GameWindow window, bool mayAsk)
    {
        while (App.Preferences.Fault is { } fault)
        {
            if (!mayAsk || window.Ask(
                    Kit.Text("save.quit.title"),
                    $"{SaveFaultNotice.Reason(fault)}\n\n{Kit.Text("save.quit")}",
                    Kit.Text("save.quit.retry"),
                    Kit.Text("save.quit.leave")) != TryAgain)
            {
                Log.Write($"Quit without saving: {fault}");
                return;
            }

            App.Preferences.Flush();
        }
    }
}
