namespace Velmora.Game;

/// <summary>The one way to the platform's services. Until <see cref="StartUp"/> the slots hold idle defaults.</summary>
public static class PlatformEntry
{
    public static IPlatform PlatformInstance { get; private set; } = new BasePlatform();

    public static IReporter Reporter { get; private set; } = new BaseReporter();

    public static IAd RewardedAd { get; private set; } = new BaseAd();

    public static void StartUp(IPlatform platform, IReporter reporter, IAd rewardedAd)
    {
        PlatformInstance = platform;
        Reporter = reporter;
        RewardedAd = rewardedAd;
    }

    /// <summary>Sends an analytics event with the value 1.</summary>
    public static void Report(string name, params (string Key, object Value)[] parameters) =>
        Reporter.LogEvent(ReporterEventData.Create(name, null, parameters));

    public static void OpenInStore() => App.OpenAddress("market://details?id=" + BuildSettings.Identifier);
}
