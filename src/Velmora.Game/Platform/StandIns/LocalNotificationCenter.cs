namespace Velmora.Game;

/// <summary>Stands in for a device's notification centre: it stores the schedule, and never displays anything.</summary>
public sealed class LocalNotificationCenter
{
    private const string ScheduleKey = "StandIn_Notifications";

    public List<Notification> Scheduled => CodePlayerPrefs.Get(ScheduleKey, WireJson.Read<List<Notification>>, []);

    /// <summary>The notification that opened the application; as none is displayed, there never is one.</summary>
    public Notification? OpenedBy => null;

    /// <summary>Schedules a notification in place of any other with its id.</summary>
    public void Send(Notification notification) => Store([.. Without(notification.Id), notification]);

    public void CancelScheduled(int id) => Store(Without(id));

    public void CancelDisplayed(int id) => Logs.Info($"Notification {id} is not displayed");

    public void CancelAllScheduled() => Store([]);

    private static void Store(List<Notification> schedule) => CodePlayerPrefs.SetString(ScheduleKey, WireJson.Write(schedule));

    private List<Notification> Without(int id) => Scheduled.FindAll(notification => notification.Id != id);

    public sealed record Channel(string Id, string Name, string Description, int Importance);

    /// <summary>A scheduled notification; its fire time is local time.</summary>
    public sealed record Notification(
        int Id, Channel Channel, string Title, string Text, DateTime FireTime, int? RepeatSeconds, string IntentData);
}
