namespace Velmora.Engine;

/// <summary>The engine's log, written to the host.</summary>
public static class Log
{
    /// <summary>Raised for every failure that game code did not handle.</summary>
    public static event Action<Exception>? Unhandled;

    /// <summary>Where lines go while the engine has no host yet, as while the desktop opens its window.</summary>
    public static Action<string>? BeforeStart { get; set; }

    public static void Write(string line) => App.WriteLog(line);

    public static void Exception(Exception exception)
    {
        Write($"Unhandled {exception}");
        Unhandled?.Invoke(exception);
    }

    /// <summary>Runs game code so that its failure is logged and the frame goes on.</summary>
    internal static void Guard<T>(T state, Action<T> action)
    {
        try
        {
            action(state);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    internal static void Guard(Action action) => Guard(action, static run => run());
}
