/*
 * Passes notification requests to the native class as one JSON text, through calls that need no
 * earlier Init.
 */
namespace Velmora;

/// <summary>The bridge to the native notification class; the game's reminders use <see cref="ILocalNotification"/>.</summary>
public static class LocalNotificationWrap
{
    private static readonly NativeClass NotificationClass = new("NotificationClass");
    private static int cid = 10;

    public static void Init()
    {
    }

    /// <summary>
    /// Takes the next number as the id: the first call uses 10, the second 11. The count restarts
    /// with the process.
    /// </summary>
    public static void SendNotification(int delay, string title, string message) =>
        SendNotification(cid++, delay, title, message);

    public static void SendNotification(int id, int delay, string title, string message) =>
        NotificationClass.TryCallStatic("SetMessage", WireJson.Write(new { id, time = delay, title, message }));

    public static void CancelAllNotifications() => NotificationClass.TryCallStatic("CancelAll");
}
