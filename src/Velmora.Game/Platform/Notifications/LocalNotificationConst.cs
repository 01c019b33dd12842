namespace Velmora.Game;

/// <summary>The ids of the game's notification channel and reminders.</summary>
public static class LocalNotificationConst
{
    public const string NotificationChannelId = "channel01";

    public static class NotificationId
    {
        public const string Delay6Hours = "1006";
        public const string Delay24Hours = "1024";
        public const string Delay48Hours = "1048";
    }
}
