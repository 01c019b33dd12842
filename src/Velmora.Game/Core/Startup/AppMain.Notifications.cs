namespace Velmora;

public sealed partial class AppMain
{
    /// <summary>Replaces the reminders, so that they count from the player's latest visit.</summary>
    private static void SetScheduledNotifications()
    {
        if (LocalNotificationHelper.Instance.Notifier is not { } notifier)
        {
            return;
        }

        notifier.CancelAllNotifications();
        Remind(LocalNotificationConst.NotificationId.Delay24Hours, 1, "Daily Special Deal is Available!");
        Remind(LocalNotificationConst.NotificationId.Delay48Hours, 2, "There is a big gift for you! Come and check it!");

        void Remind(string id, int days, string text) =>
            notifier.SetNotification(
                LocalNotificationConfig.Create(id, BuildSettings.ProductName, text, days * TimeUtil.DayInSecond));
    }
}
