/*
 * Shares one replaceable notifier across the game; when it is set to null, Enable and Initialize
 * both give false.
 */
namespace Velmora.Game;

/// <summary>Holds the notifier in use.</summary>
public sealed class LocalNotificationHelper
{
    public static LocalNotificationHelper Instance { get; } = new();

    public ILocalNotification? Notifier { get; set; } = new AndroidLocalNotification();

    public bool Enable => Notifier?.Enable ?? false;

    public Task<bool> Initialize() => Notifier?.Initialize() ?? Task.FromResult(false);
}
