using System.Runtime.InteropServices;

namespace Velmora.Desktop;

/// <summary>Turns Ctrl+C, SIGTERM and a closed terminal into a request, so that the game can save before it ends.</summary>
internal sealed class QuitSignals : IDisposable
{
    private static readonly PosixSignal[] Signals = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];
    private static readonly TimeSpan Grace = TimeSpan.FromSeconds(4);

    private readonly TaskCompletionSource ended = new();
    private readonly PosixSignalRegistration[] registrations;
    private volatile bool received;

    public QuitSignals() => registrations = [.. Signals.Select(signal => PosixSignalRegistration.Create(signal, Take))];

    public bool Received => received;

    /// <summary>
    /// Has the signals end the process at once with the status, for a wait that nothing else can end: the system's box
    /// runs a loop of its own, which the window's events never reach.
    /// </summary>
    public static PosixSignalRegistration[] EndProcess(int status) =>
        [.. Signals.Select(signal => PosixSignalRegistration.Create(signal, _ => Environment.Exit(status)))];

    public void Dispose()
    {
        ended.SetResult();
        Array.ForEach(registrations, registration => registration.Dispose());
    }

    private void Take(PosixSignalContext signal)
    {
        // Windows ends the process as soon as a closing console's handler returns. A game that hangs is left to the signal.
        received = true;
        signal.Cancel = ended.Task.Wait(Grace);
    }
}
