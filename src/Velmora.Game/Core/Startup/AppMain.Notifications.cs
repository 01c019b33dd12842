/*
 * Schedules two reminders, one and two days ahead. LoadMainMenu calls it, so each start or reboot
 * that reaches the menu cancels the old ones and restarts the count.
 */
namespace Velmora;

public sealed partial class AppMain
{
    /// <summary>Replaces the reminders, so that they count from the player's latest visit.</summary>
    private static void SetScheduledNotifications()
    {
        // Without a notifier there is nothing to cancel or schedule.
        if (LocalNotificationHelper.Instance.Notifier is not { } notifier)
        {
            return;
        }

        notifier.CancelAllNotifications();
        Remind(LocalNotificationConst.NotificationId.Delay24Hours, 1, Kit.Text("common.remind.deal"));
        Remind(LocalNotificationConst.NotificationId.Delay48Hours, 2, Kit.Text("common.remind.gift"));

        void Remind(string id, int days, string text) =>
            notifier.SetNotification(
                LocalNotificationConfig.Create(id, BuildSettings.ProductName, text, days * TimeUtil.DayInSecond));
    }
}
