using System.Runtime.ExceptionServices;

namespace Velmora.Tools;

/// <summary>Runs code against a game of its own, with every static as new, beside any others in the process.</summary>
public static class FreshGame
{
    public static void Play(Action<Driver> play) => Play(new GameOptions(), play);

    public static void Play(GameOptions options, Action<Driver> play) => Isolate(() =>
    {
        using var game = new Driver(options);
        play(game);
    });

    /// <summary>The action runs on copies of what it captured; only objects of the base library are shared.</summary>
    public static void Isolate(Action action)
    {
        var context = new GameContext();
        ExceptionDispatchInfo? failure = null;

        // The engine takes over the thread that starts it.
        var thread = new Thread(() =>
        {
            try
            {
                context.Import(action)();
            }
            catch (Exception exception)
            {
                failure = ExceptionDispatchInfo.Capture(exception);
            }
        });
        thread.Start();
        thread.Join();
        context.Unload();

        // A game's code and rasters are native memory, which the collector does not weigh and so would leave for minutes.
        GC.Collect();
        failure?.Throw();
    }
}
