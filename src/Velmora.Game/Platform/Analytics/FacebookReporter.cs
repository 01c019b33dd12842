/*
 * Forwards events to LocalSocialService, whose initialised state is shared with FacebookPlatform,
 * so whichever of the two starts first also reports the activation.
 */
namespace Velmora.Game;

/// <summary>The installed reporter. Events are dropped while its service is not initialised.</summary>
public sealed class FacebookReporter : IReporter
{
    public void Initialize(object? configuration = null)
    {
        if (!LocalSocialService.IsInitialized)
        {
            LocalSocialService.Initialize();
            ActivateApp();
        }
    }

    public void LogEvent(ReporterEventData data)
    {
        if (LocalSocialService.IsInitialized)
        {
            LocalSocialService.LogAppEvent(data.Name, data.Value, data.Parameters);
            Logs.Warning($"LogEvent: {data}");
            // Released last, because the log line above still reads the record.
            ReferencePool.Release(data);
        }
    }

    public void ActivateApp() => LocalSocialService.ActivateApp();
}
