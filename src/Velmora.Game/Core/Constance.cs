namespace Velmora;

/// <summary>Shared constants and the size of the screen in world units.</summary>
public static class Constance
{
    /// <summary>The seconds after which the busy spinner gives up.</summary>
    public const float LoadingWindowWaitTime = 20;

    public static IReadOnlyDictionary<string, string> EmptyDic { get; } = new Dictionary<string, string>();

    public static float GetScreenHeight() => AppMain.Instance.IsValid() ? 2 * AppMain.Instance.CameraOrth : Display.Height;

    public static float GetScreenWidth() => GetScreenHeight() / Display.Height * Display.Width;
}
