/*
 * Writes each request to the log and schedules nothing. Initialize always succeeds and sets
 * Enable, but the other methods log whether or not it has run.
 */
namespace Velmora.Game;

/// <summary>A notifier that only logs.</summary>
public sealed class DefaultLocalNotification : ILocalNotification
{
    public bool Enable { get; private set; }

    public Task<bool> Initialize()
    {
        Enable = true;
        return Task.FromResult(true);
    }

    public void SetNotification(LocalNotificationConfig? config)
    {
        if (config is not null)
        {
            var summary = $"Set Notification: {config.Id} {config.Title} {config.Content}";
            Logs.Info(summary, config.DelaySeconds, config.RepeatInterval);
            // The request is owned here even though nothing is scheduled, so it goes back to the
            // pool once it has been logged.
            config.Release();
        }
    }

    public void CancelScheduledNotification(string? id) => Logs.Info("Cancel Scheduled Notification " + id);

    public void DismissNotification(string? id) => Logs.Info("Dismiss Displayed Notification " + id);

    public void CancelAllNotifications() => Logs.Info("Cancel All Notifications");

    public LocalNotificationEntryData? GetNotificationEntry() => null;
}
