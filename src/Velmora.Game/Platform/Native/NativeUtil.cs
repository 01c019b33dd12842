/*
 * Gives fixed answers that describe a native Android player, so code that branches on them takes
 * the Android path. The game centre calls can be made on this platform, but they do nothing.
 */
namespace Velmora;

/// <summary>Which native package the bridges speak to; it has no game centre.</summary>
public static class NativeUtil
{
    public static bool IsIos => false;

    public static bool IsAndroid => true;

    public static bool IsEditor => false;

    public static bool IsNative => true;

    public static void iosGameCenterInit()
    {
    }

    public static void iosGameCenterReportScore(string leaderboardId, long score)
    {
    }

    public static void iosGameCenterReportProgress(string achievementId, double progress)
    {
    }

    public static void iosGameCenterShowRank()
    {
    }

    public static void iosGameCenterShowArchive()
    {
    }
}
