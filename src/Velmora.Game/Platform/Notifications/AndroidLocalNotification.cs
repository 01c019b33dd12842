/*
 * Turns pooled requests into entries of LocalNotificationCenter. The channel doubles as the ready
 * flag: Initialize creates it, and until then the other operations do nothing. Text ids such as
 * "1006" become the integers by which the centre replaces or cancels entries.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Velmora.Game;

/// <summary>The installed notifier, over the device's notification centre.</summary>
public sealed class AndroidLocalNotification : ILocalNotification
{
    private const int HighImportance = 4;

    private readonly LocalNotificationCenter center = new();
    private LocalNotificationCenter.Channel? channel;

    /// <summary>
    /// Lets the compiler treat the channel as not null wherever Enable has been checked.
    /// </summary>
    [MemberNotNullWhen(true, nameof(channel))]
    public bool Enable => channel is not null;

    public Task<bool> Initialize()
    {
        if (!Enable)
        {
            channel = new(
                LocalNotificationConst.NotificationChannelId, "velmora_channel", "Velmora Notification Channel", HighImportance);
            Logs.Warning($"Initialize LocalNotification Result:{Enable}");
        }

        return Task.FromResult(Enable);
    }

    public void SetNotification(LocalNotificationConfig? config)
    {
        if (!Enable || string.IsNullOrEmpty(config?.Id))
        {
            return;
        }

        // Counts local seconds from the epoch, so the date reads as local time. With 1000 local
        // seconds and a delay of 60, the result is 00:17:40 on the first day.
        DateTime fireTime = DateTime.UnixEpoch.AddSeconds((long)TimeUtil.GetCurrentSecondsLocal() + config.DelaySeconds);
        // AddSeconds keeps the epoch's UTC kind, so it is removed here to stop the local time
        // being taken for UTC. A repeat interval of 0 or less becomes null, which means no
        // repetition.
        center.Send(new(
            StringTools.ParseInt(config.Id),
            channel,
            config.Title ?? "",
            config.Content ?? "",
            DateTime.SpecifyKind(fireTime, DateTimeKind.Unspecified),
            config.RepeatInterval > 0 ? config.RepeatInterval : null,
            config.CustomData ?? ""));
        Logs.Warning(string.Create(
            CultureInfo.InvariantCulture, $"Set LocalNotification {config.Id}, Content: {config.Content}, At: {fireTime:s}"));
        // Must stay last, because the request's fields are read up to the log line.
        config.Release();
    }

    public void CancelScheduledNotification(string? id) => Remove(id, center.CancelScheduled);

    public void DismissNotification(string? id) => Remove(id, center.CancelDisplayed);

    public void CancelAllNotifications()
    {
        if (Enable)
        {
            center.CancelAllScheduled();
            Logs.Warning("Cancel All LocalNotification");
        }
    }

    public LocalNotificationEntryData? GetNotificationEntry() => Enable && center.OpenedBy is { } opened
        ? new(StoredText.Of(opened.Id), opened.Channel.Id, opened.Title, opened.Text, opened.IntentData)
        : null;

    /// <summary>
    /// Applies one guard to both kinds of removal, and the caller passes in the centre's method to
    /// run.
    /// </summary>
    private void Remove(string? id, Action<int> cancel)
    {
        if (Enable && !string.IsNullOrEmpty(id))
        {
            cancel(StringTools.ParseInt(id));
        }
    }
}
