/*
 * Exercises analytics, local notifications and the native-call wrappers inside Bench.Run, which
 * loads the tables and starts the platform entry and its reporter before a test body runs. Effects
 * are read back from where they land: the analytics file on disk, the log lines of the virtual
 * host and the scheduled list of a notification center.
 */
using Velmora.Tests.Player;

namespace Velmora.Tests.Platform;

public class DeviceServiceTests
{
    [Fact]
    public void APooledEventCarriesOnlyItsOwnParameters() => Bench.Run(bench =>
    {
        // The key "type" is given twice: the later value "coop" wins but keeps the first position.
        // The second event has no parameters, so anything left over from the first would show
        // inside its braces.
        PlatformEntry.Report("match", ("type", "pvp"), ("wave", 3), ("type", "coop"));
        PlatformEntry.Report("try_play_ad");

        Assert.Equal(["""match{"type":"coop","wave":3}""", "try_play_ad{}"], bench.Analytics);
        Assert.Equal(1, bench.CountLogged("LogEvent: LogEvent: match, 1"));
    });

    [Fact]
    public void AnalyticsStayBoundedAndNeverFailTheSender() => Bench.Run(bench =>
    {
        // A hundred events of 10,000 characters are about a million in all, yet the files starting
        // with "analytics" must together stay between one and 2.1 times MaxBytes.
        for (var count = 0; count < 100; count++)
        {
            PlatformEntry.Report("big", ("text", new string('x', 10_000)));
        }

        var folder = new DirectoryInfo(bench.Host.DataDirectory);
        var stored = folder.GetFiles("analytics*").Sum(file => file.Length);
        Assert.InRange(stored, AnalyticsFile.MaxBytes, 2.1 * AnalyticsFile.MaxBytes);

        // Append has to log this failure once and return, since an exception would end the test
        // here.
        new AnalyticsFile(Path.Combine(folder.FullName, "missing")).Append("lost", 1, []);
        Assert.Equal(1, bench.CountLogged("Analytics event not stored"));
    });

    [Fact]
    public void NotificationsAreScheduledOnceEnabledAndReplacedById() => Bench.Run(bench =>
    {
        var center = new LocalNotificationCenter();
        var notifier = new AndroidLocalNotification();
        // Sent before Initialize, so it must not reach the center.
        notifier.SetNotification(LocalNotificationConfig.Create("1", "Title", "too early", 60));
        Assert.Empty(center.Scheduled);

        bench.Await(notifier.Initialize());
        notifier.SetNotification(LocalNotificationConfig.Create("1", "Title", "replaced", 60));
        notifier.SetNotification(LocalNotificationConfig.Create("2", "Title", "cancelled", 60));
        notifier.SetNotification(LocalNotificationConfig.Create("3", "Title", "once", 3600));
        // Id "1" comes back and replaces the earlier entry, which is why "hourly" is listed after
        // "once".
        notifier.SetNotification(LocalNotificationConfig.Create("1", "Title", "hourly", 7200, "data", 3600));
        notifier.CancelScheduledNotification("2");

        // The expected hours are plain sums (3600 seconds give hour + 1, 7200 give hour + 2), so
        // the host's clock has to stand before 22:00.
        var hour = bench.Host.UtcNow.Hour;
        Assert.Equal(
            [("once", hour + 1, null, ""), ("hourly", hour + 2, 3600, "data")],
            center.Scheduled.Select(entry => (entry.Text, entry.FireTime.Hour, entry.RepeatSeconds, entry.IntentData)));
        notifier.CancelAllNotifications();
        Assert.Empty(center.Scheduled);
    });

    [Fact]
    public void TheBridgesSurviveTheAbsenceOfNativeCode() => Bench.Run(_ =>
    {
        SDKUtilsWrap.SdkLogEvent("openshop_coin");
        Scene.Root.Add(new SDKManager());
        SDKUtilsWrap.SdkLogEvent("openshop_coin");
        LocalNotificationWrap.SendNotification(60, "Title", "Message");

        Assert.Equal(("", false), (SDKUtilsWrap.GetUUID(), SDKUtilsWrap.isAppInstalled("some.app")));
        Assert.Throws<MissingMethodException>(() => ShareWrap.ShareCommon(new(ShareObject.ShareType.Text, "Hello")));
    });
}
