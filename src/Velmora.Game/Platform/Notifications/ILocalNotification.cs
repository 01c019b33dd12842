namespace Velmora.Game;

/// <summary>Schedules reminders on the device.</summary>
public interface ILocalNotification
{
    /// <summary>Whether the service is ready; until then every operation is ignored.</summary>
    bool Enable { get; }

    Task<bool> Initialize();

    /// <summary>Schedules a notification and takes ownership of the request.</summary>
    void SetNotification(LocalNotificationConfig? config);

    void CancelScheduledNotification(string? id);

    /// <summary>Removes a notification that is already displayed.</summary>
    void DismissNotification(string? id);

    void CancelAllNotifications();

    /// <summary>The notification that opened the application, if one did.</summary>
    LocalNotificationEntryData? GetNotificationEntry();
}
