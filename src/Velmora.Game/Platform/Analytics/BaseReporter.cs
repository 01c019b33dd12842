namespace Velmora.Game;

/// <summary>The reporter of a build without analytics: it only logs.</summary>
public sealed class BaseReporter : IReporter
{
    public void Initialize(object? configuration = null)
    {
    }

    public void LogEvent(ReporterEventData data)
    {
        Logs.Info($"LogEvent: {data}");
        ReferencePool.Release(data);
    }
}
