/*
 * Answers advertising calls without opening an ad. Video requests succeed at once, full-page
 * requests return the user's ad-removal flag, and banner calls leave the banner hidden. SDKManager
 * calls Init and, when it is disabled, OnDisabled.
 */
namespace Velmora;

/// <summary>The bridge for banners and full-page ads. Every player is free of those, so it shows nothing.</summary>
public static class ADWrap
{
    /// <summary>
    /// Assigned only false, so IsBannerShown stays false even after ShowBanner.
    /// </summary>
    private static bool isBannerShown;

    public static float FullPageInterval { get; private set; } = 30;

    public static void Init() => Logs.Log("ADWrap initialised");

    public static void OnDisabled()
    {
        Logs.Log("ADWrap disabled");
        HideBanner();
    }

    public static void OnApplicationPause(bool paused)
    {
    }

    public static void PrepareVideo()
    {
    }

    public static bool IsVideoPrepared() => true;

    /// <summary>
    /// The callback runs before this method returns, so callers must be ready for it; a null
    /// callback is skipped.
    /// </summary>
    public static void ShowVideo(Action? callback, string source) => callback?.Invoke();

    public static void PrepareFullPage() => _ = UserData.IsUserRemoveAd();

    public static bool IsFullPagePrepared() => UserData.IsUserRemoveAd();

    public static bool ShowFullPage() => UserData.IsUserRemoveAd();

    /// <summary>
    /// The interval is only stored for readers of FullPageInterval; ShowFullPage does not check it.
    /// </summary>
    public static void SetFullPageInterval(float seconds) => FullPageInterval = seconds;

    public static void ShowBanner()
    {
    }

    public static void HideBanner() => isBannerShown = false;

    public static void DestoryBanner() => HideBanner();

    public static bool IsBannerShown() => isBannerShown;
}
