namespace Velmora.Game;

/// <summary>An analytics service.</summary>
public interface IReporter
{
    void Initialize(object? configuration = null);

    /// <summary>Sends the event and takes ownership of the record.</summary>
    void LogEvent(ReporterEventData data);
}
