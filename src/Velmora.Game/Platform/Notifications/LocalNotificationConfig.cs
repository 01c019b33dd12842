namespace Velmora.Game;

/// <summary>A pooled request for a notification.</summary>
public sealed class LocalNotificationConfig : IReference
{
    /// <summary>A decimal integer; a later notification with the same id replaces the earlier one.</summary>
    public string? Id { get; private set; }

    public string? Title { get; private set; }

    public string? Content { get; private set; }

    public int DelaySeconds { get; private set; }

    /// <summary>Handed back when the user opens the notification.</summary>
    public string? CustomData { get; private set; }

    /// <summary>Seconds between repetitions; 0 or less fires once.</summary>
    public int RepeatInterval { get; private set; }

    public static LocalNotificationConfig Create(
        string id, string title, string content, int delaySeconds, string? customData = null, int repeatInterval = 0)
    {
        var config = ReferencePool.Acquire<LocalNotificationConfig>();
        config.Id = id;
        config.Title = title;
        config.Content = content;
        config.DelaySeconds = delaySeconds;
        config.CustomData = customData ?? "";
        config.RepeatInterval = repeatInterval;
        return config;
    }

    public void Clear() => Id = Title = Content = CustomData = null;

    public void Release() => ReferencePool.Release(this);
}
